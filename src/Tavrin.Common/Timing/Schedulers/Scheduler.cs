/*
 * Turns true once a fixed delay has passed since the last collection. Initialisation waits for the
 * clock, works out from the saved collection time how much of the delay is left, and hands that to
 * a timer whose end sets the flag and raises the event. Collecting and forcing both rewrite the
 * saved time and reset the timer, so that the next launch agrees with the running game.
 */
namespace Tavrin.Common;

public delegate void SchedulerEventHandler(Scheduler scheduler);

/// <summary>Comes due a fixed delay after its last collection, which it remembers across launches.</summary>
[CreationMenu("Tavrin/Scheduler")]
public sealed class Scheduler : InitializableDataSheet
{
    private const int PollMilliseconds = 300;

    /// <summary>The scheduler's identity in the saved data.</summary>
    [SelfGUID]
    public string GUID = "";

    /// <summary>
    /// Must be more than zero, or the timer throws when it starts. The timer takes its length once,
    /// at initialisation, so a later change leaves it as it is.
    /// </summary>
    public STimeSpan delay = new();

    /// <summary>The clock to trust. The scheduler waits for it, but does not initialise it.</summary>
    public DateTimeProvider dateTimeProvider = null!;

    private Timer? timer;
    private bool _isScheduledTime;

    public event SchedulerEventHandler? IsScheduledTimeUpdated;

    public bool IsScheduledTime
    {
        get
        {
            ThrowIfNotInitialized();
            return _isScheduledTime;
        }
        private set
        {
            ThrowIfNotInitialized();
            StoreIsScheduledTime(value);
        }
    }

    /// <summary>
    /// The flag is asked first, because a forced scheduler has a reset timer that still holds the
    /// whole delay.
    /// </summary>
    public float RemainingSeconds => IsScheduledTime ? 0f : timer.IsAlive ? timer!.RemainingSeconds : DelaySeconds;

    private float DelaySeconds => (float)delay.GetValue().TotalSeconds;

    private string LastCollectTimeStampKey => GUID + ".t";

    public DateTime GetLastCollectTime(DateTime defaultValue = default) =>
        SaveManager.TryGetObject(LastCollectTimeStampKey, out DateTime saved) ? saved : defaultValue;

    /// <summary>Collects: a full delay starts now.</summary>
    public async Task SetupNextSchedule()
    {
        // The setter throws before initialisation, so in that case neither the saved time nor the
        // timer is touched.
        IsScheduledTime = false;
        await WaitForClock();
        SaveManager.SetObject(LastCollectTimeStampKey, dateTimeProvider.GetNow());
        timer!.ResetAndPlay();
    }

    /// <summary>Makes the time come now, for later launches too.</summary>
    public void ForceIsScheduledTime()
    {
        ThrowIfNotInitialized();
        // The earliest date plus an ordinary delay lies before now, so the next launch finds the
        // time already come.
        SaveManager.SetObject(LastCollectTimeStampKey, DateTime.MinValue);
        timer!.ResetAndPause();
        IsScheduledTime = true;
    }

    protected override void InternalOnEnable() => _isScheduledTime = false;

    protected override async Task InternalInitialize()
    {
        timer = Timer.CreateInstance(DelaySeconds);
        timer.useUnscaledDeltaTime = true;
        await WaitForClock();

        var now = dateTimeProvider.GetNow();
        // With a delay of 1 h and a collection at 10:00, 20 min remain at 10:40, and -10 min at
        // 11:10, which counts as come. With nothing saved, now stands in and the full delay
        // remains.
        var remaining = GetLastCollectTime(now) + delay.GetValue() - now;
        var hasCome = remaining <= TimeSpan.Zero;
        if (hasCome)
            timer.Pause();
        else
            timer.Play();
        timer.RemainingSeconds = hasCome ? 0f : (float)remaining.TotalSeconds;

        // Subscribed only after the remaining time is set: on a timer that has started, setting 0
        // ends it at once, and this handler's setter demands a finished initialisation.
        timer.OnEnded += _ => IsScheduledTime = true;
        StoreIsScheduledTime(hasCome);
    }

    private async Task WaitForClock()
    {
        while (dateTimeProvider.InitializationState != InitializationState.Initialized)
            await Clock.Delay(PollMilliseconds, ApplicationPlayToken.Token);
    }

    private void StoreIsScheduledTime(bool value)
    {
        if (_isScheduledTime == value)
            return;
        _isScheduledTime = value;
        IsScheduledTimeUpdated?.Invoke(this);
    }

    private void ThrowIfNotInitialized()
    {
        if (InitializationState != InitializationState.Initialized)
            throw new InvalidOperationException($"Scheduler \"{Name}\" is not Initialied yet");
    }
}
