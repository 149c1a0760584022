/*
 * Checks how an animated UI element moves through its states and what it switches on the way.
 * Tests run inside Launch.Run, take an element from Make and move time on before they look at it.
 * Driver notes which components are enabled at each state report, while Timed and TemporaryMessage
 * bring in closes that follow a wait.
 */
namespace Tavrin.Common.Tests;

public sealed class AnimatedUIElementTests
{
    [Fact]
    public Task Each_report_switches_canvas_raycaster_and_input() => Launch.Run(launch =>
    {
        var element = Make<Driver>();
        Assert.False(EventSystem.Current!.Enabled);

        element.Open();
        launch.Until(() => element.CurrentState == UIState.Opened);
        element.Close();
        // Noted before time moves on: Close has already switched off the raycaster and the input,
        // although the Closing report is still to come and the canvas stays on until Closed.
        element.Note("told to close");
        launch.Advance(1);
        Assert.Equal(
            [
                "Closed: rays input", "Opening: canvas rays input", "Opened: canvas rays input",
                "told to close: canvas", "Closing: canvas", "Closed: input",
            ],
            element.Seen);
    });

    [Fact]
    public Task Callbacks_wait_for_their_own_report_and_one_that_throws_keeps_the_rest_queued() => Launch.Run(launch =>
    {
        List<string> log = [];
        var element = Make<AnimatedUIElement>();
        element.Close(() => log.Add("closed already"));
        // This callback waits ahead of the good one for the same Opened report, so "opened" is
        // logged only if the queue outlives the exception.
        element.Open(() => throw new InvalidOperationException("bad callback"));
        element.Open(() => log.Add("opened"));
        Assert.True(EventSystem.Current!.Enabled);
        launch.Advance(1);
        launch.AssertLogged(ConsoleLevel.Exception, "bad callback");

        element.Close(() => element.Open(() => log.Add("reopened")));
        launch.Advance(1);
        Assert.Equal(["closed already", "opened", "reopened"], log);
    });

    [Fact]
    public Task An_opening_that_is_turned_round_fades_out_from_where_it_stood() => Launch.Run(launch =>
    {
        var element = Make<AnimatedUIElement>();
        var group = element.Node.Get<CanvasGroup>();
        element.Open();
        launch.Step();
        launch.Until(() => group.Alpha > 0.4f);
        element.Close();
        // The upper bound rejects a fade that starts again near full opacity, the lower one a jump
        // towards zero.
        launch.Step(2);
        Assert.Equal(UIState.Closing, element.CurrentState);
        Assert.InRange(group.Alpha, 0.4f, 0.7f);
    });

    [Fact]
    public Task Of_two_timed_waits_the_first_closes_the_element_and_stops_the_second() => Launch.Run(launch =>
    {
        var element = Make<Timed>();
        element.Open();
        element.OpeningFeedback_OnComplete();
        launch.Advance(1);
        element.OpeningFeedback_OnComplete();
        launch.Advance(1.5);
        Assert.Equal(UIState.Closed, element.CurrentState);

        // The first wait ran out within 2.5 seconds. The second began one second later, so it
        // would end before 3.5, and a stray close would show up by the end of the next three
        // seconds.
        element.Open();
        launch.Advance(3);
        Assert.Equal(UIState.Opened, element.CurrentState);
    });

    /// <summary>
    /// Fractions are cut off, not rounded: 2.9 waits 2 seconds and 0.5 waits none. Infinity also
    /// counts as no wait.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(0.5f, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public Task A_message_closes_after_whole_seconds_but_never_inside_the_call(float wait, int seconds) => Launch.Run(launch =>
    {
        var message = MakeMessage();
        message.OpenWaitAndClose("Saved", wait);
        Assert.Equal(UITargetedState.Opened, message.TargetedState);
        launch.Until(() => message.TargetedState == UITargetedState.Closed);
        Assert.Equal(seconds, Clock.Elapsed.TotalSeconds, 0.1);
    });

    [Fact]
    public Task A_new_message_or_destruction_calls_off_the_pending_close() => Launch.Run(launch =>
    {
        var message = MakeMessage();
        message.OpenWaitAndClose("a", 0f);
        message.OpenWaitAndClose("b", 2f);
        launch.Advance(1);
        // The close for "b" is due at 2 seconds and that for "c" at 3. The message is still open
        // at 2.5, so "c" has replaced the older close.
        message.OpenWaitAndClose("c", 2f);
        launch.Advance(1.5);
        Assert.Equal(("c", UIState.Opened), (message.messageText.Text, message.CurrentState));

        message.Node.Destroy();
        launch.Advance(2);
    });

    private static TemporaryMessage MakeMessage() =>
        Make<TemporaryMessage>(made => made.messageText = made.Node.AddGraphic<GlyphicText>());

    private static T Make<T>(Action<T>? build = null) where T : AnimatedUIElement, new()
    {
        var root = UIStage.Start();
        UIStage.Register(build);
        return ResourcesTools.CreateInstanceFromBlueprintInParentOrThrow<T>(parent: root);
    }

    private sealed class Timed : TimedAnimatedUIElement<Timed>;

    private sealed class Driver : AnimatedUIElement
    {
        public List<string> Seen { get; } = [];

        protected override bool UpdateEventSystemDependingOnState => true;

        public void Note(string when) => Seen.Add(
            $"{when}:{IfOn(Node.Get<Canvas>(), "canvas")}{IfOn(Node.Get<UIRaycaster>(), "rays")}"
            + IfOn(EventSystem.Current!, "input"));

        protected override void OnCurrentStateUpdated()
        {
            // The base call comes first, so that the note shows the components as this report
            // leaves them.
            base.OnCurrentStateUpdated();
            Note(CurrentState.ToString());
        }

        private static string IfOn(Component component, string word) => component.Enabled ? $" {word}" : "";
    }
}
