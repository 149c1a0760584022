/*
 * Pending is the zero value, so a default FetchInfo carries it.
 */
namespace Tavrin.Services;

public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}
