/*
 * Fixes the names, parameters, order and timing of what AnalyticsManager sends.
 * RecordingServices.Bind puts recorders in place of the outside services, and Lines turns each
 * recorded event into its name followed by key=value pairs, so a test can compare whole events as
 * text. The first test goes through the tracking calls one by one; the others cover the grouping
 * of currency events, the daily retention events and the two destinations of a purchase. Bind has
 * to come before the tracking calls, since the recorders hold what the assertions read.
 */
using Tavrin.Services;

namespace Tavrin.Common.Tests;

public class AnalyticsEventTests
{
    /// <summary>
    /// Each row gives the full text expected from one call, and an empty text means that the call
    /// sends nothing. Parameter order counts: extras from the caller follow the event's own
    /// parameters.
    /// </summary>
    [Fact]
    public Task Every_event_has_its_name_and_its_parameters_in_order() => Launch.Run(_ =>
    {
        var services = RecordingServices.Bind();
        Dictionary<string, object?> extras = new() { ["words"] = 4 };
        var date = new DateTime(2024, 3, 5);

        Sends("level_start level_name=L words=4", () => AnalyticsManager.TrackLevelStartEvent("L", extras));
        Sends("level_suspended level_name=L play_time=1.5 words=4",
            () => AnalyticsManager.TrackLevelSuspendedEvent("L", 1.5, extras));
        Sends("level_resume level_name=L words=4", () => AnalyticsManager.TrackLevelResumeEvent("L", extras));
        // A caller may override a parameter the event sets itself. The 7 replaces the value of
        // success but keeps its place before play_time.
        Sends("level_end level_name=L success=7 play_time=2",
            () => AnalyticsManager.TrackLevelCompleteEvent("L", 2, new() { ["success"] = 7 }));
        // A failed level is sent with success 0, while a level that was quit, in the next row, is
        // sent with success 1.
        Sends("level_failed level_name=L success=0 play_time=2 words=4",
            () => AnalyticsManager.TrackLevelFailedEvent("L", 2, extras));
        Sends("level_quit level_name=L success=1 play_time=2 words=4",
            () => AnalyticsManager.TrackLevelQuitEvent("L", 2, extras));
        Sends("level_up level=3", () => AnalyticsManager.TrackLevelUpEvent(3));
        // The hundredth game is a milestone with an event of its own; the 101st is not and sends
        // nothing.
        Sends("game_100_played", () => AnalyticsManager.TrackGamePlayedEvent(100));
        Sends("", () => AnalyticsManager.TrackGamePlayedEvent(101));
        Sends("tutorial_begin", AnalyticsManager.TrackTutorialStartEvent);
        Sends("tutorial_step_start tutorial_step=s", () => AnalyticsManager.TrackTutorialStepStartEvent("s"));
        Sends("tutorial_step_complete tutorial_step=s", () => AnalyticsManager.TrackTutorialStepCompleteEvent("s"));
        Sends("tutorial_complete success=1", AnalyticsManager.TrackTutorialCompleteEvent);
        Sends("unlock unlockable_id=hat source_name=shop", () => AnalyticsManager.TrackUnlock("hat", "shop"));
        Sends("popup_open popup_class=Pause popup_name=Pause", () => AnalyticsManager.TrackPopupOpen("Pause"));
        Sends("ui_interaction element_name=play words=4", () => AnalyticsManager.TrackUIInteraction("play", extras));
        Sends("ui_interaction element_context=shop element_name=ad", () => AnalyticsManager.TrackUIInteraction("shop", "ad"));
        Sends("own words=4", () => AnalyticsManager.TrackDesignEvent("own", extras));
        Sends("debug_start words=4", () => AnalyticsManager.TrackForDebug("start", extras));
        Sends("tracking_consented", AnalyticsManager.TrackConsentedToTracking);
        Sends("eventJoin event_param_id=e", () => AnalyticsManager.TrackEventJoinEvent("e"));
        Sends("eventEnd event_param_id=e", () => AnalyticsManager.TrackEventEndEvent("e"));
        Sends("notifAuthorizationRequestStart event_param_id=1 element_name=p",
            () => AnalyticsManager.TrackNotifAuthorizationRequestStart(1, "p"));
        Sends("notifAuthorizationRequestEnd result=ok event_param_id=1 element_name=p",
            () => AnalyticsManager.TrackNotifAuthorizationRequestEnd(1, "p", "ok"));
        Sends("notif_authorization_to_disable element_name=p",
            () => AnalyticsManager.TrackNotifAuthorizationChangeTo(false, "p"));
        // Dates go out as month, day and year, so 5 March 2024 becomes 03/05/2024.
        Sends("notification_open_local message_name=n element_name=03/05/2024 00:00:00",
            () => AnalyticsManager.TrackLocalNotifOpen("n", date));
        Sends("notification_receive_local message_name=n element_name=03/05/2024 00:00:00",
            () => AnalyticsManager.TrackLocalNotifReceive("n", date));
        // The amount is sent twice, as value and as ad_revenue.
        Sends("ad_impression ad_platform=P ad_source=S ad_unit_name=U ad_format=F value=0.5 currency=USD "
            + "ad_placement=end ad_revenue=0.5",
            () => AnalyticsManager.TrackAdRevenue("P", "S", "U", "F", 0.5, "USD", "end"));
        // A failed show sends nothing through TrackAdEvent; the event comes from TrackAdError,
        // which in turn sends nothing for the Loaded action.
        Sends("", () => AnalyticsManager.TrackAdEvent(AdAction.FailedShow, AdType.Banner, "sdk", "end"));
        Sends("", () => TrackAdError(AdAction.Loaded));
        Sends("ad_FailedShow ad_type=Banner ad_sdk_name=sdk ad_placement=end error_code=c error_message=m "
            + "mediated_network_error_code=4 mediated_network_error_message=n ad_load_failure_info=i ad_waterfall=w",
            () => TrackAdError(AdAction.FailedShow));
        // The same failure as in the row above is not sent a second time, so this row depends on
        // coming after it.
        Sends("", () => TrackAdError(AdAction.FailedShow));
        Sends("screen_view screen_class=Menu screen_name=Menu", () => AnalyticsManager.TrackScreenView("Menu"));

        // Clearing first makes each row see the events of its own call alone. Joining them by line
        // breaks means that a second, unexpected event would also fail the comparison.
        void Sends(string expected, Action track)
        {
            services.Events.Clear();
            track();
            Assert.Equal(expected, string.Join('\n', services.Events.Lines()));
        }

        static void TrackAdError(AdAction action) =>
            AnalyticsManager.TrackAdError(action, AdType.Banner, "sdk", "end", "c", "m", 4, "n", "i", "w");
    });

    /// <summary>
    /// Currency events are held back and added up while item, direction, source type and name stay
    /// the same.
    /// </summary>
    [Fact]
    public Task A_burst_of_equal_earnings_is_one_event_and_spending_is_grouped_apart() => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        AnalyticsManager.TrackResourceSourcingEvent("coin", 5f, "reward", "A");
        launch.Advance(0.2);
        AnalyticsManager.TrackResourceSinkingEvent("coin", 1f, "shop", "hat");
        AnalyticsManager.TrackResourceSinkingEvent("coin", 2f, "shop", "hat");
        // This joins the 5 earned 0.2 seconds earlier, giving 20, although spending was tracked in
        // between: earning and spending are kept in separate groups.
        AnalyticsManager.TrackResourceSourcingEvent("coin", 15f, "reward", "A");
        launch.Advance(0.2);
        // 0.2 seconds after the latest calls both groups are still waiting.
        Assert.Empty(services.Events);

        // Another source name closes the waiting group of earnings, so the 20 is sent at once. The
        // spending, 1 + 2 = 3, goes on waiting.
        AnalyticsManager.TrackResourceSourcingEvent("coin", 7f, "reward", "B");
        Assert.Single(services.Events);
        // This is long enough for the spending and for the 7 from source B to be sent without a
        // further call.
        launch.Advance(0.4);
        Assert.Equal(
        [
            "earn_virtual_currency virtual_currency_name=coin value=20 source_type=reward source_name=A",
            "spend_virtual_currency virtual_currency_name=coin value=3 sink_type=shop sink_name=hat",
            "earn_virtual_currency virtual_currency_name=coin value=7 source_type=reward source_name=B",
        ], services.Events.Lines());
    });

    [Fact]
    public Task Each_day_since_the_first_opening_is_reported_once_up_to_the_29th() =>
        Launch.Run(new LaunchSetup { Now = new DateTimeOffset(2026, 1, 15, 12, 0, 0, TimeSpan.Zero) }, launch =>
        {
            var services = RecordingServices.Bind();
            // Before the first TrackRetention call there is no first opening date to return.
            Assert.Throws<InvalidOperationException>(() => AnalyticsManager.GetFirstOpenDate());

            // The callback gives the days already passed since the first opening. 2 days before 15
            // January at noon is 13 January at noon, and days 1 and 2 are reported together.
            AnalyticsManager.TrackRetention(() => 2);
            // The date is fixed by now, so the 20 is ignored and no further day is reported.
            AnalyticsManager.TrackRetention(() => 20);
            Assert.Equal(["day_1_since_first_open", "day_2_since_first_open"], services.EventNames);
            Assert.Equal("2026-01-13 12:00:00", services.Events[0]["first_open_date_utc"]);

            // 42 days have now passed since the first opening. Days 3 to 29 are added to the 2
            // already sent, which makes 29, and the later days are left out.
            launch.Time.UtcNow += TimeSpan.FromDays(40);
            AnalyticsManager.TrackRetention(() => 0);
            Assert.Equal(29, services.Events.Count);
        });

    /// <summary>
    /// A price of 2.5 goes out as 2, both in the request body and in the attribution event.
    /// </summary>
    [Fact]
    public Task A_purchase_goes_to_the_backend_and_to_attribution_at_a_whole_price() => Launch.Run(launch =>
    {
        using var backend = new LoopbackServer();
        var services = RecordingServices.Bind();
        // Settings is static and shared, so the copy changes the backend address alone and keeps
        // the other values.
        OutsideServices.Settings = OutsideServices.Settings with { BackendUrl = backend.Url };
        AnalyticsManager.TrackPurchase(new StorePurchase
        {
            ProductId = "coins",
            TransactionId = "t1",
            Receipt = "r",
            LocalizedTitle = "Coins",
            LocalizedDescription = "Many",
            IsoCurrencyCode = "EUR",
            LocalizedPrice = 2.5m,
            IsCurrencyPack = true,
        });
        // TrackPurchase is not awaited, so frames are run until the request has reached the
        // server.
        launch.Until(() => backend.Requests.Count > 0);

        var request = backend.Requests[0];
        Assert.Equal(("POST", "/purchases?identifier=com.tavrin.quorbel"), (request.Method, request.Target));
        Assert.Equal(
            "gameId=Quorbel&localizedTitle=Coins&localizedDescription=Many&itemType=currency_pack&itemId=coins&transactionId=t1"
            + "&currency=EUR&price=2&receipt=r", request.Body);
        Assert.Equal(
            ["af_purchase af_revenue=2 af_currency=EUR af_quantity=1 af_content_id=coins af_order_id=t1 af_receipt_id=r"],
            services.TracewingEvents.Lines());
        // A purchase adds nothing to the main analytics events.
        Assert.Empty(services.Events);
    });
}
