/*
 * Tells how a review step ended; NoError is zero, hence the default.
 */
namespace Tavrin.Services;

public enum ReviewError
{
    NoError,
    StoreUnavailable,
    RequestFailed,
    LaunchFailed,
}
