/*
 * Tells whether an update can be had; Unknown is zero, hence the default.
 */
namespace Tavrin.Services;

public enum UpdateAvailability
{
    Unknown,
    UpdateNotAvailable,
    UpdateAvailable,
    DeveloperTriggeredUpdateInProgress,
}
