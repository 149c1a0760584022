/*
 * Wraps design, debug, consent, event and notification reports in short calls that fix the event
 * name and parameter keys, then hand over to LogEvent. PARAM_ID and ELEMENT_NAME_PARAM are shared
 * by several events, so what they hold depends on the event.
 */
namespace Tavrin.Common;

public static partial class AnalyticsManager
{
    private const string PARAM_ID = "event_param_id";

    /// <summary>An event of the game's own, under its own name.</summary>
    public static void TrackDesignEvent(string eventName, Dictionary<string, object?>? extraParameters = null) =>
        LogEvent(eventName, extraParameters);

    public static void TrackForDebug(string eventName, Dictionary<string, object?>? parameters = null)
    {
        // The log line below is written even when LogEvent drops the event or only shows it to a
        // tester.
        LogEvent("debug_" + eventName, parameters);
        Log.Info($"Analytics debug event: {eventName}");
    }

    public static void TrackConsentedToTracking() => LogEvent("tracking_consented");

    public static void TrackEventJoinEvent(string eventID) => LogEvent("eventJoin", new() { [PARAM_ID] = eventID });

    public static void TrackEventEndEvent(string eventID) => LogEvent("eventEnd", new() { [PARAM_ID] = eventID });

    public static void TrackNotifAuthorizationRequestStart(int id, string placement) =>
        LogEvent("notifAuthorizationRequestStart", new() { [PARAM_ID] = id, [ELEMENT_NAME_PARAM] = placement });

    public static void TrackNotifAuthorizationRequestEnd(int id, string placement, string result) =>
        LogEvent(
            "notifAuthorizationRequestEnd", new() { ["result"] = result, [PARAM_ID] = id, [ELEMENT_NAME_PARAM] = placement });

    /// <summary>
    /// The state is part of the name: true gives "notif_authorization_to_enable", false
    /// "notif_authorization_to_disable".
    /// </summary>
    public static void TrackNotifAuthorizationChangeTo(bool hasAuthorization, string source) =>
        LogEvent("notif_authorization_to_" + (hasAuthorization ? "enable" : "disable"), new() { [ELEMENT_NAME_PARAM] = source });

    public static void TrackLocalNotifOpen(string notifID, DateTime scheduledDateTime) =>
        LogEvent("notification_open_local", NotificationParameters(notifID, scheduledDateTime));

    public static void TrackLocalNotifReceive(string notifID, DateTime scheduledDateTime) =>
        LogEvent("notification_receive_local", NotificationParameters(notifID, scheduledDateTime));

    /// <summary>
    /// The scheduled time travels under the element name key as a DateTime; ToParameter cannot
    /// convert that to a number and falls back to invariant text.
    /// </summary>
    private static Dictionary<string, object?> NotificationParameters(string notifID, DateTime scheduledDateTime) =>
        new() { ["message_name"] = notifID, [ELEMENT_NAME_PARAM] = scheduledDateTime };
}
