namespace Tavrin.Common;

/// <summary>How much the game has been played on the current calendar day.</summary>
public struct UserPlayedDayData
{
    public DateTimeOffset firstSessionDateTimeToday;

    /// <summary>Counts each start and each end, so a finished game counts twice.</summary>
    public int nGameToday;

    public float playTimeInMinutesToday;
}
