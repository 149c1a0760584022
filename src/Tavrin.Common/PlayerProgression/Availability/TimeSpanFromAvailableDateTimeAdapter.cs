namespace Tavrin.Common;

/// <summary>Gives a time-span view the time left until a provider is available, which is zero once it is.</summary>
public class TimeSpanFromAvailableDateTimeAdapter : SceneScript, ITimeSpanProvider
{
    /// <summary>Should be an <see cref="IAvailableDateTimeProvider"/>; anything else leaves the adapter without one.</summary>
    [RequireIs(typeof(IAvailableDateTimeProvider))]
    public EngineObject? availabilityFromDateTimeProviderObj;

    private IAvailableDateTimeProvider? availabilityFromDateTimeProvider;

    public IAvailableDateTimeProvider AvailabilityFromDateTimeProvider
    {
        get => availabilityFromDateTimeProvider ??= availabilityFromDateTimeProviderObj as IAvailableDateTimeProvider
            ?? throw new InvalidOperationException($"\"{Name}\" has no availability provider. Action: set one that implements "
                + $"{nameof(IAvailableDateTimeProvider)}.");
        set => availabilityFromDateTimeProvider =
            value ?? throw new ArgumentNullException(nameof(AvailabilityFromDateTimeProvider));
    }

    public TimeSpan TimeSpan => AvailabilityFromDateTimeProvider.PendingTimeBeforeBeingAvailable;
}
