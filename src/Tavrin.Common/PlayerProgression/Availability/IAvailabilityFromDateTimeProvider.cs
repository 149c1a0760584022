namespace Tavrin.Common;

/// <summary>A provider that derives its availability from a reference date, such as the moment of the last success.</summary>
public interface IAvailabilityFromDateTimeProvider : IAvailableDateTimeProvider, IAvailabilityProvider
{
    DateTimeOffset FromDateTime { get; set; }
}
