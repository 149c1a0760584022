namespace Tavrin.Common.Tests;

/// <summary>A game's mission kind: it counts the games that the player plays while it is active.</summary>
internal sealed class CountingMission(
    MissionConfig config,
    MissionProgressState? state,
    DateTimeOffset startDateTime,
    DateTimeOffset endDateTime,
    float valueToReachMultiplier,
    float rewardAmountMultiplier)
    : MissionController(config, state, startDateTime, endDateTime, valueToReachMultiplier, rewardAmountMultiplier)
{
    private bool isActive;

    /// <summary>The game's own event: so many games were just played.</summary>
    public static event Action<int>? GamesPlayed;

    /// <summary>How many missions are listening to the game.</summary>
    public static int ListenerCount => GamesPlayed?.GetInvocationList().Length ?? 0;

    public int Deactivations { get; private set; }

    public static void Play(int games = 1) => GamesPlayed?.Invoke(games);

    public override void Activate()
    {
        if (isActive)
            return;
        isActive = true;
        GamesPlayed += IncreaseBy;
    }

    public override void Deactivate()
    {
        Deactivations++;
        isActive = false;
        GamesPlayed -= IncreaseBy;
    }

    protected override Reward GetDefaultReward() => new(TestRewards.Coins, 1);
}
