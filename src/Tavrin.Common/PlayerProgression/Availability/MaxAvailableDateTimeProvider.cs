namespace Tavrin.Common;

/// <summary>Available once every provider of its list is.</summary>
[CreationMenu("Tavrin/Availability From Date Time Providers/Max Date Time Availability Provider")]
public class MaxAvailableDateTimeProvider : DataSheet, IAvailableDateTimeProvider, IAvailabilityProvider
{
    /// <summary>Each should be an <see cref="IAvailableDateTimeProvider"/>; any other entry is logged and skipped.</summary>
    public List<EngineObject?> availabilityFromDateTimeProviderObjs = new(2);

    /// <summary>The latest date of the list; the smallest date for an empty list.</summary>
    public DateTimeOffset AvailableDateTime
    {
        get
        {
            var latest = DateTimeOffset.MinValue;
            foreach (var entry in availabilityFromDateTimeProviderObjs)
            {
                if (entry is IAvailableDateTimeProvider provider)
                {
                    var available = provider.AvailableDateTime;
                    if (available > latest)
                        latest = available;
                }
                else
                {
                    Log.Exception(new InvalidOperationException("Invalid or null provider serialized on " + Name), this);
                }
            }
            return latest;
        }
    }

    public TimeSpan PendingTimeBeforeBeingAvailable => AFromDateTimeAvailabilityProvider.PendingTimeBefore(AvailableDateTime);

    public Availability Availability => AFromDateTimeAvailabilityProvider.AvailabilityAt(AvailableDateTime);
}
