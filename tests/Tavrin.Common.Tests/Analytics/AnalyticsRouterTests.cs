/*
 * Covers the path of an event through AnalyticsManager: the name is checked, parameters from
 * several sources are merged, values are converted, and the result goes to the main service and to
 * the partners Chorale and Tracewing under their own names. The same recorders also hold user
 * properties and crash report keys. Several tests show what stops an event on its way, such as a
 * bad name, a reset, a tester's flag or a partner that fails. Some run under a foreign culture,
 * because names and numbers must not depend on the player's language.
 */
namespace Tavrin.Common.Tests;

public class AnalyticsRouterTests
{
    /// <summary>
    /// 40 characters is the longest name accepted. The row ending in a line break matters because a
    /// .NET pattern ending in $ would let that name pass.
    /// </summary>
    [Theory]
    [InlineData("a234567890123456789012345678901234567890", null)]
    [InlineData("a2345678901234567890123456789012345678901", "is too long (41 chars)")]
    [InlineData("1st", "Invalid name")]
    [InlineData("a-b", "Invalid name")]
    [InlineData("a\n", "Invalid name")]
    [InlineData("", "Invalid name")]
    public Task An_event_with_a_bad_name_is_dropped(string name, string? error) => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        AnalyticsManager.LogEvent(name);
        Assert.Equal(error is null ? [name] : [], services.EventNames);
        if (error is not null)
            launch.AssertLogged(ConsoleLevel.Error, error);
    });

    /// <summary>
    /// From weakest to strongest the sources are global, unnamed context, named contexts in the
    /// order they were set, and the event's own parameters.
    /// </summary>
    [Fact]
    public Task Later_sources_override_earlier_ones_and_ad_events_get_only_the_screen() => Launch.Run(_ =>
    {
        var services = RecordingServices.Bind();
        AnalyticsManager.Initialize("1", () => new() { ["a"] = "global", ["b"] = "global" });
        AnalyticsManager.SetContextualParameters("cleared", new() { ["x"] = "cleared" });
        AnalyticsManager.SetContextualParameters("first", new() { ["c"] = "first", ["d"] = "first" });
        AnalyticsManager.ClearContextualParameters("cleared");
        AnalyticsManager.SetContextualParameters("second", new() { ["d"] = "second", ["e"] = "second" });
        // The unnamed context is set last but still ranks below the named ones: it replaces the
        // global b, while c keeps the value from first.
        AnalyticsManager.SetContextualParameters(new() { ["b"] = "context", ["c"] = "context" });
        // The screen view makes later events carry screen_class. Its own event is cleared away so
        // that the two logged below stand alone.
        AnalyticsManager.TrackScreenView("Menu");
        services.Events.Clear();

        AnalyticsManager.LogEvent("plain", new() { ["e"] = "own" });
        // The capitals do not keep this from being treated as an ad event, so it gets the screen
        // and none of the other sources.
        AnalyticsManager.LogEvent("AD_thing");
        Assert.Equal(
            ["plain a=global b=context c=first d=second e=own screen_class=Menu", "AD_thing screen_class=Menu"],
            services.Events.Lines());
    });

    /// <summary>
    /// 22 parameters pass in silence, 23 to 25 give a warning and 26 gives an error instead, but
    /// nothing is cut off.
    /// </summary>
    [Theory]
    [InlineData(22, 0, 0)]
    [InlineData(23, 1, 0)]
    [InlineData(25, 1, 0)]
    [InlineData(26, 0, 1)]
    public Task A_crowded_event_is_complained_of_but_sent_whole(int count, int warnings, int errors) => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        AnalyticsManager.LogEvent("crowded", Enumerable.Range(0, count).ToDictionary(n => $"p{n}", object? (n) => n));
        Assert.Equal(count, services.Events[0].Parameters.Count);
        Assert.Equal((warnings, errors), (Lines(ConsoleLevel.Warning), Lines(ConsoleLevel.Error)));

        // Counting the lines that name this event keeps unrelated log output from changing the
        // result.
        int Lines(ConsoleLevel level) => launch.Logged(level).Count(line => line.Contains("Event crowded"));
    });

    [Fact]
    public Task Values_are_sent_as_integers_doubles_or_invariant_text() => Launch.Run(new LaunchSetup { Culture = "fr-FR" }, _ =>
    {
        // The text 3 stays text, while the whole float 3.0 becomes an integer. True becomes 1 and
        // null becomes 0. 1.5e30 does not fit a long and goes as text, which under fr-FR would
        // have a decimal comma if the culture were followed.
        object?[] values = ["3", 2.5, 3.0f, true, null, 1.5e30, new DateTime(2024, 3, 5), new Version(1, 2)];
        var parameters =
            AnalyticsManager.DictionaryToParameters(values.Index().ToDictionary(each => $"p{each.Index}", each => each.Item));
        Assert.Equal(["3", 2.5, 3L, 1L, 0L, "1.5E+30", "03/05/2024 00:00:00", "1.2"], parameters.Select(each => each.Value));
    });

    [Fact]
    public Task Each_service_gets_its_own_names_and_values() => Launch.Run(new LaunchSetup { Culture = "fr-FR" }, _ =>
    {
        var services = RecordingServices.Bind();
        AnalyticsManager.TrackLevelStartEvent("L");
        AnalyticsManager.TrackLevelCompleteEvent("L", 1.5);
        AnalyticsManager.TrackLevelUpEvent(2);
        AnalyticsManager.TrackGamePlayedEvent(20);
        AnalyticsManager.LogEvent("ad_impression", new() { ["ad_format"] = "BANNER", ["value"] = 0.0123, ["currency"] = "USD" });

        Assert.Equal(
        [
            "level_start level_name=L", "level_end level_name=L fb_success=1 play_time=1.5",
            "fb_mobile_level_achieved fb_level=2", "game_20_played",
            "ad_impression ad_format=BANNER value=0.0123 fb_currency=USD",
        ], services.ChoraleEvents.Lines());
        // The sum value is 1 for ordinary events; for ad_impression it is the value parameter,
        // 0.0123.
        Assert.Equal([1f, 1f, 1f, 1f, 0.0123f], services.ChoraleEvents.Select(each => each.ValueToSum));
        // Five events were tracked but four arrive here, since level_start is not passed on to
        // Tracewing.
        Assert.Equal(
        [
            "af_level_end level_name=L af_success=1 play_time=1.5", "af_level_achieved af_level=2", "af_game_20_played",
            "af_ad_view af_adrev_ad_type=BANNER value=0.0123 currency=USD",
        ], services.TracewingEvents.Lines());
    });

    [Fact]
    public Task A_partner_that_fails_or_is_not_ready_stops_nothing_else() => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        // A value given as text makes sending to Chorale fail. The failure is logged as
        // information, and the event still reaches the other two services.
        AnalyticsManager.LogEvent("level_end", new() { ["value"] = "3" });
        launch.AssertLogged(ConsoleLevel.Info, "[AnalyticsManager] Failed to send event level_end to Chorale");

        services.PartnerFailure = new TimeoutException();
        AnalyticsManager.TrackLevelUpEvent(2);
        launch.AssertLogged(ConsoleLevel.Info, "Failed to send event af_level_achieved to Tracewing");

        (services.PartnerFailure, services.IsInitialized, services.IsStopped) = (null, false, true);
        // Neither partner gets this event: one is not initialised and the other is stopped. Of
        // three events the main service has all, Chorale none and Tracewing the first, because the
        // second met the exception set above.
        AnalyticsManager.TrackLevelUpEvent(3);
        Assert.Equal((3, 0, 1), (services.Events.Count, services.ChoraleEvents.Count, services.TracewingEvents.Count));
    });

    [Fact]
    public Task A_reset_ends_submission_until_the_next_initialisation() => Launch.Run(_ =>
    {
        var services = RecordingServices.Bind();
        var switches = 0;
        AnalyticsManager.EventSubmissionIsActiveUpdated += () => switches++;
        AnalyticsManager.Initialize("1");
        // Deleting the save ends submission, so the event and the property that follow are
        // dropped. They are not kept for later either: after the second Initialize just the new
        // event has been sent, and no user property.
        SaveManager.DeleteAll();
        AnalyticsManager.LogEvent("dropped");
        AnalyticsManager.SetInventoryItemValue("dropped", "1");

        AnalyticsManager.Initialize("1");
        AnalyticsManager.LogEvent("sent");
        Assert.Equal(["sent"], services.EventNames);
        Assert.Equal((2, true, 0), (switches, services.IsCollectionEnabled, services.UserProperties.Count));
    });

    /// <summary>
    /// Under tr-TR a culture-aware lowering of BLITZ would give a dotless i, so the key
    /// games_in_blitz shows that the culture is not used.
    /// </summary>
    [Fact]
    public Task User_properties_are_mirrored_in_crash_reports_and_unchanged_counts_are_not_resent() =>
        Launch.Run(new LaunchSetup { Culture = "tr-TR" }, _ =>
        {
            var services = RecordingServices.Bind();
            AnalyticsManager.SetGameSettingValue("volume", "0.5");
            // The space makes this name invalid, so it reaches neither the user properties nor the
            // crash report keys.
            AnalyticsManager.SetInventoryItemValue("bad name", "1");
            AnalyticsManager.SetRequestedRewardedAdsAmount(2);
            AnalyticsManager.SetGamesCompletedPerGameMode(new() { ["BLITZ"] = 1, ["Solo"] = 1 });
            Assert.Equal(["volume", "n_requested_rewarded_ads", "games_in_blitz", "games_in_solo"], services.UserProperties.Keys);
            Assert.Equal(services.UserProperties, services.CustomKeys);

            services.UserProperties.Clear();
            // BLITZ is still 1 and is not sent again, while Solo went from 1 to 2 and is.
            AnalyticsManager.SetGamesCompletedPerGameMode(new() { ["BLITZ"] = 1, ["Solo"] = 2 });
            Assert.Equal(new() { ["games_in_solo"] = "2" }, services.UserProperties);
        });

    [Fact]
    public Task A_testers_events_reach_no_service() => Launch.Run(_ =>
    {
        var services = RecordingServices.Bind();
        SaveManager.SetBool("is_tester", true);
        // The saved flag is enough to hold events back even before Initialize; the second event
        // shows that Initialize does not lift this.
        AnalyticsManager.TrackLevelUpEvent(1);
        AnalyticsManager.Initialize("1");
        AnalyticsManager.TrackLevelUpEvent(2);

        Assert.Empty(services.Events.Concat(services.ChoraleEvents).Concat(services.TracewingEvents));
        Assert.Equal((false, false), (services.IsCollectionEnabled, AnalyticsManager.EventSubmissionIsActive));
    });

    [Fact]
    public Task A_change_of_configuration_is_reported_once_before_the_next_event() => Launch.Run(_ =>
    {
        var services = RecordingServices.Bind();
        // This is the live shared dictionary, so changing an entry in place is enough for the next
        // event to notice. Event b follows no change and therefore gets no report before it.
        var inForce = ConfigWithDownloadableContentLoader.RemoteConfigKeysToConfigurationNames;
        inForce["texts"] = "v1";
        AnalyticsManager.LogEvent("a");
        AnalyticsManager.LogEvent("b");
        inForce["texts"] = "v2";
        AnalyticsManager.LogEvent("c");
        Assert.Equal(
            ["configurations_from_now_on texts=v1", "a", "b", "configurations_from_now_on texts=v2", "c"], services.Events.Lines(
                ));
    });

    [Fact]
    public Task Events_name_the_top_popup_unless_they_name_one_themselves() => Launch.Run(_ =>
    {
        var services = RecordingServices.Bind();
        UIStage.Start();
        // The popup added later counts as the top one, although both nodes are inactive. Toast
        // comes after it but is a plain UIFrame, not a popup, and is passed over.
        new SceneNode("Lower", UIManager.Root!.Node) { IsActive = false }.Add(new Notice { popupName = "lower" });
        new SceneNode("Upper", UIManager.Root.Node) { IsActive = false }.Add(new Notice());
        new SceneNode("Toast", UIManager.Root.Node).Add<UIFrame>();

        AnalyticsManager.LogEvent("ad_thing");
        // An event that names its popup class keeps it and gets no popup_name added either.
        AnalyticsManager.LogEvent("own", new() { ["popup_class"] = "Mine" });
        Assert.Equal(["ad_thing popup_class=Notice popup_name=Notice", "own popup_class=Mine"], services.Events.Lines());
    });

    /// <summary>
    /// The class name is itself expected in the events, as popup_class and, where popupName is not
    /// set, as popup_name.
    /// </summary>
    private sealed class Notice : BasePopup;
}
