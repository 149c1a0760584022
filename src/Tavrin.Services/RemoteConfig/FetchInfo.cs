/*
 * Pairs a fetch's outcome with the time it ended.
 */
namespace Tavrin.Services;

public readonly record struct FetchInfo(DateTimeOffset Time, FetchStatus Status);
