namespace Tavrin.Common;

/// <summary>Whether a timed feature can be used now.</summary>
public interface IAvailabilityProvider
{
    Availability Availability { get; }
}
