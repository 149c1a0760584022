/*
 * Tests the popup that asks for one text and returns it as a task. Open creates the stage, opens
 * the popup with its texts and waits until it is fully open, handing back the task so that the
 * test can answer and then look at the outcome. Validating, by button or Enter, completes the task
 * with the field's text, cancelling cancels it, and destroying the popup leaves it pending.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class InputPopupTests
{
    /// <summary>
    /// A null result stands for a cancelled task. An empty text is still an answer and must come
    /// back as "", not as a cancel.
    /// </summary>
    [Theory]
    [InlineData("validate", "37")]
    [InlineData("enter", "37")]
    [InlineData("empty", "")]
    [InlineData("cancel", null)]
    public Task The_first_answer_ends_the_task_and_the_popup(string answer, string? result) => Launch.Run(launch =>
    {
        // The typed "7" goes behind the default "3", which gives "37".
        var popup = Open(launch, out var task, defaultValue: "3");
        if (answer == "empty")
            popup.inputField.Text = "";
        else
            launch.Type("7");

        switch (answer)
        {
            case "enter":
                launch.PressKey(Key.Enter);
                break;
            case "cancel":
                launch.Click(popup.cancelButton);
                break;
            default:
                launch.Click(popup.validateButton);
                break;
        }
        // Two more answers follow the first one. They must neither throw nor turn a result into a
        // cancel, or the other way round.
        launch.PressKey(Key.Enter);
        launch.Click(popup.cancelButton);

        launch.Until(() => task.IsCompleted && !popup.IsAlive);
        Assert.Equal(result is null, task.IsCanceled);
        if (result is not null)
            Assert.Equal(result, task.Result);
    });

    [Fact]
    public Task The_popup_shows_the_caller_s_texts_and_keeps_the_blueprint_s_for_the_others() => Launch.Run(launch =>
    {
        var popup = Open(launch, out var task, validate: "Apply", placeholder: "Level #");

        Assert.Equal(("Set Level", InputContent.Integer), (popup.titleText.Text, popup.inputField.ContentType));
        // Only the validate text was passed, so the cancel button keeps the caption of its
        // blueprint.
        Assert.Equal(("Apply", "Common/Cancel"), (Caption(popup.validateButton), Caption(popup.cancelButton)));
        Assert.Equal("Level #", ((Label)popup.inputField.Placeholder!).Text);
        Assert.True(popup.inputField.HasFocus);
        // The overload without texts throws straight from the call rather than through its task,
        // so a plain Action is enough to catch it.
        Action openWithoutTexts = () => popup.OpenAndWaitClose();
        Assert.Throws<NotImplementedException>(openWithoutTexts);

        popup.Node.Destroy();
        launch.Step(5);
        Assert.False(task.IsCompleted);
    });

    [Fact]
    public Task A_placeholder_text_without_a_label_to_show_it_is_a_warning() => Launch.Run(launch =>
    {
        KitStage.Create();
        var popup = UIManager.AddPopup<InputPopup>();
        // With no placeholder the text has nowhere to go; the popup logs a warning and must still
        // open.
        popup.inputField.Placeholder = null;

        popup.OpenAndWaitClose("Set XP", InputContent.Integer, placeholderText: "XP amount");
        launch.AssertLogged(ConsoleLevel.Warning, "You precise placeholder Text but text component has not been found");
        launch.Until(() => popup.CurrentState == UIState.Opened);
    });

    private static InputPopup Open(
        Launch launch, out Task<string> task, string? defaultValue = null, string? validate = null, string? placeholder = null)
    {
        KitStage.Create();
        var popup = UIManager.AddPopup<InputPopup>();
        task = popup.OpenAndWaitClose("Set Level", InputContent.Integer, validate, defaultValue, placeholder);
        launch.Until(() => popup.CurrentState == UIState.Opened);
        return popup;
    }

    private static string Caption(Button button) => button.Node.FindBelow<Label>()!.Text;
}
