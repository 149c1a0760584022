using System.Web;

namespace Tavrin.Testing;

/// <param name="Method">The verb.</param>
/// <param name="Target">The path and the query, exactly as sent.</param>
/// <param name="Headers">By name, in any letter case.</param>
/// <param name="Body">Read as UTF-8.</param>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public string Path => Target.Split('?')[0];

    /// <summary>The decoded value of a field of a form body.</summary>
    public string? Field(string name) => HttpUtility.ParseQueryString(Body)[name];
}
