namespace Tavrin.Common;

/// <summary>Header values by exact name.</summary>
public sealed class Headers : Dictionary<string, string>
{
    public Headers()
    {
    }

    public Headers(IDictionary<string, string> headers) : base(headers)
    {
    }
}
