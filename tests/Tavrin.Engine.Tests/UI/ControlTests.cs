/*
 * Drives buttons, toggles, sliders and scroll views with simulated pointer input and checks both
 * how they look and which changes they report. Each test puts a control on a Stage, subscribes to
 * its event where it has one, and then clicks, drags or scrolls while stepping frames. Changes
 * made by setter, by pointer and silently are told apart by what lands in the list of reports. The
 * scroll tests share a helper that builds a view 500 units high.
 */
namespace Tavrin.Engine.Tests;

public sealed class ControlTests
{
    /// <summary>
    /// The face is mid grey, so the hover tint has room to brighten it without being cut off at 1.
    /// </summary>
    [Fact]
    public Task A_button_brightens_sinks_with_its_caption_and_fades_when_locked() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var grey = new Color(0.5f, 0.5f, 0.5f);
        var button = stage.Box().Add(new ShapeImage { Color = grey, LipHeight = 30f }).Node.Add<Button>();
        stage.Panel(Stage.Red, x: 60f, width: 20f, height: 20f, parent: button.Node);

        launch.MovePointer(Stage.At(0f, 0f));
        launch.Advance(0.5);
        Near.Equal(grey * button.Look.Hovered, launch.Snapshot()[Stage.At(0f, 90f)], 0.01f);

        // Down and up again between two frames.
        InputQueue.Enqueue(new InputEvent(InputKind.PointerPressed, Stage.At(0f, 0f)));
        // Press and release arrive in the same frame, yet the next picture must show the pressed
        // look, or a quick tap would give no feedback.
        InputQueue.Enqueue(new InputEvent(InputKind.PointerReleased, Stage.At(0f, 0f)));
        var picture = launch.Snapshot();
        Assert.Equal([Color.Black, Color.Black], [picture[Stage.At(0f, 90f)], picture[Stage.At(0f, -104f)]]);
        // The caption is 20 units high and centred on 0, so finding it at -24 means that it sank
        // with the face, and its colour shows that the tint reaches children.
        Near.Equal(Stage.Red * button.Look.Pressed, picture[Stage.At(60f, -24f)], 0.01f);

        button.Interactable = false;
        launch.Advance(0.5);
        // Neither black nor the old 0.5: the face is back up at this height and has dimmed.
        Assert.InRange(launch.Snapshot()[Stage.At(0f, 90f)].R, 0.15f, 0.25f);
    });

    [Fact]
    public Task A_toggle_reports_changes_unless_set_silently_and_its_copy_moves_its_own_parts() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var blueprint = new Blueprint("Switch", node =>
        {
            node.Add<Image>();
            var knob = node.AddChild("Knob").Add<UIFrame>();
            node.Add(new Toggle { IsOn = true, Knob = knob, Mark = node.AddChild("Lit").Add<Image>() });
        });
        // The parts are read back through the instantiated toggle, so its Knob and Mark have to be
        // the ones that its own state moves.
        var toggle = blueprint.Instantiate(stage.Root).Get<Toggle>();
        List<bool> heard = [];
        toggle.ValueChanged += heard.Add;
        Assert.Equal((1f, 1f), (toggle.Knob!.AnchorMin.X, toggle.Mark!.Color.A));

        launch.Click(toggle);
        launch.Advance(0.3);
        Assert.Equal((0f, 0f), (toggle.Knob.AnchorMin.X, toggle.Mark.Color.A));

        // The click has already turned it off, so this assignment changes nothing and is not
        // reported; the next one is, and the silent one is not.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.SetSilently(false);
        Assert.Equal([false, true], heard);
    });

    [Fact]
    public Task A_slider_follows_the_pointer_within_its_range() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var track = stage.Panel(Color.White, width: 400f);
        var knob = stage.Panel(Stage.Red, width: 80f, parent: track).Frame;
        // Value is set before Min and Max and must survive until the range is known. At -30 the
        // knob stands in the middle of -80 to 20, which the first click relies on.
        var slider = track.Add(new Slider { Value = -30f, Min = -80f, Max = 20f, IsWholeNumbers = true, Knob = knob });
        List<float> heard = [];
        slider.ValueChanged += heard.Add;

        // Lands on the knob, 40 units to either side of the middle, and must not make it jump.
        launch.Click(Stage.At(30f, 0f));
        Assert.Empty(heard);
        // A click on the bare track does jump: 400 units span 100 values, so -100 is a quarter of
        // the way, -80 + 25 = -55.
        launch.Click(Stage.At(-100f, 0f));
        // So short a move is still a click to a button, but the slider follows it, by two values
        // to -53. The next drag runs off the end and stops at 20, its vertical part ignored, so
        // the assignment of 50 changes nothing.
        launch.Drag(knob!.Node, new Vector2(4f, 0f), steps: 1);
        launch.Drag(knob.Node, new Vector2(260f, 300f), steps: 1);
        slider.Value = 50f;
        slider.SetSilently(-80f);
        slider.Interactable = false;
        launch.Drag(knob.Node, new Vector2(-40f, 0f));

        Assert.Equal([-55f, -53f, 20f], heard);
        Assert.Equal(0f, knob.AnchorMin.X);
    });

    [Fact]
    public Task A_scroll_view_follows_a_drag_glides_on_and_springs_back_from_its_end() => Launch.Run(launch =>
    {
        var view = ScrollViewOf(contentHeight: 2500f);
        view.NormalizedPosition = new Vector2(0f, 1f);
        var top = view.Content.AnchoredPosition;

        launch.Press(Stage.At(0f, -200f));
        launch.MovePointer(Stage.At(0f, -160f));
        launch.MovePointer(Stage.At(80f, 40f));
        // The content follows from -160, where the drag began, to 40, which is 200 units. The 80
        // units sideways have no effect.
        Near.Equal(top + new Vector2(0f, 200f), view.Content.AnchoredPosition, 0.1f);
        launch.Release();
        launch.Advance(3);
        // The drag alone covers 200 of the 2000 units of travel and leaves the position at 0.9, so
        // a value below 0.8 proves that the content glided on.
        Assert.InRange(view.NormalizedPosition.Y, 0.1f, 0.8f);

        view.NormalizedPosition = new Vector2(0f, 1f);
        launch.Drag(view.Node, new Vector2(0f, -200f));
        Assert.InRange(top.Y - view.Content.AnchoredPosition.Y, 20f, 200f);
        launch.Advance(1);
        Near.Equal(top, view.Content.AnchoredPosition, 0.1f);
    });

    /// <summary>
    /// A notch moves the content 140 units, and travel ends at content height less the 500 of the
    /// view. Nine notches would be 1260 but stop at 1000 - 500 = 500; content of 300 fits and
    /// cannot move. Scrolled must stay quiet when nothing moved.
    /// </summary>
    [Theory]
    [InlineData(1000f, -1f, 140f)]
    [InlineData(1000f, -9f, 500f)]
    [InlineData(1000f, 2f, 0f)]
    [InlineData(300f, -2f, 0f)]
    public Task The_wheel_stops_where_the_content_ends(float contentHeight, float notches, float expected) => Launch.Run(launch =>
    {
        var view = ScrollViewOf(contentHeight);
        var hasReported = false;
        view.Scrolled += _ => hasReported = true;
        launch.Step();
        view.SetSilently(new Vector2(0f, 1f));
        // Cleared after the first layout and the reset to the top, so that just the wheel's own
        // reports count.
        hasReported = false;
        var top = view.Content.AnchoredPosition.Y;

        launch.Scroll(view.Node, notches);
        launch.Advance(1);

        Assert.Equal(expected, view.Content.AnchoredPosition.Y - top, 0.1f);
        Assert.Equal(expected > 0f, hasReported);
    });

    private static ScrollView ScrollViewOf(float contentHeight)
    {
        var stage = new Stage();
        var viewport = stage.Panel(Color.Clear, height: 500f);
        return viewport.Add(new ScrollView { Content = stage.Box(height: contentHeight, parent: viewport).Frame! });
    }
}
