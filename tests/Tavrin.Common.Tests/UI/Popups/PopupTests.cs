/*
 * Checks the life of popups: when the task from OpenAndWaitClose ends, when a popup is removed,
 * and what closing all of them does. Add starts the stage, registers a blueprint with its set-up
 * action and adds one popup through UIManager. ModalPopup lets a test choose the wait mode, and
 * RecordingServices keeps the analytics events for inspection.
 */
using static Tavrin.Common.BasePopup;

namespace Tavrin.Common.Tests;

public sealed class PopupTests
{
    /// <summary>
    /// The last two flags tell whether the wait is over one step after the close and whether it is
    /// over once the popup has gone. Under WAIT_MANUAL neither holds, whichever way the popup was
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(PopupWaitMode.WAIT_UNTIL_CLOSING, false, true, true)]
    [InlineData(PopupWaitMode.WAIT_UNTIL_CLOSING, true, true, true)]
    [InlineData(PopupWaitMode.WAIT_UNTIL_CLOSED, false, false, true)]
    [InlineData(PopupWaitMode.WAIT_MANUAL, false, false, false)]
    [InlineData(PopupWaitMode.WAIT_MANUAL, true, false, false)]
    public Task The_wait_ends_as_the_mode_says(PopupWaitMode mode, bool closesDirectly, bool endsAtOnce, bool endsByItself) =>
        Launch.Run(launch =>
        {
            var popup = Add<ModalPopup>(made => made.mode = mode);
            var wait = popup.OpenAndWaitClose();
            launch.UntilOpen(popup);
            Assert.False(wait.IsCompleted);

            (closesDirectly ? UIManager.CloseAllPopups : (Action)popup.Close)();
            launch.Step();
            Assert.Equal(endsAtOnce, wait.IsCompleted);
            launch.Until(() => !popup.IsAlive);
            // The tuple is evaluated from left to right, so IsCompleted is read before
            // TrySetWaitCompleted can end the wait. That call returns true only if the wait was
            // still pending.
            Assert.Equal((endsByItself, !endsByItself), (wait.IsCompleted, popup.TrySetWaitCompleted()));
            Assert.True(EventSystem.Current!.Enabled);
        });

    [Fact]
    public Task A_popup_that_opens_itself_survives_its_first_report_and_one_that_nobody_opens_goes() => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        var opened = Add<PlainPopup>();
        // It goes to UIManager directly because Add would start the stage a second time. Nobody
        // opens this popup, and it is gone within the second that follows.
        var forgotten = UIManager.AddPopup<PlainPopup>();
        opened.Open();
        launch.Advance(1);
        Assert.Equal((true, false), (opened.IsAlive, forgotten.IsAlive));
        Assert.Equal("PlainPopup", services.Event("popup_open")["popup_name"]);
    });

    [Fact]
    public Task Closing_all_goes_on_past_a_broken_popup_and_reaches_one_that_is_only_about_to_open() => Launch.Run(launch =>
    {
        var popup = Add<PlainPopup>();
        var wait = popup.OpenAndWaitClose();
        launch.Step();
        // This popup has no animator, so closing it fails. As the first child it stands ahead of
        // the healthy popup, which must be closed all the same.
        UIManager.Root!.Node.AddChild("No animator").Add<ModalPopup>().Node.SiblingIndex = 0;

        UIManager.CloseAllPopups();
        launch.Step();
        launch.AssertLogged(ConsoleLevel.Warning, "Error while closing popup ModalPopup => ");
        Assert.True(wait.IsCompleted && !popup.IsAlive);
    });

    [Fact]
    public Task A_message_popup_shows_its_texts_and_answers_one_click() => Launch.Run(launch =>
    {
        var (services, calls) = (RecordingServices.Bind(), 0);
        var popup = Add<MessagePopup>(made =>
        {
            made.content = made.Node.AddGraphic<GlyphicText>(y: 300f);
            made.closeButton = made.Node.AddButton();
        });
        var wait = popup.Init("Hello", "Fine", () => calls++).OpenAndWaitClose();
        launch.UntilOpen(popup);
        Assert.Equal("Hello", popup.content!.Text);

        launch.Click(popup.closeButton!);
        // The second click follows straight after the first and must not run the callback again,
        // so the count stays at 1.
        launch.Click(popup.closeButton!);
        launch.Await(wait);
        Assert.Equal(1, calls);
        Assert.Equal("closeButton", services.Event("ui_interaction")["element_name"]);
    });

    private static T Add<T>(Action<T>? build = null) where T : BasePopup, new()
    {
        UIStage.Start();
        UIStage.Register(build);
        return UIManager.AddPopup<T>();
    }

    private sealed class ModalPopup : BasePopup
    {
        /// <summary>
        /// Set by the registered set-up action, so that one class serves all the wait modes.
        /// </summary>
        public PopupWaitMode mode;

        protected override PopupWaitMode WaitMode => mode;
    }
}
