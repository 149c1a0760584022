/*
 * Types, pastes, clicks and presses keys on an InputField that KitStage puts in the middle of the
 * screen, and compares the text and the events with what is expected. Show builds the field
 * without the focus, so a test must click it or call Focus before keys have an effect.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class InputFieldTests
{
    /// <summary>
    /// Integer keeps a minus only at the front and drops "x", the point, the space and the Arabic
    /// digit, leaving "-125". Decimal drops the second point, the "e" and the late minus, leaving
    /// "1.23".
    /// </summary>
    [Theory]
    [InlineData(InputContent.Standard, "a<b>\tc\n", "a<b>c")]
    [InlineData(InputContent.Integer, "-1x-2.5 ٣\n", "-125")]
    [InlineData(InputContent.Decimal, "1.2.e3-", "1.23")]
    public Task Typing_and_pasting_obey_the_content_type(InputContent content, string given, string kept) => Launch.Run(launch =>
    {
        var field = Show(launch);
        field.ContentType = content;
        launch.Click(field);
        launch.Type(given);
        Assert.Equal(kept, field.TextLabel.ShownText);

        // Emptied so that pasting starts from the same state as typing did.
        field.Text = "";
        launch.Host.Clipboard = given;
        launch.PressKey(Key.Paste);
        Assert.Equal(kept, field.Text);
    });

    [Fact]
    public Task The_keys_edit_at_the_caret_and_only_while_the_field_has_the_focus() => Launch.Run(launch =>
    {
        var field = Show(launch);
        List<string> heard = [];
        field.ValueChanged += heard.Add;
        field.Submitted += text => heard.Add($"[{text}]");
        Assert.True(field.Placeholder!.Enabled);

        field.SetSilently("ab😀");
        launch.Type("ignored");
        field.Focus();
        // From the end of the text, Delete does nothing and Backspace takes the whole emoji,
        // giving "ab". At the start, Backspace and Left do nothing, Delete gives "b", and Right
        // moves behind it.
        foreach (var key in new[] { Key.Delete, Key.Backspace, Key.Home, Key.Backspace, Key.Left, Key.Delete, Key.Right })
            launch.PressKey(key);
        launch.Type("c");
        // This point puts the caret in front of "bc", so the next letter gives "abc".
        launch.Click(Launch.PointOf(field.Node) with { X = 125f });
        launch.Type("a");
        launch.PressKey(Key.Enter);
        // Takes the focus away without a submit, so nothing more is heard.
        launch.Click(new Vector2(10f));
        launch.Type("ignored");

        Assert.Equal(["ab", "b", "bc", "abc", "[abc]"], heard);
        Assert.False(field.Placeholder.Enabled || field.Caret!.Enabled);
    });

    [Fact]
    public Task A_long_text_slides_to_keep_the_caret_in_view() => Launch.Run(launch =>
    {
        var field = Show(launch);
        field.Focus();
        launch.Type(new string('W', 60));
        // Left stays near the end, Home jumps to the far start and End jumps back, so the text
        // must slide both ways.
        foreach (var key in new[] { Key.Left, Key.Home, Key.End })
        {
            launch.PressKey(key);
            Assert.True(field.Node.Frame!.ContainsScreenPoint(Launch.PointOf(field.Caret!.Node), Camera.Main!), $"After {key}");
        }
    });

    private static InputField Show(Launch launch) =>
        KitStage.Show(launch, root => root.AddInputField("Field", Place.Center(600f, Theme.FieldHeight)));
}
