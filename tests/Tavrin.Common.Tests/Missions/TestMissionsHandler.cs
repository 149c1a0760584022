/*
 * Answers the missions manager from properties that a test can change between calls, and builds a
 * CountingMission whenever a controller is asked for. The answers are read afresh on each call, so
 * a change takes effect at the manager's next question.
 */
namespace Tavrin.Common.Tests;

/// <summary>The game's answers to the missions manager, which a test sets as it goes.</summary>
internal sealed class TestMissionsHandler : IMissionsManagerHandler
{
    /// <summary>
    /// Above the unlock level of 1 in the stage's default settings, so missions are open unless a
    /// test lowers it.
    /// </summary>
    public int Level { get; set; } = 10;

    public int MinStep { get; set; } = 1;

    public EventMissionDetails? Event { get; set; }

    public Func<MissionConfig, bool> Offers { get; set; } = _ => true;

    public List<CountingMission> Created { get; } = [];

    public MissionController CreateMissionController(
        MissionConfig config,
        MissionProgressState? state = null,
        DateTimeOffset startDateTime = default,
        DateTimeOffset endDateTime = default,
        float valueToReachMultiplier = 1f,
        float rewardAmountMultiplier = 1f)
    {
        var mission = new CountingMission(
            config, state, startDateTime, endDateTime, valueToReachMultiplier, rewardAmountMultiplier);
        // Kept in order of creation, whether or not a saved state was passed in.
        Created.Add(mission);
        return mission;
    }

    public int GetMinStepToShowNotification(MissionConfig config) => MinStep;

    public bool CanBeDone(MissionConfig config) => Offers(config);

    public int GetUserLevel() => Level;

    public EventMissionDetails? GetCurrentEventDetails() => Event;

    /// <summary>Runs an event from now for so many days.</summary>
    public void StartEvent(string id, double days)
    {
        // Read once, so that the event lasts exactly the given time; 0.5 days makes 12 hours.
        var now = DateTimeOffsetNowProvider.GetNow();
        Event = new EventMissionDetails { EventId = id, StartDateTime = now, EndDateTime = now.AddDays(days) };
    }
}
