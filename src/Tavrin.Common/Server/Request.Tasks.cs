/*
 * Sends web requests and hands back each answer as a task. The plain methods build a request for
 * their verb and pass it through SendForText to SendFor, which wraps the callback-based Send. The
 * typed methods await the plain one and parse its text with AsObject or AsArray. A request that
 * fails still completes its task, with the error set in the Result, so callers check the error
 * before they use the data.
 */
using System.Text;

namespace Tavrin.Common;

// An address without a protocol is thrown by the plain forms. It fails the task of a typed form, as an unreadable body does.
public sealed partial class Request
{
    public static Task<Result<string>> Get(string uri, Headers? headers = null) =>
        SendForText(Build("GET", uri), headers);

    public static async Task<Result<T>> Get<T>(string uri, Headers? headers = null) =>
        AsObject<T>(await Get(uri, headers));

    public static async Task<Result<T[]>> GetArray<T>(string uri, Headers? headers = null) =>
        AsArray<T>(await Get(uri, headers));

    public static Task<Result<string>> Post(string uri, WebForm form, Headers? headers = null) =>
        SendForText(BuildPost(uri, form), headers);

    public static async Task<Result<T>> Post<T>(string uri, WebForm form, Headers? headers = null) =>
        AsObject<T>(await Post(uri, form, headers));

    public static async Task<Result<T[]>> PostArray<T>(string uri, WebForm form, Headers? headers = null) =>
        AsArray<T>(await Post(uri, form, headers));

    public static Task<Result<string>> Put(string uri, WebForm form, Headers? headers = null) =>
        SendForText(Build("PUT", uri, form), headers);

    public static async Task<Result<T>> Put<T>(string uri, WebForm form, Headers? headers = null) =>
        AsObject<T>(await Put(uri, form, headers));

    public static async Task<Result<T[]>> PutArray<T>(string uri, WebForm form, Headers? headers = null) =>
        AsArray<T>(await Put(uri, form, headers));

    public static Task<Result<string>> Patch(string uri, WebForm form, Headers? headers = null) =>
        SendForText(Build("PATCH", uri, form), headers);

    public static async Task<Result<T>> Patch<T>(string uri, WebForm form, Headers? headers = null) =>
        AsObject<T>(await Patch(uri, form, headers));

    public static async Task<Result<T[]>> PatchArray<T>(string uri, WebForm form, Headers? headers = null) =>
        AsArray<T>(await Patch(uri, form, headers));

    /// <summary>
    /// Does not turn off keepsBody, as the callback form does, because the text of the body is read
    /// here and parsed by the typed forms.
    /// </summary>
    public static Task<Result<string>> Delete(string uri, Headers? headers = null) =>
        SendForText(Build("DELETE", uri), headers);

    public static async Task<Result<T>> Delete<T>(string uri, Headers? headers = null) =>
        AsObject<T>(await Delete(uri, headers));

    public static async Task<Result<T[]>> DeleteArray<T>(string uri, Headers? headers = null) =>
        AsArray<T>(await Delete(uri, headers));

    /// <summary>
    /// Goes to SendFor directly, since SendForText would read the body as text.
    /// </summary>
    public static Task<Result<byte[]>> GetBytes(string uri, Headers? headers = null) =>
        SendFor(Build("GET", uri), headers, static body => body.Bytes);

    /// <summary>Does not check the address: a bad one ends as a failed request.</summary>
    public static Task<Result<string>> PostJson(string uri, string json, Headers? headers = null) =>
        SendForText(BuildJson("POST", uri, json), headers);

    /// <inheritdoc cref="PostJson"/>
    public static Task<Result<string>> PatchJson(string uri, string json, Headers? headers = null) =>
        SendForText(BuildJson("PATCH", uri, json), headers);

    /// <summary>
    /// The text is sent as given, with no check that it is JSON. A null text throws from GetBytes
    /// straight to the caller, before there is a task. The upload counts UTF-8 bytes, not
    /// characters: "é" takes two.
    /// </summary>
    private static WebRequest BuildJson(string method, string uri, string json)
    {
        var request = new WebRequest(method, uri) { Upload = Encoding.UTF8.GetBytes(json) };
        request.SetHeader("Content-Type", "application/json");
        request.SetHeader("Charset", "utf-8");
        return request;
    }

    private static Task<Result<string>> SendForText(WebRequest request, Headers? headers) =>
        SendFor(request, headers, static body => body.Text);

    /// <summary>
    /// Turns one callback into one task. SetResult throws if it is called twice, so Send must call
    /// back only once for each request. The body is read only when there is no error, so it may be
    /// missing after a failure. Code that awaits the task can run inside SetResult, and so within
    /// the callback.
    /// </summary>
    private static Task<Result<T>> SendFor<T>(WebRequest request, Headers? headers, Func<WebBody, T> read)
    {
        var outcome = new TaskCompletionSource<Result<T>>();
        Send(request, (error, body) => outcome.SetResult(new Result<T>(error, error.hasError ? default : read(body!))), headers);
        return outcome.Task;
    }

    /// <summary>
    /// An error passes through unchanged and the text is not parsed, as it is null then. The data
    /// becomes the zero value of T: 0 for an int, null for a class.
    /// </summary>
    private static Result<T> AsObject<T>(Result<string> text) =>
        new(text.error, text.error.hasError ? default : ParseObject<T>(text.data!));

    /// <summary>
    /// A failure gives null and not an empty array, so a loop over the data needs the error checked
    /// first.
    /// </summary>
    private static Result<T[]> AsArray<T>(Result<string> text) =>
        new(text.error, text.error.hasError ? null : JsonArrayUtility.FromJson<T>(text.data!));

    /// <param name="error">The default record when the request succeeded.</param>
    /// <param name="data">The zero value when it failed.</param>
    public readonly record struct Result<T>(Error error, T? data);
}
