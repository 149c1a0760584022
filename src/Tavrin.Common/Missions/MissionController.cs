/*
 * Works out a mission's status on demand from the clock, its definition and its progress record,
 * so the answer can change between two reads without anything being written. The constructor
 * adopts a saved record or builds a new one, then arms a one-shot timer that deactivates the
 * mission and raises Updated once the period is over. Operations that move progress or set a mark
 * write the record first and raise Updated afterwards. The manager answers by tracking, notifying,
 * saving or rebuilding its list, so it may call back in while the raising method is still running.
 */
using System.Globalization;

namespace Tavrin.Common;

/// <summary>
/// One live mission: its definition and saved progress, its status, its expiry and its reward. A game derives one kind per goal,
/// whose <see cref="Activate"/> and <see cref="Deactivate"/> connect the game's events to the progress operations.
/// </summary>
public abstract partial class MissionController
{
    private const string CheckCaller = "Action: Check that the caller is correctly matching both.";


    private readonly MissionConfig _config;
    private readonly MissionProgressState _state;
    private CancellationTokenSource? expirationCheckCancellationTokenSource;

    /// <summary>A given record with the definition's id is taken as it is; anything else is repaired with a warning.</summary>
    protected MissionController(
        MissionConfig config,
        MissionProgressState? state = null,
        DateTimeOffset startDateTime = default,
        DateTimeOffset endDateTime = default,
        float valueToReachMultiplier = 1f,
        float rewardAmountMultiplier = 1f)
    {
        _config = config;
        if (state is not null && state.Id == config.id)
        {
            // The dates and multipliers passed in are ignored here, since the record carries its
            // own. _state has to be set before the schedule call, which reads Status.
            _state = state;
            ScheduleExpirationCheck();
            return;
        }
        if (state is not null)
        {
            Log.Warning(
                $"MissionController:: MissionProgressState id ({state.Id}) does not match the config id ({config.id}). "
                + CheckCaller);
        }

        var now = Clock.Now;
        if (startDateTime == default)
        {
            Log.Warning($"MissionController:: MissionProgressState is null and startDate is default. {CheckCaller}");
            startDateTime = now;
        }
        // Left at default, the end would lie in year 1 and the mission would read as expired at
        // once.
        if (config.durationType == DurationType.Event && endDateTime == default)
        {
            Log.Warning($"MissionController::  endDateTime is default while durationType is Event. {CheckCaller}");
            endDateTime = now.AddDays(1);
        }
        if (valueToReachMultiplier < 1f)
        {
            Log.Warning("MissionController::  valueToReachMultiplier is less than 1. " + CheckCaller);
            valueToReachMultiplier = 1f;
        }
        if (rewardAmountMultiplier < 1f)
        {
            Log.Warning("MissionController::  rewardAmountMultiplier is less than 1. " + CheckCaller);
            rewardAmountMultiplier = 1f;
        }

        _state = new MissionProgressState
        {
            Id = config.id,
            CreationDateTime = DateTimeOffsetNowProvider.GetNow(),
            StartDateTime = startDateTime,
            EndDateTime = endDateTime,
            ValueToReachMultiplier = valueToReachMultiplier,
            RewardAmountMultiplier = rewardAmountMultiplier,
        };
        ScheduleExpirationCheck();
    }

    /// <summary>Raised after every change.</summary>
    public event Action<MissionController> Updated = _ => { };

    public MissionConfig Config => _config;

    public MissionProgressState State => _state;

    public MissionStatus Status
    {
        get
        {
            // Only event missions are tested for expiry first, so an ended event outranks even
            // Claimed and Completed. A daily or weekly mission that reached its goal stays
            // Completed after its period and can still be claimed.
            if (_config.durationType == DurationType.Event && RemainingTime < TimeSpan.Zero)
                return MissionStatus.Expired;
            if (_state.HasBeenClaimed)
                return MissionStatus.Claimed;
            if (GetValue() >= GetValueToReach())
                return MissionStatus.Completed;
            // The goal is tested before the start, so a goal of 0 reads Completed even ahead of
            // its period.
            if (_state.StartDateTime > DateTimeOffsetNowProvider.GetNow())
                return MissionStatus.Upcoming;
            if (RemainingTime < TimeSpan.Zero)
                return MissionStatus.Expired;
            // With a goal of 10, value 0 gives New, or InProgress after MarkStartSeen. A step to 3
            // clears HasSeenProgress and gives JustProgressed, and MarkProgressSeen then leads
            // back to InProgress.
            if (_state.HasSeenProgress || GetValue() <= 0)
                return _state.HasSeenStart ? MissionStatus.InProgress : MissionStatus.New;
            return MissionStatus.JustProgressed;
        }
    }

    public bool IsOnGoing => Status is MissionStatus.New or MissionStatus.JustProgressed or MissionStatus.InProgress;

    public bool IsVisibleInUI => Status is not (MissionStatus.Claimed or MissionStatus.Expired);

    public bool IsWithinPeriod
    {
        get
        {
            var now = DateTimeOffsetNowProvider.GetNow();
            return _state.StartDateTime <= now && now <= EndDateTime;
        }
    }

    /// <summary>
    /// For daily and weekly missions the end moves with the start, which is how Expire and
    /// UnlockWithAd shift the whole period by writing StartDateTime.
    /// </summary>
    public DateTimeOffset EndDateTime => _config.durationType switch
    {
        DurationType.Day => _state.StartDateTime.AddDays(1),
        DurationType.Week => _state.StartDateTime.AddDays(7),
        DurationType.Event => _state.EndDateTime,
        _ => throw new ArgumentException($"MissionController:: EndDateTime - Unknown duration type {_config.durationType}"),
    };

    public TimeSpan RemainingTime => EndDateTime - DateTimeOffsetNowProvider.GetNow();

    public TimeSpan UpcomingTime => _state.StartDateTime - DateTimeOffsetNowProvider.GetNow();

    public bool HasSeenProgress => _state.HasSeenProgress;

    public MissionStatus LastTrackedStatus => _state.LastTrackedStatus;

    /// <summary>Connects the game's events to the progress operations.</summary>
    public abstract void Activate();

    public abstract void Deactivate();

    /// <summary>The goal: the target times its multiplier, rounded half to even.</summary>
    public int GetValueToReach()
    {
        // A multiplier of 1.25 turns a target of 10 into 12.5 and a goal of 12, and a target of 14
        // into 17.5 and a goal of 18.
        var product = _state.ValueToReachMultiplier * (float)_config.valueToReach;
        return (int)Math.Round((double)product, MidpointRounding.ToEven);
    }

    public int GetValue() => _state.Value;

    public int GetPreviousSeenValue() => _state.PreviousSeenValue;

    public void UpdatePreviousSeenValue() => _state.UpdatePreviousSeenValue();

    /// <summary>The progress over the goal; 1 for a goal of 0, which is reached from the start.</summary>
    public float GetCompletionRatio()
    {
        var goal = GetValueToReach();
        return goal == 0 ? 1f : (float)GetValue() / goal;
    }

    public void MarkStartSeen()
    {
        if (_state.HasSeenStart)
            return;
        _state.HasSeenStart = true;
        Updated(this);
    }

    public void MarkProgressSeen()
    {
        if (_state.HasSeenProgress)
            return;
        _state.HasSeenProgress = true;
        Updated(this);
    }

    public void MarkStatusAsTracked()
    {
        // Status is read once, so the value compared is also the value stored. It is stored before
        // Updated is raised, so the manager's nested call finds it already tracked.
        var status = Status;
        if (_state.LastTrackedStatus == status)
            return;
        _state.LastTrackedStatus = status;
        Updated(this);
    }

    /// <summary>What analytics are told of this mission, in a new dictionary.</summary>
    public Dictionary<string, object?> GetTrackingParameters() => new()
    {
        ["mission_id"] = _config.id.ToString(CultureInfo.InvariantCulture),
        ["mission_type"] = _config.type,
        ["mission_value_to_reach"] = GetValueToReach(),
        ["duration_type"] = _config.durationType.ToString(),
        ["completion_ratio"] = GetCompletionRatio(),
    };

    /// <summary>Replaces the pending check by one that runs a second after the period ends.</summary>
    /// <remarks>A delay beyond the longest that a timer takes, some 24.8 days, schedules nothing.</remarks>
    private void ScheduleExpirationCheck()
    {
        CancelExpirationCheck();
        if (!IsOnGoing)
            return;

        var source = expirationCheckCancellationTokenSource = new CancellationTokenSource();
        // Status turns to Expired only when the remaining time is below zero, so the extra second
        // makes the check run past the end. It also keeps the delay positive if the period ends
        // between the two clock reads.
        var delay = RemainingTime + TimeSpan.FromSeconds(1);
        if (delay.TotalMilliseconds > int.MaxValue)
            return;

        var token = source.Token;
        Clock.Delay(delay, token).ThenOnMainThread(wait =>
        {
            // The delay may have completed and then been cancelled before the main thread got
            // here, hence the look at the token. Status is read afresh because a daily or weekly
            // mission completed meanwhile must stay as it is.
            if (!wait.IsCompletedSuccessfully || token.IsCancellationRequested || Status != MissionStatus.Expired)
                return;
            Deactivate();
            Updated(this);
        });
    }

    private void CancelExpirationCheck()
    {
        // Cancel has to come before Dispose, since a disposed source throws on Cancel. The null
        // lets a second call pass.
        expirationCheckCancellationTokenSource?.Cancel();
        expirationCheckCancellationTokenSource?.Dispose();
        expirationCheckCancellationTokenSource = null;
    }
}
