/*
 * Reports currency earned, currency spent and unlocks. Earnings and spendings each have one
 * pending slot of a key and a running sum: a Track method adds to the slot, and a Flush method
 * empties it into one LogEvent call. A slot is flushed when a different key arrives, when the
 * debounced action fires, or when a caller flushes it directly. Only neighbouring equal keys are
 * joined, so sources A, B, A give three events.
 */
namespace Tavrin.Common;

// A burst of equal earnings, or of equal spendings, is reported as one event with their sum.
public static partial class AnalyticsManager
{
    private const string SOURCE_NAME = "source_name";
    private const int GroupingMilliseconds = 300;

    private static readonly Action FlushResourceSourcingEventDebounced =
        MethodTools.Debounce(FlushResourceSourcingEvent, GroupingMilliseconds);

    private static readonly Action FlushResourceSinkingEventDebounced =
        MethodTools.Debounce(FlushResourceSinkingEvent, GroupingMilliseconds);

    private static (ResourceSourcingEvent Key, float Amount) _pendingResourceSourcingEvent;
    private static (ResourceSinkingEvent Key, float Amount) _pendingResourceSinkingEvent;

    /// <summary>
    /// A default slot means that nothing waits. The whole tuple is compared, so a pending amount of
    /// 0 still counts as long as its key isn't default.
    /// </summary>
    public static bool HasPendingResourceSourcingEvent => _pendingResourceSourcingEvent != default;

    public static bool HasPendingResourceSinkingEvent => _pendingResourceSinkingEvent != default;

    public static void TrackResourceSourcingEvent(string currency, float amount, string? sourceType, string? sourceName)
    {
        var key = new ResourceSourcingEvent(currency, sourceType, sourceName);
        if (key != _pendingResourceSourcingEvent.Key)
            FlushResourceSourcingEvent();
        // The sum is 0 after a flush, so a new key starts from its own amount. For one key, 5 and
        // then 3 leave 8 pending and send one event of 8.
        _pendingResourceSourcingEvent = (key, _pendingResourceSourcingEvent.Amount + amount);
        FlushResourceSourcingEventDebounced();
    }

    public static void TrackResourceSinkingEvent(string currency, float amount, string? sinkType, string? sinkName)
    {
        var key = new ResourceSinkingEvent(currency, sinkType, sinkName);
        if (key != _pendingResourceSinkingEvent.Key)
            FlushResourceSinkingEvent();
        _pendingResourceSinkingEvent = (key, _pendingResourceSinkingEvent.Amount + amount);
        FlushResourceSinkingEventDebounced();
    }

    public static void FlushResourceSourcingEvent()
    {
        // A debounced call that comes after a direct flush ends here, so no empty event is sent.
        if (!HasPendingResourceSourcingEvent)
            return;
        (var (key, amount), _pendingResourceSourcingEvent) = (_pendingResourceSourcingEvent, default);
        LogEvent("earn_virtual_currency", new()
        {
            ["virtual_currency_name"] = key.currency,
            ["value"] = amount,
            ["source_type"] = key.sourceType,
            [SOURCE_NAME] = key.sourceName,
        });
    }

    public static void FlushResourceSinkingEvent()
    {
        if (!HasPendingResourceSinkingEvent)
            return;
        (var (key, amount), _pendingResourceSinkingEvent) = (_pendingResourceSinkingEvent, default);
        // Chorale receives this as "fb_mobile_spent_credits", with the amount as its value to sum.
        LogEvent("spend_virtual_currency", new()
        {
            ["virtual_currency_name"] = key.currency,
            ["value"] = amount,
            ["sink_type"] = key.sinkType,
            ["sink_name"] = key.sinkName,
        });
    }

    public static void TrackUnlock(string unlockableID, string sourceName) =>
        LogEvent("unlock", new() { ["unlockable_id"] = unlockableID, [SOURCE_NAME] = sourceName });

    private readonly record struct ResourceSourcingEvent(string? currency, string? sourceType, string? sourceName);

    private readonly record struct ResourceSinkingEvent(string? currency, string? sinkType, string? sinkName);
}
