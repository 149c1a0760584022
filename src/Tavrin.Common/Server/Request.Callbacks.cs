namespace Tavrin.Common;

// A callback runs in a later frame. Each of these throws at once when the address has no protocol.
public sealed partial class Request
{
    public static void Get(string uri, RequestResult? callback, Headers? headers = null) =>
        Send(Build("GET", uri), callback, headers);

    public static void Get<T>(string uri, RequestResult<T> callback, Headers? headers = null) =>
        Get(uri, GetHandler(callback), headers);

    public static void Get<T>(string uri, RequestResult<T[]> callback, Headers? headers = null) =>
        Get(uri, GetArrayHandler(callback), headers);

    public static void Post(string uri, WebForm form, RequestResult? callback, Headers? headers = null) =>
        Send(BuildPost(uri, form), callback, headers);

    public static void Post<T>(string uri, WebForm form, RequestResult<T> callback, Headers? headers = null) =>
        Post(uri, form, GetHandler(callback), headers);

    public static void Post<T>(string uri, WebForm form, RequestResult<T[]> callback, Headers? headers = null) =>
        Post(uri, form, GetArrayHandler(callback), headers);

    public static void Put(string uri, WebForm form, RequestResult? callback, Headers? headers = null) =>
        Send(Build("PUT", uri, form), callback, headers);

    public static void Put<T>(string uri, WebForm form, RequestResult<T> callback, Headers? headers = null) =>
        Put(uri, form, GetHandler(callback), headers);

    public static void Put<T>(string uri, WebForm form, RequestResult<T[]> callback, Headers? headers = null) =>
        Put(uri, form, GetArrayHandler(callback), headers);

    public static void Patch(string uri, WebForm form, RequestResult? callback, Headers? headers = null) =>
        Send(Build("PATCH", uri, form), callback, headers);

    public static void Patch<T>(string uri, WebForm form, RequestResult<T> callback, Headers? headers = null) =>
        Patch(uri, form, GetHandler(callback), headers);

    public static void Patch<T>(string uri, WebForm form, RequestResult<T[]> callback, Headers? headers = null) =>
        Patch(uri, form, GetArrayHandler(callback), headers);

    /// <summary>Keeps no body: the callback gets none, and the typed forms deliver their zero value.</summary>
    public static void Delete(string uri, RequestResult? callback, Headers? headers = null) =>
        Send(Build("DELETE", uri, keepsBody: false), callback, headers);

    public static void Delete<T>(string uri, RequestResult<T> callback, Headers? headers = null) =>
        Delete(uri, GetHandler(callback), headers);

    public static void Delete<T>(string uri, RequestResult<T[]> callback, Headers? headers = null) =>
        Delete(uri, GetArrayHandler(callback), headers);

    /// <summary>Adapts a callback so that it gets the body as one JSON object. A body that is not one becomes an error.</summary>
    public static RequestResult GetHandler<T>(RequestResult<T> callback) => Parsing(
        callback,
        ParseObject<T>,
        static (failure, text) => $"{failure.Message}\nFailed to get object {typeof(T).Name} from \"{text}\"");

    /// <summary>Adapts a callback so that it gets the body as a JSON array. A body that is not one becomes an error.</summary>
    public static RequestResult GetArrayHandler<T>(RequestResult<T[]> callback) =>
        Parsing(callback, JsonArrayUtility.FromJson<T>, static (failure, _) => failure.Message);

    private static RequestResult Parsing<T>(
        RequestResult<T> callback, Func<string, T?> parse, Func<Exception, string, string> describe) =>
        (error, body) =>
        {
            T? result = default;
            try
            {
                if (!error.hasError && body is not null)
                    result = parse(body.Text);
            }
            catch (Exception failure)
            {
                error = describe(failure, body!.Text);
            }
            callback(error, result);
        };
}
