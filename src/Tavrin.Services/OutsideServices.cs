namespace Tavrin.Services;

/// <summary>
/// The bound form of each outside service. Each is the local one until another is assigned, before its first use.
/// </summary>
public static class OutsideServices
{
    /// <summary>The shipped settings, unless others were given.</summary>
    public static DeploymentSettings Settings { get => field ??= DeploymentSettings.Load(App.Info.AssetsFolder); set; }

    public static IPyrelightCrashReporting CrashReporting { get; set; } = new LocalCrashReporting();

    public static IPyrelightAnalytics Analytics { get; set; } = new LocalAnalytics();

    public static IPyrelightRemoteConfig RemoteConfig { get => field ??= new LocalRemoteConfig(Settings); set; }

    /// <summary>The attribution service.</summary>
    public static ITracewing Tracewing { get; set; } = new LocalTracewing();

    /// <summary>The social network.</summary>
    public static IChorale Chorale { get; set; } = new LocalChorale();

    /// <summary>The ad-mediation service.</summary>
    public static IAdwell Adwell { get; set; } = new LocalAdwell();

    /// <summary>The ad-bidding partner.</summary>
    public static IAmbry Ambry { get; set; } = new LocalAmbry();

    public static IStoreUpdates StoreUpdates { get; set; } = new LocalStore();

    public static IStoreReviews StoreReviews { get; set; } = new LocalStore();

    /// <summary>Takes the launch's settings, and from now on hands every exception on the console to crash reporting.</summary>
    public static void Start(DeploymentSettings settings)
    {
        Settings = settings;
        EngineConsole.Written -= ReportException;
        EngineConsole.Written += ReportException;
    }

    private static void ReportException(ConsoleLine line)
    {
        if (line.Exception is { } exception && !App.Info.IsBatchMode)
            CrashReporting.RecordException(exception);
    }
}
