namespace Tavrin.Common;

/// <summary>Remembers when the application's version last changed, and asks the store for a newer one at each start.</summary>
public sealed partial class ApplicationVersionManager : SceneScript
{
    private const string VersionKey = "version";
    private const string LastVersionUpdateKey = "lastVersionUpdate";

    private static ApplicationVersionManager? _instance;

    private DateTimeOffset? _lastVersionUpdateDateTime;

    public static ApplicationVersionManager Instance => _instance.IsAlive
        ? _instance!
        : _instance = new SceneNode(nameof(ApplicationVersionManager)) { SurvivesSceneLoad = true }
            .Add<ApplicationVersionManager>();

    public InitializationState InitializationState { get; private set; }

    /// <summary>
    /// When this version first ran. Before <see cref="Initialize"/>, it warns and may be that of the previous version.
    /// </summary>
    public DateTimeOffset LastVersionUpdateDateTime => _lastVersionUpdateDateTime ??= ReadEarly();

    /// <summary>Completes at once; the update check goes on by itself.</summary>
    public Task Initialize()
    {
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("Try to Initialize twice. Action: ensure you call Initialize() only one time");
            return Task.CompletedTask;
        }

        InitializationState = InitializationState.IsInitializing;
        StartCotask(CheckForUpdates());

        if (SaveManager.GetString(VersionKey) == App.Info.Version)
        {
            if (SaveManager.TryGetObject(LastVersionUpdateKey, out DateTimeOffset saved))
                _lastVersionUpdateDateTime = saved <= Clock.Now ? saved : SetBack(saved);
        }
        else if (SaveManager.HasUnreadSaves)
        {
            // The files that could not be read may well hold this version: this launch proves no change, so it dates none.
            Log.Warning("The saved data could not be read, so this launch is not taken for a new version.");
            _lastVersionUpdateDateTime = DateTimeOffset.MinValue;
        }
        else
        {
            SaveManager.SetString(VersionKey, App.Info.Version);
            _lastVersionUpdateDateTime = SaveManager.SetObject(LastVersionUpdateKey, Clock.Now);
        }

        InitializationState = InitializationState.Initialized;
        return Task.CompletedTask;
    }

    /// <summary>
    /// A change dated after now was seen under a clock that ran ahead. Left so, it would make every download until that
    /// moment look older than this version. So it is taken as now: whatever was kept since was dated by that same clock.
    /// </summary>
    private static DateTimeOffset SetBack(DateTimeOffset saved)
    {
        Log.Warning($"The last version change is dated {saved:O}, after the clock's {Clock.Now:O}, so it is taken as now.");
        return SaveManager.SetObject(LastVersionUpdateKey, Clock.Now);
    }

    private static DateTimeOffset ReadEarly()
    {
        if (SaveManager.TryGetObject(LastVersionUpdateKey, out DateTimeOffset saved))
        {
            Log.Warning("Trying to get LastVersionUpdateDateTime but not initialized yet, getting status from save. "
                + "Action: wait for Initialize before using this property");
            return saved;
        }

        Log.Warning("Trying to get LastVersionUpdateDateTime but not initialized yet, fail to get status from save, "
            + "settings min value. Action: wait for Initialize before using this property");
        return DateTimeOffset.MinValue;
    }
}
