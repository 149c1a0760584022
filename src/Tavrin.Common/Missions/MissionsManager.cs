namespace Tavrin.Common;

/// <summary>
/// The owner of the live missions. It keeps as many daily, weekly and event missions as the global settings allow, reports
/// them, notifies their progress and saves them. Nothing happens until a game hands it its handler.
/// </summary>
public sealed partial class MissionsManager
{
    public const string MISSIONS_STATE_SAVE_KEY = "missionsState";
    public const string UNLOCK_POPUP_BLUEPRINT_NAME = "MissionsUnlockPopup";


    private static MissionsManager? _instance;

    private readonly Action debouncedSave;

    private List<MissionController> _missionControllers = [];
    private MissionsCounters _missionsCounters;
    private MissionEventState _missionEventState;
    private IMissionsManagerHandler? handler;
    private bool hasLoaded;
    private bool isSavePending;

    private MissionsManager()
    {
        debouncedSave = MethodTools.Debounce(static () => Instance.SaveIfPending(), 500);

        // The last half second of progress would be lost if the application went away before the wait ended.
        ApplicationUtils.PauseUpdated += isPaused =>
        {
            if (isPaused)
                SaveIfPending();
        };
        ApplicationUtils.Quit += SaveIfPending;
        SaveManager.OnReset += SaveManager_OnReset;
    }

    /// <summary>Raised after every update of the list.</summary>
    public static event Action OnVisibleMissionsUpdated = () => { };

    public static MissionsManager Instance => _instance ??= new MissionsManager();

    public IReadOnlyList<MissionConfig> MissionConfigs => MissionsSettings.Instance.MissionConfigs;

    /// <summary>The missions shown to the player: the most advanced first, then daily, weekly and event ones.</summary>
    public IReadOnlyList<MissionController> VisibleMissionControllers =>
    [
        .. _missionControllers.Where(controller => controller.IsVisibleInUI)
            .OrderByDescending(controller => controller.GetCompletionRatio())
            .ThenBy(controller => controller.Config.durationType),
    ];

    /// <summary>Daily and weekly missions shown at once; event missions come on top.</summary>
    public int MaxSimultaneousMissions =>
        Settings.nDailyMissionsSimultaneously + Settings.nWeeklyMissionsSimultaneously;

    public bool AreMissionEnabled => RemoteConfigManager.GetBool("missionsEnabled");

    public int PlayerLevelToUnlockMission => Settings.unlockedAtPlayerLevel;

    /// <summary>Without a handler to give the player's level, only a negative unlock level makes missions available.</summary>
    public bool AreMissionsAvailable => AreMissionEnabled
        && (handler is null ? PlayerLevelToUnlockMission < 0 : handler.GetUserLevel() >= PlayerLevelToUnlockMission);

    public bool UnlockedPopupHasBeenDisplayed => UnlockPopup.HasBeenDisplayed(UNLOCK_POPUP_BLUEPRINT_NAME);

    public bool HasNoDailyMissionsStarted =>
        !_missionControllers.Exists(controller => ControllerIsDay(controller) && controller.GetValue() > 0);

    public bool HasOnlyOneDailyMissionLeft => Settings.nDailyMissionsByDay == _missionControllers.Count(controller =>
        ControllerIsDay(controller) && controller.Status is MissionStatus.Completed or MissionStatus.Claimed) + 1;

    public bool HasUnclaimedCompletedMissions =>
        _missionControllers.Exists(controller => controller.Status == MissionStatus.Completed);

    public bool HasNotificationsOnScreen => ShownNotifications().Any();

    private static MissionsSettings.AdditiveSettings Settings => MissionsSettings.Instance.GlobalSettings;

    public static bool ConfigIsDay(MissionConfig config) => config.durationType == DurationType.Day;

    public static bool ConfigIsWeek(MissionConfig config) => config.durationType == DurationType.Week;

    public static bool ConfigIsEvent(MissionConfig config) => config.durationType == DurationType.Event;

    public static bool ControllerIsDay(MissionController controller) => ConfigIsDay(controller.Config);

    public static bool ControllerIsWeek(MissionController controller) => ConfigIsWeek(controller.Config);

    public static bool ControllerIsEvent(MissionController controller) => ConfigIsEvent(controller.Config);

    /// <summary>Keeps the game's handler, a later call replacing it, and brings the missions up to date.</summary>
    /// <exception cref="InvalidOperationException">The definitions are not loaded yet. The handler is kept.</exception>
    public void Initialize(IMissionsManagerHandler handler)
    {
        this.handler = handler;
        if (MissionsSettings.Instance.InitializationState != InitializationState.Initialized)
            throw new InvalidOperationException("MissionsSettings is not initialized yet");
        UpdateMissions();
    }

    /// <summary>Shows the one-time announcement that missions are unlocked, and starts the first missions.</summary>
    /// <param name="popupTask">Ends when the player closes the popup; null when it is not shown.</param>
    /// <returns>False when missions are not available or the announcement was shown before.</returns>
    public bool TryShowMissionsUnlockedPopup(out Task<UnlockPopup.Result>? popupTask)
    {
        popupTask = null;
        if (!AreMissionsAvailable || UnlockedPopupHasBeenDisplayed)
            return false;

        var popup = UIManager.AddPopup<UnlockPopup>(UNLOCK_POPUP_BLUEPRINT_NAME);
        popupTask = popup.OpenAndWaitClose(UnlockPopup.Mode.OnlyCloseButton);
        UpdateMissions();
        return true;
    }

    /// <summary>Whether the locked panel shows the level at which missions unlock. Without a handler, it does not.</summary>
    public bool ShouldTeaseWithUnlockAtLevel() => RemoteConfigManager.GetBool("missions_teaseWithUnlockAtLevel")
        && handler is not null
        && handler.GetUserLevel() >= RemoteConfigManager.GetInt("missions_teaseStartAtLevel");

    /// <summary>Asks for a save in half a second; a burst of calls writes once.</summary>
    private void Save()
    {
        isSavePending = true;
        debouncedSave();
    }

    private void SaveIfPending()
    {
        if (isSavePending)
            InternalSave();
    }

    private void InternalSave()
    {
        isSavePending = false;
        var records = _missionControllers.ConvertAll(controller => controller.State);
        Log.Info($"Saving {records.Count} missions...");
        SaveManager.SetObject(MISSIONS_STATE_SAVE_KEY, new MissionsSaveState
        {
            MissionProgressStates = [.. records],
            MissionsCounters = _missionsCounters,
            MissionEventState = _missionEventState,
        });
        SaveManager.Save();
    }

    // The live missions came from the record that has just been erased or replaced: they would write it back at their next
    // save, so they give way to what is stored now. Like the other listeners, this one never fails the reset: what the game's
    // handler or the views make of it is logged, and the next update starts the missions again.
    private void SaveManager_OnReset()
    {
        var dropped = _missionControllers;
        foreach (var controller in dropped)
            controller.Updated -= MissionController_Updated;
        _missionControllers = [];
        _missionsCounters = default;
        _missionEventState = default;
        hasLoaded = false;
        isSavePending = false;
        try
        {
            foreach (var controller in dropped)
                controller.Deactivate();
            if (handler is not null && AreMissionsAvailable)
                UpdateMissions();
            else
                OnVisibleMissionsUpdated();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);

            // Until missions are in place again, the next update reads them from what the reset stored.
            if (_missionControllers.Count == 0)
                hasLoaded = false;
        }
    }

    private IEnumerable<MissionNotificationView> ShownNotifications() =>
        UIManager.Root.IsAlive
            ? UIManager.Root.Node.FindAllBelow<MissionNotificationView>().Where(view => !view.HasRaisedDone)
            : [];
}
