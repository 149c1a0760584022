namespace Tavrin.Common;

/// <summary>
/// Logs the device in to the backend, and from then on has <see cref="Request"/> send the user's token by default.
/// </summary>
/// <remarks>At most one registration and one connection are in flight; later callers get the answer of that attempt.</remarks>
public static partial class SessionManager
{
    private static readonly Login Connection = new("users/connect", isRegistration: false);
    private static readonly Login Registration = new("users/register", isRegistration: true);

    private static UserToken? _userToken;
    private static IUserIDProvider userIDProvider = null!;

    public delegate void UserTokenMethod(RequestResult<UserToken> callback);

    public static event Action? OnRegistered;

    /// <summary>Raised after a connection, and also after a registration.</summary>
    public static event Action? OnConnected;

    public static bool IsTryingToConnect => Connection.IsInFlight;

    public static bool IsTryingToRegister => Registration.IsInFlight;

    /// <summary>Paths are appended to it as they are, so it ends with a slash.</summary>
    public static string? BaseUrl { get; private set; }

    public static bool IsInitialized => !string.IsNullOrEmpty(BaseUrl);

    public static bool IsConnected => _userToken is not null;

    public static string? UserServerID => (_userToken ?? throw new InvalidOperationException("Not connected")).userID;

    public static void Init(string baseUrl, IUserIDProvider userIDProvider)
    {
        BaseUrl = baseUrl;
        SessionManager.userIDProvider = userIDProvider;
        Request.SetDefaultHeader("Accept", "application/json");
    }

    public static RequestBuilder GetRequestBuilder(string pathTemplate = "") => new(GetBaseUrlOrThrow(), pathTemplate);

    public static string PathToFullUrl(string path) => GetBaseUrlOrThrow() + path;

    /// <summary>Finds out by connecting, so a yes leaves the session connected.</summary>
    public static void GetIsRegistered(Action<bool> callback) => Connect((error, _) => callback(!error.hasError));

    /// <inheritdoc cref="GetIsRegistered(Action{bool})"/>
    public static Task<bool> GetIsRegistered()
    {
        var answer = new TaskCompletionSource<bool>();
        GetIsRegistered(answer.SetResult);
        return answer.Task;
    }

    /// <summary>Registers the device, even when the session is connected.</summary>
    public static void Register(RequestResult<UserToken>? callback) => Registration.Join(callback);

    /// <summary>Answers inside the call when the session is already connected.</summary>
    public static void Connect(RequestResult<UserToken>? callback)
    {
        if (IsConnected)
            callback?.Invoke(default, _userToken);
        else
            Connection.Join(callback);
    }

    public static void RegisterOrConnect(RequestResult<UserToken>? callback) => GetIsRegistered(isRegistered =>
    {
        if (isRegistered)
            Connect(callback);
        else
            Register(callback);
    });

    public static Task<Request.Result<UserToken>> Register() => AsyncUserTokenRequest(Register);

    public static Task<Request.Result<UserToken>> Connect() => AsyncUserTokenRequest(Connect);

    public static Task<Request.Result<UserToken>> RegisterOrConnect() => AsyncUserTokenRequest(RegisterOrConnect);

    private static Task<Request.Result<UserToken>> AsyncUserTokenRequest(UserTokenMethod method)
    {
        var answer = new TaskCompletionSource<Request.Result<UserToken>>();
        method((error, token) => answer.TrySetResult(new Request.Result<UserToken>(error, token)));
        return answer.Task;
    }

    private static string GetBaseUrlOrThrow() =>
        IsInitialized ? BaseUrl! : throw new InvalidOperationException("SessionManager is not initialized");
}
