using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tavrin.Common;

/// <summary>
/// Tells whether the internet can be reached, by probing a public endpoint for as long as the application runs.
/// </summary>
public static class NetworkChecker
{
    private static int _checkFrequency = 15;
    private static bool _isConnected;
    private static string? _url;

    // A worker asks, since a request made in a frame would allocate there; its time limit is the request layer's, in real time.
    // The host is a third party, so it gets none of the default headers: they carry the session's token.
    private static readonly ReusableWork<bool> Probe = new(static () =>
    {
        var url = Url;
        Request.ThrowIfInvalidProtocol(url);
        return WebProbe.Succeeds(url, Request.DefaultTimeout, ApplicationPlayToken.Token);
    });

    public static event Action? IsConnectedUpdated;

    public static InitializationState InitializationState { get; private set; }

    /// <summary>The address to probe. Any success status counts as being connected.</summary>
    public static string Url
    {
        get => _url ?? OutsideServices.Settings.ConnectivityUrl + "/generate_204";
        set => _url = string.IsNullOrEmpty(value) ? throw new ArgumentException("Cannot be null or empty", nameof(Url)) : value;
    }

    /// <summary>The seconds from the answer of one probe to the next probe.</summary>
    public static int CheckFrequency
    {
        get => _checkFrequency;
        set => _checkFrequency = value < 0
            ? throw new ArgumentOutOfRangeException(nameof(CheckFrequency), "Cannot be less than 0")
            : value;
    }

    /// <summary>The result of the last probe.</summary>
    public static bool IsConnected
    {
        get
        {
            if (InitializationState == InitializationState.None)
            {
                Log.Exception(new InvalidOperationException(
                    "Is not initialized (returning false by default). Action: call Initialize before using this property"));
            }
            return _isConnected;
        }
        private set
        {
            if (_isConnected == value)
                return;
            _isConnected = value;
            IsConnectedUpdated?.Invoke();
        }
    }

    /// <summary>Ends when the first probe has its answer.</summary>
    public static async Task Initialize()
    {
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("You're trying to initialize twice time. Action: ensure you call Initialize only one time");
            return;
        }

        InitializationState = InitializationState.IsInitializing;
        IsConnected = App.IsInternetReachable && await Probe.Run();
        CheckConnectionLoop().Forget();
        InitializationState = InitializationState.Initialized;
    }

    private static async Task CheckConnectionLoop()
    {
        // The check runs for as long as the application does, so its wait is made once and reused.
        var wait = new ReusableDelay(ApplicationPlayToken.Token);
        while (true)
        {
            // Offline, a probe ends inside the call; without a wait of its own, such a cycle would never give the frame back.
            if (CheckFrequency == 0)
                await Task.Yield();
            else
                await wait.Wait(TimeSpan.FromSeconds(CheckFrequency));
            IsConnected = App.IsInternetReachable && await Probe.Run();
        }
    }

    [Conditional("LOG_NETWORK_CHECKER")]
    private static void LogInfo(string message, [CallerMemberName] string caller = "") => Log.Info($"::[{caller}] {message}");
}
