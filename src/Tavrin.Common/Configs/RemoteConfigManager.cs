using Newtonsoft.Json.Linq;

namespace Tavrin.Common;

/// <summary>
/// The tunable values of the whole application: shipped defaults, under whatever the remote configuration has to say.
/// </summary>
public static partial class RemoteConfigManager
{
    private const string DefaultsFileName = "remoteConfigDefaults.json";
    private const int FetchTimeoutMilliseconds = 30000;
    private const int FetchGraceMilliseconds = 2000;

    private static Dictionary<string, object?> defaultValues = [];

    /// <summary>Raised on the main thread each time that fetched or pushed values have become active.</summary>
    public static event Action? Fetched;

    /// <summary>Each environment reads its own variant of a key first, then that of each later one.</summary>
    public enum Env
    {
        DEV,
        QA,
        PROD,
    }

    public static Env Environment { get; set; }

    public static InitializationState InitializationState { get; private set; }

    /// <summary>Whether this launch's fetch has succeeded. A real-time update does not count.</summary>
    public static bool IsFetched { get; private set; }

    private static IPyrelightRemoteConfig RemoteConfig => OutsideServices.RemoteConfig;

    /// <summary>
    /// Ends once the defaults are in place and the fetch has ended or had its grace. It fails without the defaults.
    /// </summary>
    public static async Task Initialize()
    {
        if (InitializationState != InitializationState.None)
            return;

        IsFetched = false;
        Environment = QA.IsTester ? Env.QA : Env.PROD;
        if (!App.Info.IsBatchMode)
            OutsideServices.CrashReporting.SetCustomKey("Environment", Environment.ToString());
        InitializationState = InitializationState.IsInitializing;

        Task<bool> fetch;
        try
        {
            var setUp = Task.WhenAll(RemoteConfig.ApplySettings(FetchTimeoutMilliseconds, 0), LoadDefaults());
            fetch = Fetch();
            await setUp;
        }
        catch
        {
            InitializationState = InitializationState.None;
            throw;
        }

        if (await Task.WhenAny(fetch, Clock.Delay(FetchGraceMilliseconds, ApplicationPlayToken.Token)) == fetch && await fetch)
        {
            Log.Info("RemoteConfigManager succeed to fetch before the end of its initialization");
        }
        else
        {
            Log.Warning(
                "RemoteConfigManager failed to fetch before the end of its initialization. Need update with Fetched event");
        }

        InitializationState = InitializationState.Initialized;
        RemoteConfig.Updated += ActivateValuesOnConfigUpdate;
    }

    private static async Task LoadDefaults()
    {
        var (error, text) = await Request.Get(Request.ToStreamingAssetPath(DefaultsFileName));
        if (error.hasError || JsonDocuments.Parse(text!) is not JObject document)
        {
            throw new Exception("Failed to load remote config defaults from streaming assets, to prevent a build that "
                + "will not work offline, we'll not fetch the remote values and the game will not work. "
                + "Action: make sure that remoteConfigDefaults.json is in the streaming assets folder.");
        }

        defaultValues = document.Properties().ToDictionary(member => member.Name, object? (member) => member.Value);
        await RemoteConfig.SetDefaults(defaultValues);
    }

    /// <summary>Reports its own failure, since it may outlast the start-up, and tells whether it succeeded.</summary>
    private static async Task<bool> Fetch()
    {
        Log.Info("Start fetching remote config...");
        try
        {
            await RemoteConfig.FetchAndActivate();
            var (time, status) = RemoteConfig.LastFetch;
            Log.Info($"Done fetching remote config... Last fetch time {time:O} with status {status}.");
            IsFetched = true;
            Fetched?.Invoke();
            return true;
        }
        catch (Exception failure)
        {
            Log.Warning("Failed to fetch remote config. Action: check your internet connection. Exception: " + failure.Message);
            Log.Exception(failure);
            return false;
        }
    }

    // The service may call this on a thread of its own.
    private static void ActivateValuesOnConfigUpdate(object? sender, ConfigUpdate args)
    {
        if (args.Error != ConfigUpdateError.None)
        {
            Log.Warning($"Error occurred while listening: {args.Error}");
            return;
        }

        Log.Info("Updated keys: " + string.Join(", ", args.UpdatedKeys));
        RemoteConfig.Activate().ThenOnMainThread(AnnounceActivation);
    }

    private static void AnnounceActivation(Task activation)
    {
        if (!activation.IsCompletedSuccessfully)
        {
            Log.Exception(activation.Exception?.InnerException ?? new TaskCanceledException(activation));
            return;
        }

        Log.Info("Keys from ActivateValuesOnConfigUpdate activated.");
        Fetched?.Invoke();
    }
}
