namespace Tavrin.Common;

/// <summary>Available on the next given weekday from the reference date, at the reference date's time of day.</summary>
[CreationMenu("Tavrin/Availability From Date Time Providers/Nearest Day From Date Time Availability Provider")]
public class NearestDayFromDateTimeAvailabilityProvider : AFromDateTimeAvailabilityProvider
{
    public DayOfWeek availabilityDay = DayOfWeek.Monday;

    /// <summary>Whether a reference date on that weekday is available the same day.</summary>
    public bool allowSameDay = true;

    /// <summary>Taken from <see cref="availabilityDay"/> when the sheet is enabled.</summary>
    public DayOfWeek AvailabilityDay { get; set; } = DayOfWeek.Monday;

    /// <summary>Taken from <see cref="allowSameDay"/> when the sheet is enabled.</summary>
    public bool AllowSameDay { get; set; } = true;

    public override DateTimeOffset AvailableDateTime
    {
        get
        {
            var from = FromDateTime;
            if (AllowSameDay && from.DayOfWeek == AvailabilityDay)
                return from;
            var days = ((int)AvailabilityDay - (int)from.DayOfWeek + 6) % 7 + 1;
            return from.AddDays(days);
        }
    }

    protected override void OnEnable() => (AvailabilityDay, AllowSameDay) = (availabilityDay, allowSameDay);
}
