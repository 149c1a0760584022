/*
 * Checks what a mission card writes into its labels, buttons and animators, and how it reacts to
 * clicks, time and the cheat switch. Stage starts the UI, registers BuildCard as the blueprint
 * named MissionView and sets up rewards before it runs a test body; Card then creates a card from
 * that blueprint, so it works only inside Stage. The missions are constructed directly, not drawn
 * by the manager, so each test chooses the start time and the state its card begins with.
 */
namespace Tavrin.Common.Tests;

public sealed class MissionViewTests
{
    private static readonly MissionConfig Daily = MissionsStage.Definition(1, DurationType.Day, 3, "5c");

    [Fact]
    public Task A_card_redraws_on_a_change_of_status_and_signals_it_once() => Stage((launch, _) =>
    {
        var mission = new CountingMission(Daily, null, Clock.Now, default, 1f, 1f);
        var card = Card(mission);
        var status = card.statusAnimator!;
        // Triggered clears the trigger as it reads it, so this first check also resets it; a later
        // true can only come from a new signal.
        Assert.Equal(("MissionView (1 - Play 3 games)", true, 1), (card.Name, Triggered(), status.GetInt("i_status")));
        Assert.Equal(("Play 3 games", "0/3", "Daily", "Skip"), (card.description!.Text, card.progressLabel!.Text,
            card.missionsCounter!.Text, card.upcomingShortcutAdButton!.Node.FindBelow<GlyphicText>()!.Text));

        mission.IncreaseByOne();
        launch.Step();
        Assert.Equal((true, "1/3"), (Triggered(), card.progressLabel.Text));
        mission.MarkProgressSeen();
        // 1 game plus 5 makes 6, yet the label must read 3/3: the shown progress stops at the
        // goal.
        mission.IncreaseBy(5);
        launch.Step();
        Assert.Equal((true, 4, "3/3"), (Triggered(), status.GetInt("i_status"), card.progressLabel.Text));
        Assert.Equal((false, Color.White), (card.timerContainer!.Node.IsActive, card.description.Color));
        // Three frames without a change must leave the trigger clear, which proves that the card
        // signals a change and not a state.
        launch.Step(3);
        Assert.False(Triggered());

        // The trigger has to be cleared by hand because the controller from BuildCard has a lone
        // Idle state and no transition that would consume it.
        bool Triggered()
        {
            var isOn = status.GetBool("t_changeStatus");
            status.ClearTrigger("t_changeStatus");
            return isOn;
        }
    });

    [Fact]
    public Task The_countdown_ticks_each_second_and_an_upcoming_card_counts_to_its_start() => Stage((launch, _) =>
    {
        var card = Card(new CountingMission(Daily, null, Clock.Now.AddMinutes(2), default, 1f, 1f));
        Assert.Equal(("Upcoming !", "2:00"), (card.timer!.Text, card.upcomingTimer!.Text));
        // After 1.05 seconds 1:58.95 remains, and the label drops the fraction, hence 1:58 and not
        // 1:59.
        launch.Advance(1.05);
        Assert.Equal(("Upcoming !", "1:58"), (card.timer.Text, card.upcomingTimer.Text));
    });

    [Fact]
    public Task The_testers_button_shows_only_for_an_ongoing_mission_while_the_switch_is_on() => Stage((launch, _) =>
    {
        var mission = new CountingMission(Daily, null, Clock.Now, default, 1f, 1f);
        var card = Card(mission);
        var button = card.forceCompleteButton!.Node;
        Assert.False(button.IsActive);
        // The button follows the switch at once, with no step in between.
        CheatButton.CheatIsActive = true;
        Assert.True(button.IsActive);

        launch.Click(button);
        launch.Step();
        Assert.Equal((MissionStatus.Completed, false), (mission.Status, button.IsActive));
        // Turning the switch off and on makes the card decide again, now for a completed mission,
        // so the button has to stay hidden.
        CheatButton.CheatIsActive = false;
        CheatButton.CheatIsActive = true;
        Assert.False(button.IsActive);
    });

    [Fact]
    public Task The_claim_button_works_again_after_a_popup_that_failed() => Stage((launch, rewards) =>
    {
        // The popup fails through its task after the reward has been handed over: the mission ends
        // as Claimed with one reward given, and only the button has to recover.
        rewards.Popup = _ => Task.FromException(new TimeoutException());
        var mission = new CountingMission(Daily with { reward = "red_hat" }, null, Clock.Now, default, 1f, 1f);
        // Completed before the card exists, so the card starts out with a mission that can be
        // claimed.
        mission.ForceComplete();
        var card = Card(mission);

        launch.Click(card.claimButton!);
        launch.AssertLogged(ConsoleLevel.Exception, nameof(TimeoutException));
        Assert.Equal((true, MissionStatus.Claimed), (card.claimButton!.Interactable, mission.Status));
        Assert.Equal(["red_hat mission_1"], rewards.Given);
    });

    [Fact]
    public Task The_ad_button_works_again_after_an_unlock_that_failed() => Stage((launch, _) =>
    {
        var sdk = AdsStage.Start(launch);
        // A start one hour ahead makes the mission upcoming, the state in which the ad button can
        // bring it forward.
        var mission = new FailingMission(Daily, Clock.Now.AddHours(1));
        var card = Card(mission);

        launch.Click(card.upcomingShortcutAdButton!);
        Assert.False(card.upcomingShortcutAdButton!.Interactable);
        // The ad closes after 1.5 seconds, and only then does Activate throw; the 2 seconds of
        // waiting below must stay longer than that.
        launch.CloseAfter(sdk, 1.5);
        launch.Until(() => card.upcomingShortcutAdButton.Interactable, seconds: 2);
        launch.AssertLogged(ConsoleLevel.Exception, "The game could not start it");
    });

    [Fact]
    public Task A_card_that_goes_marks_its_mission_as_seen_and_hears_nothing_more() => Stage((launch, _) =>
    {
        var mission = new CountingMission(Daily, null, Clock.Now, default, 1f, 1f);
        var card = Card(mission);
        Assert.Equal(MissionStatus.New, mission.Status);

        // No animation clip plays here, so the test makes the two callbacks itself, in order: the
        // first sets t_out on the card's root animator, the second removes the card and turns its
        // mission from New to InProgress.
        card.Node.FindBelow<MissionViewContainer>()!.ClaimedAnimComplete();
        Assert.True(card.Node.Get<Animator>()!.GetBool("t_out"));
        card.DisappearAnimComplete();
        launch.Step();
        Assert.Equal((false, MissionStatus.InProgress), (card.IsAlive, mission.Status));
        // Flipped once the card is gone, so that a subscription left behind would run against a
        // dead card.
        CheatButton.CheatIsActive = true;
    });

    private static MissionView Card(MissionController mission)
    {
        var card = ResourcesTools.CreateInstanceFromBlueprintInParentOrThrow<MissionView>(
            nameof(MissionView), UIManager.Root!.Node);
        card.Init(mission);
        return card;
    }

    // The card's parts, laid out nowhere: the tests read what the card writes into them.
    private static void BuildCard(SceneNode root)
    {
        var trigger = new AnimatorParameter("t_changeStatus", ParameterKind.Trigger);
        var status = new AnimatorParameter("i_status", ParameterKind.Int);
        var leave = new AnimatorParameter("t_out", ParameterKind.Trigger);
        // Declares just the named parameters beside one state, so that GetBool and GetInt return
        // what the card has set. The leave trigger lives on the root animator, the other two on
        // the Status child.
        AnimatorController Holding(params AnimatorParameter[] parameters) =>
            new(new ControllerLayer(new ControllerState("Idle"))) { ExtraParameters = parameters };

        root.Add(UIFrame.Stretched());
        root.Add(new Animator { Controller = Holding(leave) });
        var statusNode = root.AddChild("Status");
        statusNode.Add<MissionViewContainer>();
        GlyphicText Text(string name) => Part(name).Add<GlyphicText>();
        Button Clickable(string name)
        {
            var node = Part(name);
            node.Add(new Image());
            // The card writes its caption into the text below the button, and the first test reads
            // "Skip" from there.
            node.AddChild("Label").Add<GlyphicText>();
            return node.Add<Button>();
        }
        // The offset depends on the length of the name: Claim lands at 150 and SkipWithAd at 300,
        // while Progress and Complete share 240. Renaming a part therefore moves it, which matters
        // for the buttons that tests click.
        SceneNode Part(string name)
        {
            var node = root.AddChild(name);
            node.Add(new UIFrame { SizeDelta = new Vector2(200f, 100f), AnchoredPosition = new Vector2(name.Length * 30f, 0f) });
            return node;
        }

        // The initializer runs before Add, so the parts hang below root, in the order written
        // here, by the time the view is attached.
        root.Add(new MissionView
        {
            description = Text("Description"),
            progressLabel = Text("Progress"),
            timer = Text("Timer"),
            timerContainer = Part("Countdown").Frame,
            upcomingTimer = Text("Upcoming"),
            missionsCounter = Text("Kind"),
            claimButton = Clickable("Claim"),
            upcomingShortcutAdButton = Clickable("SkipWithAd"),
            forceCompleteButton = Clickable("Complete"),
            statusAnimator = statusNode.Add(new Animator { Controller = Holding(trigger, status) }),
            completedTextColor = Color.White,
        });
    }

    private static Task Stage(Action<Launch, TestRewards> body) => Launch.Run(launch =>
    {
        UIStage.Start();
        AssetLibrary.RegisterBlueprint(nameof(MissionView), BuildCard);
        var rewards = new TestRewards([]);
        RewardsManager.Instance.Initialize(rewards);
        UnlockablesManager.Initialize();
        body(launch, rewards);
    });

    /// <summary>A mission whose game cannot take it up.</summary>
    private sealed class FailingMission(MissionConfig config, DateTimeOffset start)
        : MissionController(config, null, start)
    {
        /// <summary>
        /// The ad test looks for this message in the log, so the two texts must stay the same.
        /// </summary>
        public override void Activate() => throw new InvalidOperationException("The game could not start it");

        public override void Deactivate()
        {
        }

        protected override Reward GetDefaultReward() => new(TestRewards.Coins, 1);
    }
}
