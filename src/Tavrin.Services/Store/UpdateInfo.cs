namespace Tavrin.Services;

/// <param name="Availability">Whether the store has a newer version.</param>
/// <param name="StalenessDays">For how long the store has known of it, if it can tell.</param>
public sealed record UpdateInfo(UpdateAvailability Availability, int? StalenessDays = null);
