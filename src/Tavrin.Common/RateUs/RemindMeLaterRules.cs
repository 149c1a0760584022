namespace Tavrin.Common;

/// <summary>How much further than at the last proposal the player must have come before being asked again.</summary>
public struct RemindMeLaterRules
{
    public int additiveAppLaunch;
    public int additiveDay;
    public int additiveGlobalEndedGame;
    public Dictionary<string, int>? additiveEndedGames;

    public static implicit operator UserLifeCycleTarget(RemindMeLaterRules rules) => new()
    {
        appLaunchCount = rules.additiveAppLaunch,
        playedDayCount = rules.additiveDay,
        globalEndedGameCount = rules.additiveGlobalEndedGame,
        gameTypesToEndedGameCounts = new Dictionary<string, int>(rules.additiveEndedGames ?? []),
    };
}
