/*
 * Tests the challenge state view and the debug buttons that drive a challenge chain. Show builds a
 * stage with one view and lets it draw once, so that later changes can be told from the first
 * draw. Add builds a button with a handler of the given type, and clicks on these handlers move
 * the main chain from state to state. Exceptions in a redraw or a click end up in the launch's
 * log, where the tests look for them.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class ChallengeViewTests
{
    [Fact]
    public Task Each_state_has_its_style_and_the_current_challenge_stands_out() => Launch.Run(launch =>
    {
        var view = Show(launch);
        var styliser = view.challengeStateSpriteStyliser;
        List<Color> colors = [];
        (ChallengeState, bool)[] cases =
            [(ChallengeState.None, true), (ChallengeState.None, false), (ChallengeState.Succeeded, true)];
        // The same icon is restyled for each case, so its colour is recorded right after each
        // call. State None differs only by isCurrent: Tile when current, SwitchOff when not.
        foreach (var (state, isCurrent) in cases)
        {
            styliser.ApplyStyle(state, view.StateIcon, isCurrent);
            colors.Add(view.StateIcon.Color);
        }
        Assert.Equal([Theme.Tile, Theme.SwitchOff, Theme.Gold], colors);

        var white = new ChallengeStateImageStyliser.ColorizedSprite { color = Color.White };
        // An entry added to the list while running is used by the very next ApplyStyle.
        styliser.challengesToColorizedSprites.Add(new() { key = ChallengeState.Succeeded, value = white });
        styliser.ApplyStyle(ChallengeState.Succeeded, view.StateIcon, false);
        Assert.Equal(Color.White, view.StateIcon.Color);
    });

    [Fact]
    public Task A_burst_of_changes_redraws_once_at_the_next_frame() => Launch.Run(launch =>
    {
        var view = Show(launch);
        // Without a style for Failed, a redraw logs an exception. That makes redraws countable:
        // three property changes followed by three frames must leave exactly one.
        view.challengeStateSpriteStyliser.challengesToColorizedSprites.RemoveAll(entry => entry.key == ChallengeState.Failed);
        var before = view.StateIcon.Color;

        view.State = ChallengeState.Failed;
        view.IsCurrent = true;
        view.State = ChallengeState.Failed;
        launch.Step(3);

        launch.AssertLogged(ConsoleLevel.Exception, "Style not found for challengeState Failed");
        Assert.Single(launch.Logged(ConsoleLevel.Exception));
        // The failed redraw keeps the old colour, and the view still switches itself off instead
        // of trying again each frame.
        Assert.Equal((before, false), (view.StateIcon.Color, view.Enabled));

        view.State = ChallengeState.Succeeded;
        // Setting State changes nothing on screen yet: the fill is still 0 here and becomes 1 only
        // after the next step.
        Assert.Equal(0f, view.FillBackground.FillAmount);
        launch.Step();
        Assert.Equal((Theme.Gold, 1f), (view.StateIcon.Color, view.FillBackground.FillAmount));
    });

    /// <summary>
    /// Walks the chain through refusal, start, failure, restart, success, completion and reset,
    /// checking its state along the way.
    /// </summary>
    [Fact]
    public Task The_debug_buttons_drive_the_main_chain_and_its_errors_reach_the_click() => Launch.Run(launch =>
    {
        var root = KitStage.Create();
        var next = AvailabilityFromDateTimeOffsetProvider.CreateInstance("next", TimeSpan.FromDays(1));
        var chain = ChainStateManager.CreateInstance("chain", 2, next);
        chain.IsEnabled = true;
        var close = Add<ForceChallengeAvailabilityButtonHandler>(root, 0);
        var open = Add<ForceChallengeAvailabilityButtonHandler>(root, 1);
        // Only this handler is changed to make the challenge unavailable; the other keeps its
        // default, which opens it again.
        close.availability = Availability.Unavailable;
        var start = Add<StartChallengeButtonHandler>(root, 2);
        var succeed = Add<MarkChallengeAsSucceedButtonHandler>(root, 3);
        var fail = Add<MarkChallengeAsFailedButtonHandler>(root, 4);
        var complete = Add<ForceChainCompletedButtonHandler>(root, 5);
        var reset = Add<ResetChainProgressButtonHandler>(root, 6);
        List<string> performed = [];
        // Subscribed before the first click, so the list holds each action that was carried out,
        // in order.
        foreach (var handler in root.FindAllBelow<ChainStateManagerButtonHandler>())
            handler.Performed += sender => performed.Add(sender.GetType().Name);
        launch.Step();

        launch.Click(close);
        // This click comes while the challenge is closed, so it throws and Performed is not
        // raised. Nine clicks therefore give eight names in the list below.
        launch.Click(start);
        launch.AssertLogged(ConsoleLevel.Exception, "Cannot start challenge because the current challenge is not available.");
        launch.Click(open);
        launch.Click(start);
        Assert.Equal((ChainState.ContinueChallenge, 36), (chain.ChainState, chain.LastStartedChallengeID.Length));
        launch.Click(fail);
        // A failed challenge can be started again, and only the success that follows moves the
        // chain to PendingNewChallenge.
        launch.Click(start);
        launch.Click(succeed);
        Assert.Equal(ChainState.PendingNewChallenge, chain.ChainState);
        launch.Click(complete);
        Assert.Equal(ChainState.ChainCompletedPendingAction, chain.ChainState);
        launch.Click(reset);
        Assert.Equal(ChainState.NewChallenge, chain.ChainState);

        Assert.Equal(
        [
            "ForceChallengeAvailabilityButtonHandler", "ForceChallengeAvailabilityButtonHandler", "StartChallengeButtonHandler",
            "MarkChallengeAsFailedButtonHandler", "StartChallengeButtonHandler", "MarkChallengeAsSucceedButtonHandler",
            "ForceChainCompletedButtonHandler", "ResetChainProgressButtonHandler",
        ], performed);
    });

    /// <summary>
    /// The handler sits on the button's own node, so a click on the handler hits the button. Rows
    /// are 170 apart from 60 down, so row 2 is at 60 + 2 * 170 = 400 and buttons do not overlap.
    /// </summary>
    private static T Add<T>(SceneNode root, int row) where T : ChainStateManagerButtonHandler, new()
    {
        var button = root.AddButton(typeof(T).Name, Place.Top(60f + row * 170f, 500f, Theme.ButtonHeight), term: null);
        return button.Node.Add<T>();
    }

    private static ChallengeStateView Show(Launch launch)
    {
        var root = KitStage.Create();
        var view = ResourcesTools.CreateInstanceFromBlueprintInParentOrThrow<ChallengeStateView>(null, root);
        launch.Step();
        return view;
    }
}
