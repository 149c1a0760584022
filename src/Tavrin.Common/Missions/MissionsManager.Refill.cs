/*
 * Builds the next mission list without touching the manager's fields: it copies the list given,
 * drops what has ended, then fills the free places kind by kind. Daily and weekly missions share
 * one routine that walks the definitions by id and puts whatever exceeds the period's quota into
 * the next period. Event missions come from the drawn pool while an event runs. New controllers
 * are reported to analytics here but not activated, so the caller has to activate the list
 * returned. Definitions must arrive in ascending id order, since nothing here sorts them.
 */
namespace Tavrin.Common;

public sealed partial class MissionsManager
{
    /// <summary>
    /// The given missions less those that have ended, topped up to the limits of each kind. Daily and weekly definitions are
    /// taken in id order after the last one held, wrapping to the lowest; event ones from the event's pool.
    /// </summary>
    /// <remarks>A completed mission keeps its place until it is claimed, and an upcoming one until its period comes.</remarks>
    public static List<MissionController> GetUpdatedMissionControllers(
        MissionsSettings.AdditiveSettings settings,
        MissionConfig[] missionConfigs,
        MissionEventState missionEventState,
        IReadOnlyList<MissionController> initialMissionControllers,
        IMissionsManagerHandler handler)
    {
        List<MissionController> controllers = [.. initialMissionControllers];
        // Taken before the removal below, so the walk goes on after missions that have just ended
        // instead of starting over.
        var lastDailyId = LargestId(controllers.Where(ControllerIsDay).Select(controller => controller.Config));
        var lastWeeklyId = LargestId(controllers.Where(ControllerIsWeek).Select(controller => controller.Config));

        controllers.RemoveAll(controller =>
        {
            // A claimed mission stays in the list until its period ends: it is no longer visible,
            // but AddPeriodic still counts it against the quota of the day or week.
            if (controller.IsWithinPeriod || controller.Status is MissionStatus.Completed or MissionStatus.Upcoming)
                return false;
            controller.Deactivate();
            return true;
        });

        // Without definitions nothing is added, and the event branch below is skipped as well, so
        // event missions that survived the removal stay.
        if (missionConfigs.Length == 0)
        {
            Log.Warning($"MissionsManager:: UpdateMissionsControllers - No mission configs found. "
                + "Action: check if the missions config file is valid.");
            return controllers;
        }

        var periodic = (settings, missionConfigs, handler, controllers);
        AddPeriodic(periodic, DurationType.Day, lastDailyId);
        AddPeriodic(periodic, DurationType.Week, lastWeeklyId);
        if (missionEventState.EventId is not null)
            AddEventMissions(settings, missionConfigs, missionEventState, handler, controllers);
        else
            EndEventMissions(controllers);
        return controllers;
    }

    /// <summary>The start of the current daily or weekly period, at the start hour on the clock's own offset.</summary>
    public static DateTimeOffset GetPeriodStartDateTime(
        DurationType durationType, int hourToStartMissions, int dayToStartWeeklyMissionsSundayIsZero)
    {
        var now = DateTimeOffsetNowProvider.GetNow();
        var todayAtHour = new DateTimeOffset(now.Date, now.Offset).AddHours(hourToStartMissions);
        switch (durationType)
        {
            case DurationType.Day:
                // With a start hour of 6, 04:00 on Wednesday belongs to the period that began on
                // Tuesday at 06:00, while 06:00 sharp opens the new one.
                return todayAtHour > now ? todayAtHour.AddDays(-1) : todayAtHour;
            case DurationType.Week:
                // With Monday (1) as the start day, Wednesday (3) gives 1 - 3 = -2, this week's
                // Monday. Sunday (0) gives +1, which is tomorrow and ahead of now, so 7 days are
                // taken off.
                var start = todayAtHour.AddDays(dayToStartWeeklyMissionsSundayIsZero - (int)now.DayOfWeek);
                return start > now ? start.AddDays(-7) : start;
            default:
                throw new ArgumentException(
                    $"MissionsManager:: GetCurrentPeriodStartDateTime - Unknown durationType {durationType}");
        }
    }

    /// <summary>
    /// 0 stands for no id, so that a walk from it begins at the lowest. A definition therefore
    /// needs an id above 0 to be picked.
    /// </summary>
    private static int LargestId(IEnumerable<MissionConfig> configs) =>
        configs.Select(config => config.id).DefaultIfEmpty(0).Max();

    private static void AddPeriodic(
        (MissionsSettings.AdditiveSettings Settings, MissionConfig[] Configs, IMissionsManagerHandler Handler,
            List<MissionController> Controllers) on,
        DurationType kind,
        int lastId)
    {
        var isDay = kind == DurationType.Day;
        var definitions = on.Configs.Where(config => config.durationType == kind).ToArray();
        var mine = on.Controllers.Where(controller => controller.Config.durationType == kind).ToList();
        // The two counts do different jobs: visible missions, upcoming ones included, fill the
        // places on show, while those within the period, claimed ones included, use up the
        // period's quota.
        var startedCount = mine.Count(controller => controller.IsWithinPeriod);
        var visibleCount = mine.Count(controller => controller.IsVisibleInUI);
        var (limit, byPeriod) = isDay
            ? (on.Settings.nDailyMissionsSimultaneously, on.Settings.nDailyMissionsByDay)
            : (on.Settings.nWeeklyMissionsSimultaneously, on.Settings.nWeeklyMissionsByWeek);

        if (visibleCount > limit)
        {
            Log.Warning(isDay
                ? $"MissionsManager:: UpdateMissionsControllers - {visibleCount} visible daily missions found, "
                    + $"it's over the allowed {limit} daily missions simultaneously. "
                    + "Action: Is there a bug in the code that allow more missions to be created than expected ?"
                : $"MissionsManager:: UpdateMissionsControllers - {visibleCount} visible weekly missions found, "
                    + $"it's over the allowed {limit} weekly missions simultaneously. "
                    + "Action: Is there a bug in the code that allow more missions to be created than expected ?");
        }

        var maxId = LargestId(definitions);
        if (maxId == 0 || visibleCount >= limit)
            return;

        var toCreate = limit - visibleCount;
        if (isDay)
        {
            Log.Info($"MissionsManager:: UpdateMissionsControllers - {toCreate} daily missions to create. "
                + $"(todayMissionCount: {startedCount})");
        }

        for (var i = 0; i < toCreate; i++)
        {
            // With ids 2, 4 and 7 and a last id of 4, the walk takes 7, then resets to 0 and takes
            // 2.
            if (lastId == maxId)
                lastId = 0;

            // A held id above every current one, from a definition since removed or refused, wraps to the lowest too.
            var config = Array.Find(definitions, each => each.id > lastId);
            if (config.id == 0)
                config = definitions[0];
            lastId = config.id;

            var start = GetPeriodStartDateTime(kind, on.Settings.hourToStartMissions,
                on.Settings.dayToStartWeeklyMissionsSundayIsZero);
            // Say there are 3 places, a quota of 5, 3 claimed missions and 1 running, so 2 are to
            // be created. The first is the fifth of this period and starts with it. The second is
            // over the quota, so it starts a period later and waits as Upcoming.
            if (startedCount < byPeriod)
                startedCount++;
            else
                start = start.AddDays(isDay ? 1 : 7);

            Create(on.Controllers, on.Handler.CreateMissionController(config, null, start, default, 1f, 1f));
        }
    }

    private static void AddEventMissions(
        MissionsSettings.AdditiveSettings settings,
        MissionConfig[] missionConfigs,
        MissionEventState eventState,
        IMissionsManagerHandler handler,
        List<MissionController> controllers)
    {
        var limit = settings.nEventMissionsSimultaneously;
        var visibleCount = controllers.Count(controller => ControllerIsEvent(controller) && controller.IsVisibleInUI);
        if (visibleCount > limit)
        {
            Log.Warning($"MissionsManager:: UpdateMissionsControllers - {visibleCount} visible event missions found, "
                + $"it's over the allowed {limit} event missions simultaneously. "
                + "Action: Is there a bug in the code that allow more missions to be created than expected ?");
        }

        var pool = eventState.IdToCompletedCount ?? [];
        var goalMultipliers = OrOne(settings.eventMissionsMultipliers);
        var rewardMultipliers = OrOne(settings.eventRewardsMultipliers);
        for (var i = 0; i < limit - visibleCount; i++)
        {
            // A claimed or expired mission frees its definition again.
            var candidates = missionConfigs.Where(config => ConfigIsEvent(config) && pool.ContainsKey(config.id)
                && !controllers.Exists(controller => controller.Config.id == config.id && controller.IsVisibleInUI));
            if (!candidates.Any())
            {
                Log.Warning("MissionsManager:: UpdateMissionsControllers - "
                    + "No more event missions to create it should never happen "
                    + "are we are supposed to re-use the last one. "
                    + "Action: check if the event missions are correctly configured.");
                continue;
            }

            // The query looks at the controllers anew in each round, so a visible mission added in
            // the round before already rules out its definition.
            var config = candidates.First();
            var completed = pool[config.id];
            // Each completion moves one step along the multipliers, and the last one holds from
            // then on: with [1, 1.5, 2], counts of 0, 1 and 5 give 1, 1.5 and 2.
            Create(controllers, handler.CreateMissionController(config, null, eventState.StartDateTime, eventState.EndDateTime,
                goalMultipliers[Math.Min(completed, goalMultipliers.Length - 1)],
                rewardMultipliers[Math.Min(completed, rewardMultipliers.Length - 1)]));
        }
    }

    /// <summary>An ended event takes its missions with it, and gives without a popup the rewards of those completed.</summary>
    private static void EndEventMissions(List<MissionController> controllers)
    {
        var ended = controllers.FindAll(ControllerIsEvent);
        // Without a popup ClaimReward reaches no await, so each claim has ended before Deactivate
        // and the removal. A failure stays in its task and does not keep the others from being
        // claimed.
        foreach (var controller in ended.Where(controller => controller.Status == MissionStatus.Completed))
            controller.ClaimReward(null, showPopup: false).Forget();
        foreach (var controller in ended)
            controller.Deactivate();
        controllers.RemoveAll(ControllerIsEvent);
    }

    /// <summary>
    /// Null or empty becomes a single 1, since the index Length - 1 would otherwise be -1.
    /// </summary>
    private static float[] OrOne(float[]? multipliers) => multipliers is { Length: > 0 } ? multipliers : [1f];

    private static void Create(List<MissionController> controllers, MissionController controller)
    {
        controllers.Add(controller);
        AnalyticsManager.TrackDesignEvent("mission_created", controller.GetTrackingParameters());
    }
}
