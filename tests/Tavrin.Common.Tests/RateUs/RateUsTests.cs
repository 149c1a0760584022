/*
 * Runs the rating proposal from the remote rules to the player's answer, and checks what is
 * returned, logged, sent as events and saved. Start binds the scripted services and initializes
 * the managers, then Answer shows the popup and taps a button. The state of RateUs lasts through a
 * launch, so later calls in a test depend on the answers before them.
 */
namespace Tavrin.Common.Tests;

public sealed class RateUsTests
{
    /// <summary>
    /// The first proposal needs one app launch, the next needs five more than at the last proposal,
    /// and two proposals are the limit.
    /// </summary>
    private const string Rules = """
        {"name":"first","enable":true,"maxRatingProposalCount":2,"basicRatingRules":{"appLaunchCount":1},
         "rulesFromLastRatingProposal":{"additiveAppLaunch":5}}
        """;

    [Fact]
    public Task Remind_me_later_moves_the_thresholds_on_until_the_proposals_run_out() => Launch.Run(launch =>
    {
        var services = Start(launch);
        Assert.True(Answer(launch, popup => popup.remindMeLaterButton));
        // Nothing has changed but the answer: the threshold has moved from 1 launch to 1 + 5 = 6,
        // so the popup is refused.
        Assert.False(launch.Await(RateUs.TryDisplayUI()));
        launch.AssertLogged(ConsoleLevel.Info, "Current user life does not reach requirement to display RateUs Popup");

        // Five launches more than at the first proposal.
        CurrentUserLifeCycleManager.ForceState(CurrentUserLifeCycleManager.GetCurrent() with { appLaunchCount = 6 });
        Assert.True(Answer(launch, popup => popup.remindMeLaterButton));
        Assert.False(launch.Await(RateUs.TryDisplayUI()));

        // The proposal identifier counts from 0, so it is the number of proposals made before this
        // one.
        Assert.Equal(
            [("first", "0", "RemindMeLater"), ("first", "1", "RemindMeLater")],
            services.Events.FindAll(each => each.Name == "ratingProposal").Select(each =>
                (each.Parameters["rate_us_config"], each.Parameters["rate_us_proposal_id"], each.Parameters["rate_us_result"])));
        // These are the events of the taps. The proposal events carry "RemindMeLater" instead, so
        // they are not counted here.
        Assert.Equal(2, services.Events.Count(each => each.Parameters.ContainsValue("remindMeLaterButton")));
    });

    /// <summary>
    /// The review inside the game counts only if both the request and the launch succeed in time.
    /// An error in either step, or a store that takes 3 seconds without any error, leads to the
    /// store page.
    /// </summary>
    [Theory]
    [InlineData(0.05, ReviewError.NoError, ReviewError.NoError, RateUsPopup.Result.RateFromInAppRating)]
    [InlineData(0.05, ReviewError.NoError, ReviewError.LaunchFailed, RateUsPopup.Result.RateFromStore)]
    [InlineData(0.05, ReviewError.RequestFailed, ReviewError.NoError, RateUsPopup.Result.RateFromStore)]
    [InlineData(3.0, ReviewError.NoError, ReviewError.NoError, RateUsPopup.Result.RateFromStore)]
    public Task Accepting_rates_in_the_game_or_else_on_the_store_page_and_ends_the_proposals(
        double storeSeconds, ReviewError requestError, ReviewError launchError, RateUsPopup.Result expected) =>
        Launch.Run(launch =>
        {
            var services = Start(launch);
            var store = ScriptedStore.Bind();
            (store.Delay, store.RequestReviewError, store.LaunchReviewError) =
                (TimeSpan.FromSeconds(storeSeconds), requestError, launchError);
            Assert.True(Answer(launch, popup => popup.rateUsButton));
            if (expected == RateUsPopup.Result.RateFromStore)
                launch.AssertLogged(ConsoleLevel.Exception, "Fail to ");
            Assert.Equal(expected.ToString(), services.Event("ratingProposal").Parameters["rate_us_result"]);
            var storePage = "https://store.invalid/store/apps/details?id=com.tavrin.quorbel";
            // The page must stay closed after a review inside the game, or the player would be
            // asked to rate twice.
            Assert.Equal(expected == RateUsPopup.Result.RateFromStore ? [storePage] : [], launch.Host.OpenedAddresses);
            Assert.True(RateUs.RatingIsDone);
            Assert.False(launch.Await(RateUs.TryDisplayUI()));
        });

    [Fact]
    public Task A_popup_closed_some_other_way_answers_none_and_counts_as_remind_me_later() => Launch.Run(launch =>
    {
        Start(launch);
        var shown = RateUs.TryDisplayUI();
        launch.Until(() => UIManager.Root!.Node.FindBelow<RateUsPopup>()?.CurrentState == UIState.Opened);
        // Destroying the popup ends it without a tap. The proposal must still complete, or whoever
        // awaits it would hang.
        UIManager.Root!.Node.FindBelow<RateUsPopup>()!.Node.Destroy();
        Assert.True(launch.Await(shown));
        launch.AssertLogged(ConsoleLevel.Info, "Unhandlable error (result set to none)");
        Assert.Equal(1, RateUs.RatingProposalAmount);
        // The saved user life is what the rules for the next proposal are measured from, so it
        // must be written even without an answer.
        Assert.True(SaveManager.TryGetObject("lastRatingUserLife", out UserLifeCycle _));
    });

    private static RecordingServices Start(Launch launch)
    {
        var services = RecordingServices.Bind();
        UIStage.Start();
        UIStage.Register<RateUsPopup>(popup =>
        {
            popup.rateUsButton = popup.Node.AddButton(y: 100f);
            popup.remindMeLaterButton = popup.Node.AddButton(y: -100f);
        });
        // The rules must be bound before RemoteConfigManager fetches them, and RateUs comes last
        // because it works from both the configuration and the user life.
        ScriptedRemoteConfig.Bind(("rateUs", Rules));
        launch.Await(RemoteConfigManager.Initialize());
        CurrentUserLifeCycleManager.Initialize();
        RateUs.Initialize();
        return services;
    }

    /// <summary>Proposes, taps one of the popup's buttons, and gives what the proposal returned.</summary>
    private static bool Answer(Launch launch, Func<RateUsPopup, Button> button)
    {
        // The task is not awaited yet, because it completes only once the popup is answered. The
        // button is picked by a function, since the popup does not exist before this call.
        var shown = RateUs.TryDisplayUI();
        launch.Until(() => UIManager.Root!.Node.FindBelow<RateUsPopup>()?.CurrentState == UIState.Opened);
        launch.Click(button(UIManager.Root!.Node.FindBelow<RateUsPopup>()!));
        return launch.Await(shown);
    }
}
