namespace Tavrin.Common;

// Progress only moves while the mission is ongoing, never goes down, and stops at the goal.
public abstract partial class MissionController
{
    public void IncreaseByOne() => IncreaseBy(1);

    /// <summary>Adds in 64 bits, so that a huge step ends at the goal.</summary>
    public void IncreaseBy(int value)
    {
        if (value <= 0 || !IsOnGoing)
            return;
        _state.Value = (int)Math.Min(GetValueToReach(), (long)GetValue() + value);
        Updated(this);
    }

    public void SetTo(int value)
    {
        if (GetValue() >= value || !IsOnGoing)
            return;
        _state.Value = Math.Min(GetValueToReach(), value);
        Updated(this);
    }

    public void ForceComplete() => SetTo(GetValueToReach());

    /// <summary>A tester's shortcut: the period ends five seconds from now. Event missions cannot be expired so.</summary>
    public void Expire()
    {
        if (!IsOnGoing)
            return;

        var now = DateTimeOffsetNowProvider.GetNow();
        var ahead = TimeSpan.FromSeconds(5);
        _state.StartDateTime = _config.durationType switch
        {
            DurationType.Week => now.AddDays(-7) + ahead,
            DurationType.Day => now.AddDays(-1) + ahead,
            _ => throw new ArgumentException($"MissionController:: Expire - Unknown duration type {_config.durationType}"),
        };
        ScheduleExpirationCheck();
    }
}
