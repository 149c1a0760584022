/*
 * Tests the unlock popup: which buttons a mode shows, which result a press gives, what is reported
 * to the services and how a missing view button is handled. Add creates a stage and the popup,
 * OpenAndWaitClose opens it in a mode and returns a task, and the first press completes that task.
 * The record of having been displayed is kept outside the popup, by name, and stays until it is
 * cleared.
 */
using static Tavrin.Common.UnlockPopup;

namespace Tavrin.Quorbel.Tests;

public sealed class UnlockPopupTests
{
    [Theory]
    [InlineData(Mode.ViewAndCloseButtons, true, true)]
    [InlineData(Mode.OnlyViewButton, true, false)]
    [InlineData(Mode.OnlyCloseButton, false, true)]
    public Task The_mode_shows_its_buttons_and_the_first_press_gives_the_result(Mode mode, bool showsView, bool showsClose) =>
        Launch.Run(launch =>
        {
            // Bound before the popup opens, so that the opening event is recorded too.
            var services = RecordingServices.Bind();
            var popup = Add();
            Assert.False(HasBeenDisplayed("UnlockPopup"));

            var result = popup.OpenAndWaitClose(mode);
            // The popup counts as displayed as soon as it is asked to open, before the opening has
            // finished.
            Assert.True(HasBeenDisplayed("UnlockPopup"));
            launch.Until(() => popup.CurrentState == UIState.Opened);
            var shown = (popup.viewButton!.Node.IsActiveInScene, popup.closeButton.Node.IsActiveInScene);
            Assert.Equal((showsView, showsClose), shown);
            // The reported name joins mode and popup, for example "OnlyViewButtonUnlockPopup".
            Assert.Equal(mode + "UnlockPopup", services.Event("popup_open")["popup_name"]);

            var pressed = showsView ? popup.viewButton : popup.closeButton;
            launch.Click(pressed);
            // A second press on the same button must not disturb the result of the first.
            launch.Click(pressed);
            Assert.Equal(showsView ? Result.View : Result.Close, launch.Await(result));
            // The close button reports itself as "laterButton", not by its field name.
            Assert.Equal(showsView ? "viewButton" : "laterButton", services.Event("ui_interaction")["element_name"]);
            launch.Until(() => !popup.IsAlive);

            ClearHasBeenDisplayed("UnlockPopup");
            Assert.False(HasBeenDisplayed("UnlockPopup"));
        });

    /// <summary>
    /// ViewAndCloseButtons still has a usable button left, so it only logs a warning.
    /// OnlyViewButton loses the one button it asked for and logs an exception, but the call still
    /// returns a task and the popup can be closed.
    /// </summary>
    [Theory]
    [InlineData(Mode.ViewAndCloseButtons, ConsoleLevel.Warning)]
    [InlineData(Mode.OnlyViewButton, ConsoleLevel.Exception)]
    public Task Without_a_view_button_the_popup_falls_back_to_its_close_button(Mode mode, ConsoleLevel level) =>
        Launch.Run(launch =>
        {
            var popup = Add();
            popup.viewButton!.Node.Destroy();
            popup.viewButton = null;

            var result = popup.OpenAndWaitClose(mode);
            launch.AssertLogged(level, $"Set option \"{mode}\" but the viewButton has not been serialized to the UnlockPopup "
                + "blueprint. Falling back to OnlyCloseButton option. Action: Add button and serialize it");
            launch.Until(() => popup.CurrentState == UIState.Opened);
            // The name follows the mode in force after the fallback, not the one that was asked
            // for.
            Assert.Equal("OnlyCloseButtonUnlockPopup", popup.PopupName);

            launch.Click(popup.closeButton);
            Assert.Equal(Result.Close, launch.Await(result));
        });

    [Fact]
    public Task A_popup_destroyed_before_any_press_never_answers() => Launch.Run(launch =>
    {
        var popup = Add();
        var result = popup.OpenAndWaitClose(Mode.ViewAndCloseButtons);
        Action openWithoutMode = () => popup.OpenAndWaitClose();
        Assert.Throws<NotImplementedException>(openWithoutMode);

        // Destroying the popup is not an answer: the task is neither completed nor cancelled, so
        // code awaiting it does not go on.
        popup.Node.Destroy();
        launch.Step(5);
        Assert.False(result.IsCompleted);
    });

    private static UnlockPopup Add()
    {
        KitStage.Create();
        return UIManager.AddPopup<UnlockPopup>();
    }
}
