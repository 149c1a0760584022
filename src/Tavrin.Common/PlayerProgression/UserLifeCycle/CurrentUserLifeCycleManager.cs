/*
 * Keeps two saved records, one of use since install and one of use on the current day, held in
 * static fields and written together after each change. Initialize must run first: it loads or
 * creates the life-cycle record, counts the launch, saves, and only then opens the other
 * operations. Game starts and ends go through AddGameCount, while play time and forced records
 * have their own paths to Save. A reset of the save closes the class again until the next
 * Initialize.
 */
namespace Tavrin.Common;

/// <summary>Counts launches, played days and games. Every operation throws until <see cref="Initialize"/> has run.</summary>
public static class CurrentUserLifeCycleManager
{
    /// <summary>
    /// Changing either key makes existing saves unreadable here: the next launch would find no
    /// record and count from a new one.
    /// </summary>
    private const string CURRENT_KEY = "currentUserLifeCycle";
    private const string USER_PLAYED_DAY_KEY = "userPlayedDayData";

    // While initialised, none of its dictionaries is missing.
    private static UserLifeCycle currentUserLifeCycle;
    private static UserPlayedDayData currentUserPlayedDayData;

    /// <summary>
    /// Goes from None to IsInitializing to Initialized, and back to None when the save is reset.
    /// </summary>
    public static InitializationState InitializationState { get; private set; }

    /// <summary>
    /// Returned by reference, so an assignment such as the one in ForceState replaces the stored
    /// struct itself and not a copy. Initialize uses the field directly, because this getter throws
    /// until initialisation is complete.
    /// </summary>
    private static ref UserLifeCycle Current
    {
        get
        {
            ThrowIfNotInitialized();
            return ref currentUserLifeCycle;
        }
    }

    /// <summary>Loads or creates the record, and counts this launch.</summary>
    /// <param name="userLifeCycleCatchUpFunc">Builds the first record of a game that was played before it kept one.</param>
    public static void Initialize(Func<UserLifeCycle>? userLifeCycleCatchUpFunc = null)
    {
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("Try to initialize twice. Action: ensure you are calling Initialize only one time");
            return;
        }

        InitializationState = InitializationState.IsInitializing;
        // Clone replaces missing dictionaries with empty ones, which the later uses of the
        // null-forgiving operator depend on. It also cuts the tie to dictionaries that the
        // catch-up function may still hold.
        currentUserLifeCycle = (LoadRecord() ?? CreateRecord(userLifeCycleCatchUpFunc)).Clone();
        CountLaunch(DateTimeOffsetNowProvider.GetNow());
        Save();
        Log.Info($"Current = {currentUserLifeCycle}");

        InitializationState = InitializationState.Initialized;
        // Removing a handler that is not attached does nothing, so this pair leaves one
        // subscription however often Initialize follows a reset.
        SaveManager.OnReset -= On_SaveManagerReset;
        SaveManager.OnReset += On_SaveManagerReset;
    }

    /// <summary>A copy: changing its dictionaries changes nothing here.</summary>
    public static UserLifeCycle GetCurrent() => Current.Clone();

    public static UserPlayedDayData GetCurrentPlayedDayData()
    {
        ThrowIfNotInitialized();
        return currentUserPlayedDayData;
    }

    public static int GetGlobalStartedGameCount() => Current.GlobalStartedGameCount;

    public static int GetGlobalEndedGameCount() => Current.GlobalEndedGameCount;

    public static int GetStartedGameCount(string gameType) => Current.GetStartedGameCount(gameType);

    /// <summary>An amount other than 1 is taken for a cheat, and leaves the session's count alone.</summary>
    public static void AddStartedGameCount(string gameType, int amount = 1) => AddGameCount(
        gameType, amount, Current.gameTypesToStartedGameCounts!, Current.gameTypesToStartedGameInSessionCounts!,
        nameof(UserLifeCycle.gameTypesToStartedGameInSessionCounts));

    /// <inheritdoc cref="AddStartedGameCount"/>
    public static void AddEndedGameCount(string gameType, int amount = 1) => AddGameCount(
        gameType, amount, Current.gameTypesToEndedGameCounts!, Current.gameTypesToEndedGameInSessionCounts!,
        nameof(UserLifeCycle.gameTypesToEndedGameInSessionCounts));

    /// <param name="elaspedTimeInGame">In seconds.</param>
    public static void IncrementPlayTimeTodayOnGameEnded(float elaspedTimeInGame)
    {
        ThrowIfNotInitialized();
        // The day is read back from the save, which Save keeps level with the field. For example,
        // 90 seconds add 1.5 minutes.
        if (SaveManager.TryGetObject(USER_PLAYED_DAY_KEY, out UserPlayedDayData day))
            currentUserPlayedDayData = day with { playTimeInMinutesToday = day.playTimeInMinutesToday + elaspedTimeInGame / 60f };
        Save();
    }

    public static void ForceState(UserLifeCycle forcedCurrentUserLifeCycle)
    {
        // The day's data stays as it is, although Save writes it again.
        Current = forcedCurrentUserLifeCycle.Clone();
        Save();
    }

    private static UserLifeCycle? LoadRecord()
    {
        if (!SaveManager.TryGetObject(CURRENT_KEY, out UserLifeCycle saved))
            return null;
        if (saved.gameTypesToEndedGameCounts is null)
            Log.Warning("Getting current without gameTypesToEndedGameCounts beeing initialized");
        if (saved.gameTypesToStartedGameCounts is null)
            Log.Warning("Getting current without gameTypesToStartedGameCounts beeing initialized");
        Log.Info("Get current UserLifeCycle from save");
        // A loaded record comes from an earlier launch, so its session counts start again from
        // empty.
        return saved with { gameTypesToEndedGameInSessionCounts = [], gameTypesToStartedGameInSessionCounts = [] };
    }

    private static UserLifeCycle CreateRecord(Func<UserLifeCycle>? catchUp)
    {
        Log.Info("Fail to get current UserLifeCycle, using default value");
        // The state is still IsInitializing here, so a catch-up function that calls GetCurrent
        // throws; that failure is logged like any other and the default record is used.
        try
        {
            if (catchUp is not null)
                return catchUp();
        }
        catch (Exception failure)
        {
            Log.Exception(new Exception(
                "Fail to get userLifeCycle from catch-up function. Falling back to default. Action: check you catch-up function",
                failure));
        }
        return new UserLifeCycle { firstPlayedDateTime = Clock.Now };
    }

    private static void CountLaunch(DateTimeOffset now)
    {
        // Calendar dates are compared, not elapsed hours: 23:50 then 00:10 is a new day, 08:00
        // then 20:00 is not. A default record has the earliest possible date, so its first launch
        // gives a played day count of 1. The comparison must come before lastPlayedDateTime is
        // overwritten below.
        var isNewDay = currentUserLifeCycle.lastPlayedDateTime.Date < now.Date;
        if (isNewDay)
            currentUserLifeCycle.playedDayCount++;
        if (!SaveManager.TryGetObject(USER_PLAYED_DAY_KEY, out currentUserPlayedDayData) || isNewDay)
            currentUserPlayedDayData = new UserPlayedDayData { firstSessionDateTimeToday = now };

        currentUserLifeCycle.lastPlayedDateTime = now;
        currentUserLifeCycle.appLaunchCount++;
    }

    private static void AddGameCount(
        string gameType, int amount, Dictionary<string, int> overall, Dictionary<string, int> inSession, string inSessionName)
    {
        // Both dictionaries belong to the live record and are changed in place. With 2 stored and
        // an amount of 5, the overall count becomes 7, the session count stays, and nGameToday
        // rises by 1.
        overall[gameType] = overall.GetValueOrDefault(gameType) + amount;
        if (amount == 1)
        {
            inSession[gameType] = inSession.GetValueOrDefault(gameType) + 1;
        }
        else
        {
            Log.Warning("Detect cheat usage (changing level without increase it by one). "
                + $"System does not increase {inSessionName}. "
                + "Action: if you do not use any cheat and considere gameTypesToEndedGameInSessionCounts should increase, "
                + "check what is happening.");
        }

        if (SaveManager.TryGetObject(USER_PLAYED_DAY_KEY, out UserPlayedDayData day))
            currentUserPlayedDayData = day with { nGameToday = day.nGameToday + 1 };
        Save();
    }

    private static void Save()
    {
        SaveManager.SetObject(CURRENT_KEY, currentUserLifeCycle);
        SaveManager.SetObject(USER_PLAYED_DAY_KEY, currentUserPlayedDayData);
    }

    private static void On_SaveManagerReset()
    {
        SaveManager.OnReset -= On_SaveManagerReset;
        InitializationState = InitializationState.None;
    }

    private static void ThrowIfNotInitialized()
    {
        if (InitializationState != InitializationState.Initialized)
        {
            throw new InvalidOperationException(
                "[CurrentUserLifeCycleManager] Cannot call until initialization has been performed. Action: Call Initialize()");
        }
    }
}
