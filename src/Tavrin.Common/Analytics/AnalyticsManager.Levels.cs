/*
 * Reports the course of levels, games played, level-ups and the tutorial through LogEvent. Each
 * method fixes the event name and its own parameters; the level start, suspend, resume and outcome
 * events also take extra ones, which Merge lays over a new dictionary, leaving the caller's
 * unchanged. LevelOutcome gives completed, failed and quit levels the same three keys. Some names
 * and keys used here are looked up in the tables that rename them for Chorale and Tracewing, so
 * changing one here means changing it there.
 */
namespace Tavrin.Common;

// A caller's extra parameters override the event's own.
public static partial class AnalyticsManager
{
    private const string SUCCESS_PARAM = "success";
    private const string TUTORIAL_STEP_PARAM = "tutorial_step";
    private const string PLAY_TIME_PARAM = "play_time";
    /// <summary>
    /// The count is part of the event name, so game 10 is reported as "game_10_played".
    /// </summary>
    private const string GAME_PLAYED_EVENT_NAME_TEMPLATE = "game_{count}_played";
    /// <summary>
    /// TracewingEventNames holds the tens from 10 to 100, the last of them equal to this limit.
    /// </summary>
    private const int LastReportedGame = 100;

    public static string LevelNameParam => "level_name";

    public static void TrackLevelStartEvent(string levelName, Dictionary<string, object?>? extraParameters = null) =>
        LogEvent("level_start", Merge(new() { [LevelNameParam] = levelName }, extraParameters));

    public static void TrackLevelSuspendedEvent(
        string levelName, double playTime, Dictionary<string, object?>? extraParameters = null) =>
        LogEvent("level_suspended", Merge(new() { [LevelNameParam] = levelName, [PLAY_TIME_PARAM] = playTime }, extraParameters));

    public static void TrackLevelResumeEvent(string levelName, Dictionary<string, object?>? extraParameters = null) =>
        LogEvent("level_resume", Merge(new() { [LevelNameParam] = levelName }, extraParameters));

    /// <summary>
    /// Of the level outcomes, only this "level_end" is in the Tracewing table; failed and quit
    /// levels aren't sent to that service.
    /// </summary>
    public static void TrackLevelCompleteEvent(
        string levelName, double playTime, Dictionary<string, object?>? extraParameters = null) =>
        LogEvent("level_end", Merge(LevelOutcome(levelName, success: 1, playTime), extraParameters));

    public static void TrackLevelFailedEvent(
        string levelName, double playTime, Dictionary<string, object?>? extraParameters = null) =>
        LogEvent("level_failed", Merge(LevelOutcome(levelName, success: 0, playTime), extraParameters));

    /// <summary>Reported with a success of 1, like a completed level.</summary>
    public static void TrackLevelQuitEvent(
        string levelName, double playTime, Dictionary<string, object?>? extraParameters = null) =>
        LogEvent("level_quit", Merge(LevelOutcome(levelName, success: 1, playTime), extraParameters));

    public static void TrackLevelUpEvent(int level) => LogEvent("level_up", new() { ["level"] = level });

    /// <summary>Only the first hundred games are reported.</summary>
    public static void TrackGamePlayedEvent(int globalEndedGameCount)
    {
        // The limit is inclusive: 100 is sent, 101 isn't. There is no lower bound.
        if (globalEndedGameCount <= LastReportedGame)
            LogEvent(GamePlayedEventName(globalEndedGameCount));
    }

    public static void TrackTutorialStartEvent() => LogEvent("tutorial_begin");

    public static void TrackTutorialStepStartEvent(string tutorialStep) =>
        LogEvent("tutorial_step_start", new() { [TUTORIAL_STEP_PARAM] = tutorialStep });

    public static void TrackTutorialStepCompleteEvent(string tutorialStep) =>
        LogEvent("tutorial_step_complete", new() { [TUTORIAL_STEP_PARAM] = tutorialStep });

    public static void TrackTutorialCompleteEvent() => LogEvent("tutorial_complete", new() { [SUCCESS_PARAM] = 1 });

    private static Dictionary<string, object?> LevelOutcome(string levelName, int success, double playTime) =>
        new() { [LevelNameParam] = levelName, [SUCCESS_PARAM] = success, [PLAY_TIME_PARAM] = playTime };

    /// <summary>
    /// TracewingEventNames builds its keys with this method as well, so both sides change together.
    /// </summary>
    private static string GamePlayedEventName(int count) => GAME_PLAYED_EVENT_NAME_TEMPLATE.FormatWithTemplate(new { count });
}
