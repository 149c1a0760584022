/*
 * Checks the random selection flow of RandomSelectorView: style the wheel, pick a sector, spin to
 * it, show the result and wait for the screen to close. Show builds the screen from a styliser, a
 * selector with a fixed pick, a result handler and a WheelSelectorAnimator. The first two tests
 * drive the animator directly, and the third runs the flow from the screen. MarkingStyliser and
 * Handler write to one list, Seen, which gives the order of the steps.
 */
namespace Tavrin.Common.Tests;

public sealed class SelectionTests
{
    /// <summary>
    /// Sector 2 has its middle at 90 degrees and must end at zero. Clockwise that is three full
    /// turns and 90 more, 1170; counterclockwise it is three turns and 270, 1350. Sector 0 is there
    /// already, so the full turns alone remain.
    /// </summary>
    [Theory]
    [InlineData(ClockDirection.Counterclockwise, 2, 1350f)]
    [InlineData(ClockDirection.Clockwise, 2, -1170f)]
    [InlineData(ClockDirection.Clockwise, 0, -1080f)]
    public Task A_spin_makes_the_full_turns_and_ends_with_the_pick_at_zero(ClockDirection direction, int pick, float turned) =>
        Launch.Run(launch =>
        {
            var screen = Show(launch, direction);
            var animator = screen.Node.FindBelow<WheelSelectorAnimator>()!;
            var wheel = screen.Node.FindBelow<UIAnnulusSectorWheel>()!;
            var spin = animator.AnimToSelectedAsync(pick, CancellationToken.None);
            Assert.True(animator.isRotating);
            // The refused second call leaves the running spin as it was; the checks below still
            // find it ending on its own pick.
            Assert.Equal(
                "Is already rotating",
                Assert.Throws<InvalidOperationException>(() => launch.Await(animator.AnimToSelectedAsync(1, default))).Message);

            var (total, last) = (0f, wheel.Node.Rotation.EulerAngles.Z);
            for (var frame = 0; frame < 5 * 60; frame++)
            {
                launch.Step();
                var now = wheel.Node.Rotation.EulerAngles.Z;
                // Euler angles wrap at 360, so each frame's turn is taken as the shortest signed
                // difference. From 350 to 10 it is (10 - 350 + 540) % 360 - 180 = 20, not -340.
                // This holds while a frame turns the wheel by less than half a turn.
                total += (now - last + 540f) % 360f - 180f;
                last = now;
            }
            Assert.Equal(turned, total, 0.5f);
            Assert.False(animator.isRotating);
            Assert.True(screen.Animator.GetBool(WheelSelectorAnimator.FocusSelectionHash));
            Assert.Same(wheel.GetSectorAt(pick).Node.Children[0].Get<Image>().Sprite, animator.focusedItemImage!.Sprite);
            // The wheel has stopped, but the task also waits for the screen to close, so it must
            // still be pending.
            Assert.False(spin.IsCompleted);

            screen.Close();
            launch.Advance(1);
            Assert.True(spin.IsCompletedSuccessfully);
        });

    [Fact]
    public Task A_spin_refuses_a_sector_that_is_not_there_and_ends_with_its_token_or_the_element() => Launch.Run(launch =>
    {
        var screen = Show(launch, ClockDirection.Clockwise);
        var animator = screen.Node.FindBelow<WheelSelectorAnimator>()!;
        // Valid indices are 0 to 7. The refusal comes before the animator marks itself as
        // rotating, so later spins are not blocked.
        Assert.Equal(
            "sectorIndex",
            Assert.Throws<ArgumentOutOfRangeException>(() => launch.Await(animator.AnimToSelectedAsync(8, default))).ParamName);
        Assert.False(animator.isRotating);

        using var cancel = new CancellationTokenSource();
        var cancelled = animator.AnimToSelectedAsync(3, cancel.Token);
        launch.Advance(1);
        cancel.Cancel();
        launch.Step();
        // Cancelling in mid-spin ends the task as cancelled and clears isRotating; otherwise the
        // spin started below would be refused.
        Assert.True(cancelled.IsCanceled);
        Assert.False(animator.isRotating);

        // A closing shorter than the time between two looks still ends the wait.
        var spin = animator.AnimToSelectedAsync(3, default);
        launch.Advance(4.05);
        screen.Close();
        launch.Until(() => spin.IsCompleted, seconds: 2);
        Assert.True(spin.IsCompletedSuccessfully);
    });

    [Fact]
    public Task The_screen_styles_the_wheel_on_opening_then_picks_tells_and_shows() => Launch.Run(launch =>
    {
        // The screen is taken before it has opened, so that the call under test has to do the
        // waiting.
        var screen = Show(launch, ClockDirection.Clockwise, open: false);
        var handler = screen.Node.FindBelow<Handler>()!;
        var selection = screen.OpenIfNotThenMakeRandomSelectionAndAnimAsync();
        launch.Advance(1);
        Assert.Equal(["styled 8", "picked 4", "marked 4"], handler.Seen);

        launch.Advance(4);
        // "shown" is reported after the animation's task ends, and that task ends with the
        // closing.
        screen.Close();
        launch.Await(selection);
        Assert.Equal(["styled 8", "picked 4", "marked 4", "shown"], handler.Seen);
        Assert.Equal("ResultHandler", Assert.Throws<ArgumentNullException>(() => screen.ResultHandler = null!).ParamName);
    });

    [Fact]
    public Task A_collaborator_of_the_wrong_kind_is_refused_when_the_screen_is_made() => Launch.Run(launch =>
    {
        UIStage.Start();
        // An Image is no selector. The failed cast is logged while the screen is being made and
        // does not come out of the awaited SetScreen.
        UIStage.Register<RandomSelectorView>(view => view._selectorObj = view.Node.Add<Image>());
        launch.Await(UIManager.SetScreen<RandomSelectorView>());
        launch.AssertLogged(ConsoleLevel.Exception, "InvalidCastException");
    });

    /// <summary>A selection screen whose wheel of 8 sectors is styled and spun, and whose selector always picks 4.</summary>
    private static RandomSelectorView Show(Launch launch, ClockDirection direction, bool open = true)
    {
        UIStage.Start();
        UIStage.Register<RandomSelectorView>(view =>
        {
            // The build action runs after UIStage.Register has added the Animator, so its open and
            // close layer can be reused here, with the flag added that the spin sets at its end.
            view.Animator.Controller = new AnimatorController(view.Animator.Controller.Layers[0])
            {
                ExtraParameters = [new("FocusSelection", ParameterKind.Bool)],
            };
            // The wheel starts empty; ApplyStyle makes one sector per style.
            var wheel = WheelStage.Make(view.Node, 0);
            var styles = WheelStage.Colors.Select(color => new WheelSectorStyle(color, new Sprite(new Texture(2, 2)))).ToArray();
            var focused = view.Node.AddGraphic<Image>(0f, 400f);
            // The styliser looks up the Handler on its own node, so both must sit on this one.
            var parts = view.Node.AddChild("Parts");
            view._styliserObj = parts.Add(new MarkingStyliser { wheel = wheel, _sectorStyles = styles });
            view._selectorObj = new DumbRandomSelector { random = 4 };
            view._resultHandlerObj = parts.Add<Handler>();
            view._animatorObj = parts.Add(new WheelSelectorAnimator
            {
                uiElementObj = view,
                focusedItemImage = focused,
                animator = view.Animator,
                wheel = wheel,
                rotateDirection = direction,
            });
        });
        var screen = launch.Await(UIManager.SetScreen<RandomSelectorView>());
        if (open)
            launch.UntilOpen(screen);
        return screen;
    }

    private sealed class MarkingStyliser : WheelStyliser
    {
        public override void ApplyStyle()
        {
            // The base call comes first because it creates the sectors that the entry counts.
            base.ApplyStyle();
            Node.Get<Handler>().Seen.Add($"styled {Wheel.NSector}");
        }

        /// <summary>
        /// The base method throws NotImplementedException, so this override must not call it.
        /// </summary>
        public override void ApplyStyleForSelectedChallenge(int selectedIndex) =>
            Node.Get<Handler>().Seen.Add($"marked {selectedIndex}");
    }

    private sealed class Handler : SceneScript, IRandomSelectorResultHandler
    {
        public List<string> Seen { get; } = [];

        public void OnRandomSelected(int random) => Seen.Add($"picked {random}");

        public void OnSelectionAnimationEnded() => Seen.Add("shown");
    }
}
