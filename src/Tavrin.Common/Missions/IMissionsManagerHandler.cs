namespace Tavrin.Common;

/// <summary>What a game that offers missions tells the missions manager.</summary>
public interface IMissionsManagerHandler
{
    /// <summary>A new controller of the game's own kind, built from these arguments as they are.</summary>
    MissionController CreateMissionController(
        MissionConfig config,
        MissionProgressState? state = null,
        DateTimeOffset startDateTime = default,
        DateTimeOffset endDateTime = default,
        float valueToReachMultiplier = 1f,
        float rewardAmountMultiplier = 1f);

    /// <summary>The least progress since the last shown value that deserves a notification.</summary>
    int GetMinStepToShowNotification(MissionConfig config);

    /// <summary>Whether the game can offer this definition now. Those it cannot are never created.</summary>
    bool CanBeDone(MissionConfig config);

    int GetUserLevel();

    /// <summary>The running event, or null.</summary>
    EventMissionDetails? GetCurrentEventDetails();
}
