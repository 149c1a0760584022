/*
 * Checks how missions look on screen: the card for a status, the goal texts, the progress banner,
 * and the popup that announces missions. A test first calls MissionStage.Start, then builds
 * missions around the current time and moves them to the wanted status by adding progress, forcing
 * completion or setting their state flags. Card puts a MissionView under the UI root, while the
 * banner tests create and Init a MissionNotificationView themselves. Time runs only through the
 * launch, so results are read after Advance, Step, Until or Await.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class MissionContentTests
{
    /// <summary>
    /// Child names looked up under "Status/Card". The visible ones are joined in this order, so the
    /// strings in the theory below must list them in the same order: "Progress Claim", not "Claim
    /// Progress".
    /// </summary>
    private static readonly string[] Parts = ["Skip", "Starts", "Progress", "New", "Claim", "Done"];

    /// <summary>
    /// Status is not set directly but follows from start time, count and flags, so the final assert
    /// compares mission.Status as well as the visible parts. Otherwise a wrong set-up could pass
    /// with the parts of another status.
    /// </summary>
    [Theory]
    [InlineData(MissionStatus.Upcoming, "Skip Starts")]
    [InlineData(MissionStatus.New, "Progress New")]
    [InlineData(MissionStatus.JustProgressed, "Progress")]
    [InlineData(MissionStatus.InProgress, "Progress")]
    [InlineData(MissionStatus.Completed, "Progress Claim")]
    [InlineData(MissionStatus.Claimed, "Progress Done")]
    public Task The_card_shows_what_its_status_needs(MissionStatus status, string shown) => Launch.Run(launch =>
    {
        MissionStage.Start(launch);
        var now = DateTimeOffsetNowProvider.GetNow();
        // A start two hours ahead gives Upcoming; the other cases start an hour ago and so are
        // already running.
        var start = now.AddHours(status == MissionStatus.Upcoming ? 2 : -1);
        var mission = MissionStage.Mission(1, DurationType.Day, 5, "25c", start);
        switch (status)
        {
            case MissionStatus.JustProgressed or MissionStatus.InProgress:
                // 2 of 5 is progress without completion. With both seen flags set the mission
                // counts as InProgress, without them as JustProgressed, and the card shows the
                // same part for both.
                mission.IncreaseBy(2);
                if (status == MissionStatus.InProgress)
                    (mission.State.HasSeenProgress, mission.State.HasSeenStart) = (true, true);
                break;
            case MissionStatus.Completed or MissionStatus.Claimed:
                mission.ForceComplete();
                mission.State.HasBeenClaimed = status == MissionStatus.Claimed;
                break;
        }

        var card = Card(mission);
        // The card is given 0.4 seconds before its parts are read.
        launch.Advance(0.4);
        var visible = Parts.Where(part => card.Node.FindChild("Status/Card/" + part)!.IsActiveInScene);
        Assert.Equal((status, shown), (mission.Status, string.Join(' ', visible)));
    });

    /// <summary>
    /// Two ways for a card to leave are run side by side: one mission is completed and claimed, the
    /// other is left alone until its time is up.
    /// </summary>
    [Fact]
    public Task A_claimed_card_and_an_expired_one_play_their_status_and_go() => Launch.Run(launch =>
    {
        MissionStage.Start(launch);
        var now = DateTimeOffsetNowProvider.GetNow();
        var claimed = MissionStage.Mission(1, DurationType.Day, 3, "10c", now.AddHours(-1));
        // The start lies one day less one second in the past, so a mission of a day has about one
        // second left and expires while the test runs.
        var expiring = MissionStage.Mission(2, DurationType.Day, 3, "10c", now.AddDays(-1).AddSeconds(1));
        claimed.ForceComplete();
        var cards = new[] { claimed, expiring }.Select(Card).ToList();

        launch.Await(claimed.ClaimReward(cards[0].Node));
        // The 4 seconds cover the remaining second of the expiring mission as well as the time
        // both cards need to play their status and be destroyed.
        launch.Until(() => cards.TrueForAll(card => !card.IsAlive), seconds: 4);
        Assert.Equal(MissionStatus.Expired, expiring.Status);
    });

    /// <summary>
    /// The Event case reaches its goal (5/5) and the Day case does not (2/5). Each kind writes its
    /// count to its own label, so the test picks the label by kind.
    /// </summary>
    [Theory]
    [InlineData(DurationType.Day, 2)]
    [InlineData(DurationType.Event, 5)]
    public Task The_banner_fills_its_bar_and_goes(DurationType kind, int games) => Launch.Run(launch =>
    {
        MissionStage.Start(launch);
        var now = DateTimeOffsetNowProvider.GetNow();
        var mission = MissionStage.Mission(3, kind, 5, "10c", now.AddHours(-1), now.AddDays(1));
        mission.IncreaseBy(games);
        var banner = ResourcesTools.CreateInstanceFromBlueprintOrThrow<MissionNotificationView>();
        banner.Init(mission);
        // Set up first, then placed under the UI root and shown; the parent's pose is taken over,
        // not the one the banner had.
        banner.Node.SetParent(UIManager.Root!.Node, keepWorldPose: false);
        var done = 0;
        banner.OnDone += () => done++;

        banner.Show();
        launch.Until(() => !banner.IsAlive, seconds: 3);
        var shown = kind == DurationType.Event ? banner.eventProgressLabel! : banner.progressLabel!;
        // OnDone must be raised exactly once, and showing the banner must move the previously seen
        // value up to the current count.
        Assert.Equal((1, games, $"{games}/5"), (done, mission.GetPreviousSeenValue(), shown.Text));
        Assert.Equal("Play 5 games", banner.description!.Text);
    });

    /// <summary>
    /// The number and the noun come from the goal, not from the config's fixed description "Play
    /// games": 1 gives "Play 1 game" and 2 gives "Play 2 games".
    /// </summary>
    [Theory]
    [InlineData(1u, "Play 1 game")]
    [InlineData(2u, "Play 2 games")]
    public Task The_card_and_the_banner_tell_the_goal_in_the_singular_when_it_is_one(uint goal, string text) => Launch.Run(launch =>
    {
        MissionStage.Start(launch);
        var mission = MissionStage.Mission(5, DurationType.Day, goal, "10c", DateTimeOffsetNowProvider.GetNow());
        var card = Card(mission);
        var banner = ResourcesTools.CreateInstanceFromBlueprintOrThrow<MissionNotificationView>();
        banner.Init(mission);
        launch.Step(2);

        Assert.Equal((text, text), (card.description!.Text, banner.description!.Text));
    });

    /// <summary>
    /// With a goal of 0 the ratio would be 0/0, which is not a number in floating point. The card
    /// and both ends of the banner's progress must be 1 instead, while the labels still read "0/0".
    /// </summary>
    [Fact]
    public Task A_goal_of_0_shows_a_full_bar_on_the_card_and_the_banner() => Launch.Run(launch =>
    {
        MissionStage.Start(launch);
        var mission = MissionStage.Mission(4, DurationType.Day, 0, "10c", DateTimeOffsetNowProvider.GetNow());
        var card = Card(mission);
        var banner = ResourcesTools.CreateInstanceFromBlueprintOrThrow<MissionNotificationView>();
        banner.Init(mission);
        launch.Step(2);

        Assert.Equal((1f, 1f, 1f), (card.progressBar!.GetProgress(), banner.StartProgress, banner.EndProgress));
        Assert.Equal(("0/0", "0/0"), (card.progressLabel!.Text, banner.progressLabel!.Text));
    });

    [Fact]
    public Task The_missions_announcement_closes_with_its_one_button() => Launch.Run(launch =>
    {
        MissionStage.Start(launch);
        var popup = UIManager.AddPopup<UnlockPopup>(MissionsManager.UNLOCK_POPUP_BLUEPRINT_NAME);
        var result = popup.OpenAndWaitClose(UnlockPopup.Mode.OnlyCloseButton);
        launch.Until(() => popup.CurrentState == UIState.Opened);

        launch.Click(popup.closeButton);
        Assert.Equal(UnlockPopup.Result.Close, launch.Await(result));
        // The popup is remembered under "MissionsUnlockPopup", a key of its own that differs from
        // the "UnlockPopup" of the plain popup.
        Assert.True(UnlockPopup.HasBeenDisplayed("MissionsUnlockPopup"));
    });

    /// <summary>
    /// Needs MissionStage.Start to have run, because the card is parented to the UI root. Init must
    /// come before the launch moves on, so that the card has its mission from its first frame.
    /// </summary>
    private static MissionView Card(MissionController mission)
    {
        var card = ResourcesTools.CreateInstanceFromBlueprintInParentOrThrow<MissionView>("MissionView", UIManager.Root!.Node);
        card.Init(mission);
        return card;
    }
}
