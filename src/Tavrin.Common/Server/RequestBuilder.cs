/*
 * Collects query and path values through chained setters, then builds the full address and hands
 * it to the matching static method of Request. Each send method calls GetFullUrlRequest first, so
 * a builder can be reused and changed between sends. A path value that is refused throws straight
 * to the caller, before a request or a task exists, in the task forms too. Query values become
 * text when they are set, path values only when the address is built.
 */
using System.Globalization;
using System.Text;

namespace Tavrin.Common;

/// <summary>Sends requests, with the default headers, to an address made anew each time from a template and its values.</summary>
/// <remarks>Values are percent-encoded. The base address, the template and the names are used as they are.</remarks>
public sealed class RequestBuilder(string baseUrl, string pathTemplate = "")
{
    /// <summary>
    /// Ordered, so queries appear in the address in the order in which they were first set. Setting
    /// a name again changes its text but keeps its place.
    /// </summary>
    private readonly OrderedDictionary<string, string> queries = [];
    /// <summary>
    /// Replacements run in the order in which the names were first set. A name in braces cannot
    /// match inside a value inserted earlier, because encoding turns "{" into "%7B".
    /// </summary>
    private readonly OrderedDictionary<string, object> pathParams = [];

    /// <summary>Takes the value's text now.</summary>
    public RequestBuilder SetQuery(string query, object value)
    {
        queries[query] = Encode(value);
        return this;
    }

    /// <summary>
    /// Has every occurrence of the name, such as "{id}", replaced by the text that the value has when a request is sent.
    /// </summary>
    public RequestBuilder SetParam(string param, object value)
    {
        // Holds the object itself, so a change to a mutable value shows in the next address.
        pathParams[param] = value;
        return this;
    }

    public void Get(RequestResult? result) => Request.Get(GetFullUrlRequest(), result);

    public void Get<T>(RequestResult<T> result) => Request.Get(GetFullUrlRequest(), result);

    /// <summary>
    /// Spelling out T fixes it as the element type. Left to inference, it could also stand for the
    /// whole array.
    /// </summary>
    public void Get<T>(RequestResult<T[]> result) => Request.Get<T>(GetFullUrlRequest(), result);

    public Task<Request.Result<string>> Get() => Request.Get(GetFullUrlRequest());

    public Task<Request.Result<T>> Get<T>() => Request.Get<T>(GetFullUrlRequest());

    /// <summary>
    /// Has a name of its own because C# cannot overload on the return type alone, and
    /// Get&lt;T&gt;() already takes the same parameters.
    /// </summary>
    public Task<Request.Result<T[]>> GetArray<T>() => Request.GetArray<T>(GetFullUrlRequest());

    public void Post(WebForm postParam, RequestResult? result) => Request.Post(GetFullUrlRequest(), postParam, result);

    public void Post<T>(WebForm postParam, RequestResult<T> result) => Request.Post(GetFullUrlRequest(), postParam, result);

    public void Post<T>(WebForm postParam, RequestResult<T[]> result) => Request.Post<T>(GetFullUrlRequest(), postParam, result);

    public Task<Request.Result<string>> Post(WebForm postParam) => Request.Post(GetFullUrlRequest(), postParam);

    public Task<Request.Result<T>> Post<T>(WebForm postParam) => Request.Post<T>(GetFullUrlRequest(), postParam);

    public Task<Request.Result<T[]>> PostArray<T>(WebForm postParam) => Request.PostArray<T>(GetFullUrlRequest(), postParam);

    public void Put(WebForm postParam, RequestResult? result) => Request.Put(GetFullUrlRequest(), postParam, result);

    public void Put<T>(WebForm postParam, RequestResult<T> result) => Request.Put(GetFullUrlRequest(), postParam, result);

    public void Put<T>(WebForm postParam, RequestResult<T[]> result) => Request.Put<T>(GetFullUrlRequest(), postParam, result);

    public Task<Request.Result<string>> Put(WebForm form) => Request.Put(GetFullUrlRequest(), form);

    public Task<Request.Result<T>> Put<T>(WebForm form) => Request.Put<T>(GetFullUrlRequest(), form);

    public Task<Request.Result<T[]>> PutArray<T>(WebForm form) => Request.PutArray<T>(GetFullUrlRequest(), form);

    public void Patch(WebForm postParam, RequestResult? result) => Request.Patch(GetFullUrlRequest(), postParam, result);

    public void Patch<T>(WebForm postParam, RequestResult<T> result) => Request.Patch(GetFullUrlRequest(), postParam, result);

    public void Patch<T>(WebForm postParam, RequestResult<T[]> result) =>
        Request.Patch<T>(GetFullUrlRequest(), postParam, result);

    public Task<Request.Result<string>> Patch(WebForm form) => Request.Patch(GetFullUrlRequest(), form);

    public Task<Request.Result<T>> Patch<T>(WebForm form) => Request.Patch<T>(GetFullUrlRequest(), form);

    public Task<Request.Result<T[]>> PatchArray<T>(WebForm form) => Request.PatchArray<T>(GetFullUrlRequest(), form);

    public Task<Request.Result<string>> Delete() => Request.Delete(GetFullUrlRequest());

    public Task<Request.Result<T>> Delete<T>() => Request.Delete<T>(GetFullUrlRequest());

    public Task<Request.Result<T[]>> DeleteArray<T>() => Request.DeleteArray<T>(GetFullUrlRequest());

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on a device whose language writes a decimal comma.
    /// The value must not be null.
    /// </summary>
    private static string Encode(object value) => Uri.EscapeDataString(
        value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value.ToString()!);

    /// <summary>
    /// With the template "users/{id}", {id} = 7, page = 2 and q = "a b", the base address is
    /// followed by "users/7?page=2&amp;q=a%20b".
    /// </summary>
    private string GetFullUrlRequest()
    {
        // The base address is already in the buffer when the replacing starts, so a name that
        // occurs there is replaced too.
        var address = new StringBuilder(baseUrl).Append(pathTemplate);
        foreach (var (name, value) in pathParams)
        {
            // Encoded or not, these two are steps through the path to every client and server.
            var text = Encode(value);
            // Escaping leaves dots alone, so comparing the encoded text is enough. Only a value
            // that is nothing but these dots is refused: "a..b" passes.
            if (text is "." or "..")
                throw new ArgumentException($"The value \"{text}\" would change the path. Action: pass it as a query.", name);
            address.Replace(name, text);
        }

        // The first query opens with "?" and later ones with "&", so a template used with queries
        // must not bring a "?" of its own.
        var separator = '?';
        foreach (var (name, text) in queries)
        {
            address.Append(separator).Append(name).Append('=').Append(text);
            separator = '&';
        }
        return address.ToString();
    }
}
