namespace Tavrin.Common;

/// <summary>How many missions of each kind have expired, been completed or claimed so far. Nothing buys missions yet.</summary>
public struct MissionsCounters
{
    public int DailyExpiredTotal;
    public int DailyCompletedTotal;
    public int DailyClaimedTotal;
    public int DailyPurchasedTotal;
    public int WeeklyExpiredTotal;
    public int WeeklyCompletedTotal;
    public int WeeklyClaimedTotal;
    public int WeeklyPurchasedTotal;
    public int EventExpiredTotal;
    public int EventCompletedTotal;
    public int EventClaimedTotal;
    public int EventPurchasedTotal;
}
