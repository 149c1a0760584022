/*
 * Holds usage counts as plain fields, with totals worked out from the dictionaries on demand. The
 * readers all go through Count, which treats a missing dictionary as zero and logs a warning.
 * Copying the struct still shares its dictionaries, so code that needs an independent record calls
 * Clone.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>How much the application has been used, since its install and since this launch (the session).</summary>
public struct UserLifeCycle
{
    public int appLaunchCount;
    public int playedDayCount;
    public DateTimeOffset firstPlayedDateTime;
    public DateTimeOffset lastPlayedDateTime;
    /// <summary>
    /// Null in a default record or when the save lacks it; Clone turns null into an empty
    /// dictionary.
    /// </summary>
    public Dictionary<string, int>? gameTypesToEndedGameCounts;
    public Dictionary<string, int>? gameTypesToStartedGameCounts;
    public Dictionary<string, int>? gameTypesToEndedGameInSessionCounts;
    public Dictionary<string, int>? gameTypesToStartedGameInSessionCounts;

    /// <summary>
    /// The totals are derived, so they are kept out of the JSON; otherwise serialising would also
    /// read them and log a warning for each missing dictionary.
    /// </summary>
    [JsonIgnore] public readonly int GlobalStartedGameCount => Count(gameTypesToStartedGameCounts);
    [JsonIgnore] public readonly int GlobalStartedGameCountInSession => Count(gameTypesToStartedGameInSessionCounts);
    [JsonIgnore] public readonly int GlobalEndedGameCount => Count(gameTypesToEndedGameCounts);
    [JsonIgnore] public readonly int GlobalEndedGameCountInSession => Count(gameTypesToEndedGameInSessionCounts);

    public readonly int GetEndedGameCount(string gameType) => Count(gameTypesToEndedGameCounts, gameType);
    public readonly int GetEndedGameCountInSession(string gameType) => Count(gameTypesToEndedGameInSessionCounts, gameType);
    public readonly int GetStartedGameCount(string gameType) => Count(gameTypesToStartedGameCounts, gameType);
    public readonly int GetStartedGameCountInSession(string gameType) => Count(gameTypesToStartedGameInSessionCounts, gameType);

    public override readonly string ToString() => JsonConvert.SerializeObject(this);

    /// <summary>A copy that shares no dictionary with this record, and lacks none.</summary>
    internal readonly UserLifeCycle Clone() => this with
    {
        gameTypesToEndedGameCounts = new(gameTypesToEndedGameCounts ?? []),
        gameTypesToStartedGameCounts = new(gameTypesToStartedGameCounts ?? []),
        gameTypesToEndedGameInSessionCounts = new(gameTypesToEndedGameInSessionCounts ?? []),
        gameTypesToStartedGameInSessionCounts = new(gameTypesToStartedGameInSessionCounts ?? []),
    };

    /// <summary>The count of one game type, or of them all.</summary>
    private static int Count(
        Dictionary<string, int>? counts, string? gameType = null,
        [CallerArgumentExpression(nameof(counts))] string fieldName = "")
    {
        // With counts of 2 for "a" and 3 for "b", no game type gives 5, "b" gives 3 and an unknown
        // "c" gives 0. The warning below names the field because the compiler passes the caller's
        // argument text as fieldName.
        if (counts is not null)
            return gameType is null ? counts.Values.Sum() : counts.GetValueOrDefault(gameType);
        Log.Warning($"{fieldName} is undefined, returning 0. Action: ensure you initialize that field");
        return 0;
    }
}
