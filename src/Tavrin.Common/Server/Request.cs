namespace Tavrin.Common;

/// <summary>
/// HTTP requests and reads of "file://" addresses. A failure is an <see cref="Error"/>; nothing is retried or cancelled.
/// </summary>
/// <remarks>Main thread only. Headers that a caller gives, even none at all, take the place of the default ones.</remarks>
public sealed partial class Request : SceneScript
{
    private static Request? _instance;
    private static Headers _defaultHeaders = [];

    /// <summary>The time limit, in seconds, of the requests that are sent from now on.</summary>
    public static int DefaultTimeout { get; set; } = 180;

    /// <summary>Reading gives a copy; a written set is kept itself.</summary>
    public static Headers DefaultHeaders
    {
        get => new(_defaultHeaders);
        set => _defaultHeaders = value;
    }

    private static Request Instance => _instance.IsAlive
        ? _instance!
        : _instance = new SceneNode(nameof(Request)) { SurvivesSceneLoad = true, IsHidden = true }.Add<Request>();

    public static void SetDefaultHeader(string headerKey, string headerValue) => _defaultHeaders[headerKey] = headerValue;

    public static bool HasProtocol(string uri) => uri.Contains("://", StringComparison.Ordinal);

    public static void AddFileProtocol(ref string path)
    {
        if (!HasProtocol(path))
            path = "file://" + path;
    }

    public static string ToStreamingAssetPath(string localPath, bool addFileProtocol = true) =>
        ToPath(App.Info.StreamingAssetsFolder, localPath, addFileProtocol);

    public static string ToPersistentAssetPath(string localPath, bool addFileProtocol = true) =>
        ToPath(App.Info.DataFolder, localPath, addFileProtocol);

    public static bool HasError(WebRequest request) =>
        request.Outcome is WebOutcome.ConnectionError or WebOutcome.ProtocolError or WebOutcome.DataProcessingError;

    private static string ToPath(string folder, string localPath, bool addFileProtocol)
    {
        var path = Path.Combine(folder, localPath);
        if (addFileProtocol)
            AddFileProtocol(ref path);
        return path;
    }

    internal static void ThrowIfInvalidProtocol(string uri)
    {
        if (!HasProtocol(uri))
        {
            throw new ArgumentException(
                $"You must precise protocol (\"http://\", \"https://\", \"file://\") for your uri. (current uri : \"{uri}\")");
        }
    }

    /// <summary>A form goes as bare bytes. Only a POST names its content type.</summary>
    private static WebRequest Build(string method, string uri, WebForm? form = null, bool keepsBody = true)
    {
        ThrowIfInvalidProtocol(uri);
        return new WebRequest(method, uri) { Upload = form?.Encode(), KeepsBody = keepsBody };
    }

    private static WebRequest BuildPost(string uri, WebForm form)
    {
        var request = Build("POST", uri, form);
        request.SetHeader("Content-Type", WebForm.ContentType);
        return request;
    }

    private static void Send(WebRequest request, RequestResult? callback, Headers? headers) =>
        Instance.StartCotask(RequestCotask(request, callback, headers));

    private static IEnumerator<Wait> RequestCotask(WebRequest request, RequestResult? callback, Headers? headers)
    {
        using (request)
        {
            request.TimeoutSeconds = DefaultTimeout;
            FillRequestWithHeaders(request, headers);
            yield return Wait.For(request.Send());
            HandleRequestResult(request, callback);
        }
    }

    private static void FillRequestWithHeaders(WebRequest request, Headers? headers)
    {
        foreach (var (name, value) in headers ?? _defaultHeaders)
            request.SetHeader(name, value);
    }

    private static void HandleRequestResult(WebRequest request, RequestResult? callback)
    {
        var error = HasError(request) ? GetError(request) : default;
        if (callback is not null)
            callback(error, request.Body);
        else if (error.hasError)
            Log.Error(error);
    }

    private static Error GetError(WebRequest request) => new()
    {
        hasError = true,
        uri = request.Address,
        message = request.Body?.Text is { Length: > 0 } body ? MessageIn(body) : request.ErrorText,
        method = request.Method,
        code = (int)request.StatusCode,
    };

    /// <summary>A server may explain a failure in the JSON form of an error, or in plain text.</summary>
    private static string? MessageIn(string body)
    {
        try
        {
            return FieldJson.Read<Error>(body).message;
        }
        catch (FormatException)
        {
            return body;
        }
    }

    private static T? ParseObject<T>(string body) =>
        body.Length == 0 && !typeof(T).IsValueType ? default : FieldJson.Read<T>(body);
}
