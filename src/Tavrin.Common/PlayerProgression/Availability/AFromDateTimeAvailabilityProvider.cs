namespace Tavrin.Common;

/// <summary>A provider whose reference date is saved under its own key. With none saved, it is available at once.</summary>
/// <remarks>Now is the system clock's local time here, which the game's replaceable clock does not change.</remarks>
public abstract class AFromDateTimeAvailabilityProvider : DataSheet, IAvailabilityFromDateTimeProvider
{
    /// <summary>The save key of the reference date: fixed, and distinct from that of every other provider.</summary>
    [SelfGUID]
    public string guid = "";

    /// <summary>Read back in the device's time zone. The smallest date stays the smallest in every zone.</summary>
    public virtual DateTimeOffset FromDateTime
    {
        get => SaveManager.TryGetObject(guid, out DateTimeOffset saved) ? ToLocal(saved) : DateTimeOffset.MinValue;
        set => SaveManager.SetObject(guid, value);
    }

    public abstract DateTimeOffset AvailableDateTime { get; }

    public virtual TimeSpan PendingTimeBeforeBeingAvailable => PendingTimeBefore(AvailableDateTime);

    public virtual Availability Availability => AvailabilityAt(AvailableDateTime);

    public void SetNowAsFromDateTime() => FromDateTime = Clock.Now;

    internal static Availability AvailabilityAt(DateTimeOffset available) =>
        available <= Clock.Now ? Availability.Available : Availability.Unavailable;

    internal static TimeSpan PendingTimeBefore(DateTimeOffset available)
    {
        var pending = available - Clock.Now;
        return pending > TimeSpan.Zero ? pending : TimeSpan.Zero;
    }

    // West of UTC the smallest date has no local form, and east of it the local form would snap below it.
    private static DateTimeOffset ToLocal(DateTimeOffset saved) =>
        saved.UtcDateTime < DateTime.MinValue.AddDays(1) ? DateTimeOffset.MinValue : saved.ToLocalTime();
}
