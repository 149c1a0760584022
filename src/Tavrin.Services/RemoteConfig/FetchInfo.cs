namespace Tavrin.Services;

public readonly record struct FetchInfo(DateTimeOffset Time, FetchStatus Status);

public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}
