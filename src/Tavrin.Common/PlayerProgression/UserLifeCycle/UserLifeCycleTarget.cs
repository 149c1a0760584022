/*
 * Describes limits on usage and compares a life-cycle record with them, as a minimum through >= or
 * as a maximum through <=. Both operators hand their comparison to HoldsFor, which applies it to
 * each count in turn. A record converts implicitly to a target, so adding another target to it
 * gives a limit relative to the usage at that moment.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>A threshold for a <see cref="UserLifeCycle"/>. Only the game types that it lists are looked at.</summary>
public struct UserLifeCycleTarget
{
    /// <summary>
    /// A default of 0 is met by any non-negative count under &gt;=, but under &lt;= it allows no
    /// count above 0.
    /// </summary>
    public int appLaunchCount;
    public int playedDayCount;
    public int globalStartedGameCount;
    public int globalStartedGameCountInSession;
    public int globalEndedGameCount;
    public int globalEndedGameCountInSession;
    /// <summary>
    /// Null or empty sets no limit per game type; the global counts are still compared.
    /// </summary>
    public Dictionary<string, int>? gameTypesToStartedGameCounts;
    public Dictionary<string, int>? gameTypesToStartedGameInSessionCounts;
    public Dictionary<string, int>? gameTypesToEndedGameCounts;
    public Dictionary<string, int>? gameTypesToEndedGameInSessionCounts;

    /// <summary>
    /// Each game type of the record becomes a limit equal to its present count. The dictionaries
    /// are copied, so games counted later do not move the target.
    /// </summary>
    public static implicit operator UserLifeCycleTarget(UserLifeCycle from) => new()
    {
        appLaunchCount = from.appLaunchCount,
        playedDayCount = from.playedDayCount,
        globalStartedGameCount = from.GlobalStartedGameCount,
        globalStartedGameCountInSession = from.GlobalStartedGameCountInSession,
        globalEndedGameCount = from.GlobalEndedGameCount,
        globalEndedGameCountInSession = from.GlobalEndedGameCountInSession,
        gameTypesToStartedGameCounts = new(from.gameTypesToStartedGameCounts ?? []),
        gameTypesToStartedGameInSessionCounts = new(from.gameTypesToStartedGameInSessionCounts ?? []),
        gameTypesToEndedGameCounts = new(from.gameTypesToEndedGameCounts ?? []),
        gameTypesToEndedGameInSessionCounts = new(from.gameTypesToEndedGameInSessionCounts ?? []),
    };

    /// <summary>
    /// Suits "this much more than now": a record with 10 launches plus a target of 3 gives 13. The
    /// global counts are added by themselves and not recomputed from the dictionaries, so they may
    /// differ from the sum over the listed types.
    /// </summary>
    public static UserLifeCycleTarget operator +(UserLifeCycleTarget a, UserLifeCycleTarget b) => new()
    {
        appLaunchCount = a.appLaunchCount + b.appLaunchCount,
        playedDayCount = a.playedDayCount + b.playedDayCount,
        globalStartedGameCount = a.globalStartedGameCount + b.globalStartedGameCount,
        globalStartedGameCountInSession = a.globalStartedGameCountInSession + b.globalStartedGameCountInSession,
        globalEndedGameCount = a.globalEndedGameCount + b.globalEndedGameCount,
        globalEndedGameCountInSession = a.globalEndedGameCountInSession + b.globalEndedGameCountInSession,
        gameTypesToStartedGameCounts = Sum(a.gameTypesToStartedGameCounts, b.gameTypesToStartedGameCounts),
        gameTypesToStartedGameInSessionCounts =
            Sum(a.gameTypesToStartedGameInSessionCounts, b.gameTypesToStartedGameInSessionCounts),
        gameTypesToEndedGameCounts = Sum(a.gameTypesToEndedGameCounts, b.gameTypesToEndedGameCounts),
        gameTypesToEndedGameInSessionCounts = Sum(a.gameTypesToEndedGameInSessionCounts, b.gameTypesToEndedGameInSessionCounts),
    };

    /// <summary>Whether every count of the record reaches the target's.</summary>
    public static bool operator >=(UserLifeCycle a, UserLifeCycleTarget b) =>
        b.HoldsFor(a, static (count, limit) => count >= limit);

    /// <summary>Whether no count of the record exceeds the target's.</summary>
    public static bool operator <=(UserLifeCycle a, UserLifeCycleTarget b) =>
        b.HoldsFor(a, static (count, limit) => count <= limit);

    public override readonly string ToString() => JsonConvert.SerializeObject(this);

    /// <summary>
    /// Builds a new dictionary and leaves both operands unchanged. A type on one side only keeps
    /// its count: a=1, b=2 plus b=3, c=4 gives a=1, b=5, c=4.
    /// </summary>
    private static Dictionary<string, int> Sum(Dictionary<string, int>? a, Dictionary<string, int>? b)
    {
        Dictionary<string, int> sum = new(a ?? []);
        foreach (var (gameType, count) in b ?? [])
            sum[gameType] = sum.GetValueOrDefault(gameType) + count;
        return sum;
    }

    /// <summary>
    /// Every comparison must hold, so &gt;= and &lt;= are not opposites: 5 launches and 1 day
    /// against limits of 3 and 2 fail both.
    /// </summary>
    private readonly bool HoldsFor(UserLifeCycle record, Func<int, int, bool> holds)
    {
        return holds(record.appLaunchCount, appLaunchCount)
            && holds(record.playedDayCount, playedDayCount)
            && holds(record.GlobalEndedGameCount, globalEndedGameCount)
            && holds(record.GlobalEndedGameCountInSession, globalEndedGameCountInSession)
            && holds(record.GlobalStartedGameCount, globalStartedGameCount)
            && holds(record.GlobalStartedGameCountInSession, globalStartedGameCountInSession)
            && HoldsPerType(record.GetEndedGameCount, gameTypesToEndedGameCounts)
            && HoldsPerType(record.GetEndedGameCountInSession, gameTypesToEndedGameInSessionCounts)
            && HoldsPerType(record.GetStartedGameCount, gameTypesToStartedGameCounts)
            && HoldsPerType(record.GetStartedGameCountInSession, gameTypesToStartedGameInSessionCounts);

        // A listed type that the record lacks counts as 0, so a limit of 1 fails under >= and
        // passes under <=. The limits come as an argument because a local function in a struct
        // cannot capture the struct's own fields.
        bool HoldsPerType(Func<string, int> countOf, Dictionary<string, int>? limits) =>
            limits is null || limits.All(limit => holds(countOf(limit.Key), limit.Value));
    }
}
