namespace Tavrin.Common;

/// <summary>Available a fixed delay after the reference date, or at a time of day on the day that the delay reaches.</summary>
[CreationMenu("Tavrin/Availability From Date Time Providers/Availability From Date Time Offset")]
public class AvailabilityFromDateTimeOffsetProvider : AFromDateTimeAvailabilityProvider
{
    public STimeSpan offset = TimeSpan.FromDays(1);

    /// <summary>None by default; a stored value without its null mark means midnight.</summary>
    public SNullable<TimeSpot> specificTimeSpot = (TimeSpot?)null;

    /// <summary>Taken from <see cref="offset"/> when the sheet is enabled.</summary>
    public TimeSpan Offset { get; set; } = TimeSpan.FromDays(1);

    /// <summary>Taken from <see cref="specificTimeSpot"/> when the sheet is enabled.</summary>
    public TimeSpot? SpecificTimeSpot { get; set; }

    /// <remarks>
    /// The snap keeps the date that the delay reaches, so it may come earlier than the delay: with a day and 04:00, both
    /// 22:30 and 02:00 give 04:00 of the next day.
    /// </remarks>
    public override DateTimeOffset AvailableDateTime
    {
        get
        {
            var reached = FromDateTime + Offset;
            if (SpecificTimeSpot is not { } spot)
                return reached;

            var snapped = reached.DateTime.Date + (TimeSpan)spot;
            return snapped.Ticks - reached.Offset.Ticks < DateTime.MinValue.Ticks
                ? DateTimeOffset.MinValue
                : new DateTimeOffset(snapped, reached.Offset);
        }
    }

    /// <summary>A new provider made in code, saved under <paramref name="saveKey"/>.</summary>
    public static AvailabilityFromDateTimeOffsetProvider CreateInstance(
        string saveKey, TimeSpan offset, TimeSpot? specificTimeSpot = null) => new()
        {
            guid = saveKey,
            offset = offset,
            specificTimeSpot = specificTimeSpot,
            Offset = offset,
            SpecificTimeSpot = specificTimeSpot,
        };

    public void SetMinDateAsFromDateTime() => FromDateTime = DateTimeOffset.MinValue;

    protected override void OnEnable()
    {
        Offset = offset.GetValue();
        SpecificTimeSpot = specificTimeSpot;
    }
}
