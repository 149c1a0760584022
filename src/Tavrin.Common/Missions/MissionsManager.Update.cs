/*
 * Keeps the live missions in step with the clock, the running event and the save. UpdateMissions
 * silences the old list, refreshes the event, has GetUpdatedMissionControllers build the new list,
 * then activates and subscribes to it. From there a controller's Updated leads to
 * MissionController_Updated, which tracks the status, then either rebuilds the list for a mission
 * no longer visible or notifies and saves. Tracking and notifying raise Updated themselves, so
 * this handler runs nested, and the marks set on the controller before each raise end the
 * recursion.
 */
namespace Tavrin.Common;

// The list is rebuilt as a whole and swapped in, since controller events re-enter the manager.
public sealed partial class MissionsManager
{
    /// <summary>Drops what has ended, tops each kind up to its limits, and starts listening to the new list.</summary>
    public void UpdateMissions()
    {
        if (!AreMissionsAvailable)
            return;

        Log.Info("[MissionsManager] Updating missions list...");

        // The save lags the live list by up to half a second, so only the first update may read it.
        var initial = _missionControllers;
        if (!hasLoaded)
        {
            hasLoaded = true;
            initial = Load(MissionConfigs);
        }

        // Deaf first: tracking raises the controller's event, which must not start a nested update.
        foreach (var controller in _missionControllers)
        {
            controller.Updated -= MissionController_Updated;
            TrackIfNeeded(controller);
            controller.Deactivate();
        }

        // Has to come before the refill, which reads this state to choose between adding event
        // missions and ending them.
        UpdateEventState();
        // Only new missions are held to this filter. Load matches against the full definitions, so
        // a saved mission is not dropped because its definition is now refused.
        var configs = MissionConfigs.Where(handler!.CanBeDone).ToArray();
        _missionControllers = GetUpdatedMissionControllers(Settings, configs, _missionEventState, initial, handler);
        foreach (var controller in _missionControllers)
        {
            // Activated before subscribing, so anything raised during Activate does not reach the
            // manager. The old controllers were deactivated above, which keeps a survivor from
            // being connected twice.
            controller.Activate();
            controller.Updated += MissionController_Updated;
        }

        OnVisibleMissionsUpdated();
        Save();
    }

    private void UpdateEventState()
    {
        if (handler!.GetCurrentEventDetails() is not { } details)
        {
            _missionEventState = new MissionEventState
            {
                IdToCompletedCount = [],
                StartDateTime = DateTimeOffset.MinValue,
                EndDateTime = DateTimeOffset.MinValue,
            };
            return;
        }
        // The same event keeps its pool, its completion counts and the dates first stored, while a
        // new id draws again.
        if (string.Equals(details.EventId, _missionEventState.EventId, StringComparison.Ordinal))
            return;

        // A definition listed twice is drawn once.
        var drawn = MissionConfigs.Where(ConfigIsEvent).DistinctBy(config => config.id).ToArray().Shuffle();
        // The pool is as large as the number of places, or smaller if there are fewer event
        // definitions. Distinct ids matter because ToDictionary throws on a repeated key.
        _missionEventState = new MissionEventState
        {
            EventId = details.EventId,
            StartDateTime = details.StartDateTime,
            EndDateTime = details.EndDateTime,
            IdToCompletedCount = drawn.Take(Settings.nEventMissionsSimultaneously).ToDictionary(config => config.id, _ => 0),
        };
    }

    private void MissionController_Updated(MissionController controller)
    {
        TrackIfNeeded(controller);
        if (!controller.IsVisibleInUI)
        {
            UpdateMissions();
            return;
        }

        var status = controller.Status;
        // On completion TrackIfNeeded has raised Updated, and that nested call has already
        // notified and marked the progress seen. Back here HasSeenProgress is true, so the banner
        // is not shown twice.
        if (status == MissionStatus.JustProgressed || (status == MissionStatus.Completed && !controller.HasSeenProgress))
            Notify(controller, status);
        Save();
    }

    private void Notify(MissionController controller, MissionStatus status)
    {
        // The step adds up over several updates, as nothing here moves the previous seen value.
        // With 4 seen and a minimum step of 5, value 7 stays silent and value 9 is shown.
        // Completion is shown whatever the step.
        var step = controller.GetValue() - controller.GetPreviousSeenValue();
        if (status == MissionStatus.JustProgressed && step < handler!.GetMinStepToShowNotification(controller.Config))
            return;

        var pool = _missionEventState.IdToCompletedCount;
        if (status == MissionStatus.Completed && ControllerIsEvent(controller) && pool is not null
            && pool.TryGetValue(controller.Config.id, out var completed))
        {
            // The dictionary is the one held by _missionEventState, so this changes the state
            // itself, and the next mission of this definition gets the next multipliers. It comes
            // before MarkProgressSeen, whose event leads to a save.
            pool[controller.Config.id] = completed + 1;
        }
        controller.MarkProgressSeen();

        var view = ResourcesTools.CreateInstanceFromBlueprintOrThrow<MissionNotificationView>();
        view.Init(controller);

        // Placed before it shows, since a banner with nothing new to show is done, and gone, at once.
        var last = ShownNotifications().LastOrDefault();
        view.Node.SetParent(UIManager.Root?.Node, keepWorldPose: false);
        if (last is not null)
            last.OnDone += view.Show;
        else
            view.Show();
    }

    private void TrackIfNeeded(MissionController controller)
    {
        var status = controller.Status;
        // The last reported status lives in the progress record, so a mission already counted is
        // not counted again on the next update.
        if (status == controller.LastTrackedStatus)
            return;

        var kind = controller.Config.durationType;
        switch (status)
        {
            case MissionStatus.Expired:
                AnalyticsManager.TrackDesignEvent("mission_expired", controller.GetTrackingParameters());
                Count(kind, ref _missionsCounters.DailyExpiredTotal, ref _missionsCounters.WeeklyExpiredTotal,
                    ref _missionsCounters.EventExpiredTotal);
                break;
            case MissionStatus.Claimed:
                AnalyticsManager.TrackDesignEvent("mission_claimed", controller.GetTrackingParameters());
                Count(kind, ref _missionsCounters.DailyClaimedTotal, ref _missionsCounters.WeeklyClaimedTotal,
                    ref _missionsCounters.EventClaimedTotal);
                break;
            case MissionStatus.Completed:
                // Counted before the parameters are filled, so the totals sent include this
                // mission.
                Count(kind, ref _missionsCounters.DailyCompletedTotal, ref _missionsCounters.WeeklyCompletedTotal,
                    ref _missionsCounters.EventCompletedTotal);
                var parameters = controller.GetTrackingParameters();
                parameters["daily_missions_completed_so_far"] = _missionsCounters.DailyCompletedTotal;
                parameters["weekly_missions_completed_so_far"] = _missionsCounters.WeeklyCompletedTotal;
                parameters["event_missions_completed_so_far"] = _missionsCounters.EventCompletedTotal;
                AnalyticsManager.TrackDesignEvent("mission_completed", parameters);
                break;
            default:
                return;
        }
        controller.MarkStatusAsTracked();
    }

    /// <summary>
    /// Takes references because the totals are fields of a struct, and raising a copy would be
    /// lost.
    /// </summary>
    private static void Count(DurationType kind, ref int daily, ref int weekly, ref int eventTotal)
    {
        switch (kind)
        {
            case DurationType.Day:
                daily++;
                break;
            case DurationType.Week:
                weekly++;
                break;
            case DurationType.Event:
                eventTotal++;
                break;
        }
    }

    /// <summary>The saved missions whose definitions still exist. A record that does not read starts afresh.</summary>
    private List<MissionController> Load(IReadOnlyList<MissionConfig> missionConfigs)
    {
        if (!SaveManager.TryGetObject<MissionsSaveState>(MISSIONS_STATE_SAVE_KEY, out var saved))
            return [];

        try
        {
            foreach (var controller in _missionControllers)
            {
                controller.Deactivate();
                controller.Updated -= MissionController_Updated;
            }
            // These are in place before the records are read, so they stay even when a record
            // fails and the missions start afresh.
            _missionsCounters = saved.MissionsCounters;
            _missionEventState = saved.MissionEventState ?? default;

            List<MissionController> loaded = [];
            foreach (var record in saved.MissionProgressStates ?? [])
            {
                var config = missionConfigs.FirstOrDefault(each => each.id == record.Id);
                // An id of 0 is how a search without a match shows here.
                if (config.id == 0)
                {
                    Log.Warning($"MissionsManager:: Load - missionProgressState {record.Id} not found in config. "
                        + "Action: check if the mission has been removed in the configuration.");
                    continue;
                }
                loaded.Add(handler!.CreateMissionController(config, record));
            }
            return loaded;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Log.Warning("Couldn't load missions state. Action: reset missions state.");
            return [];
        }
    }
}
