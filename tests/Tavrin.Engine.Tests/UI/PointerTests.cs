/*
 * Sends presses, moves, releases and keys through the event system and records which component
 * hears them. Handlers append to a list or a counter, and the tests compare the whole record, so
 * an extra or misplaced event fails as surely as a missing one. The private components at the end
 * are the receivers: two log drags and keyboard input, and one narrows the area in which it can be
 * hit. Several tests switch parts of the input off halfway, to see that no press or drag is left
 * hanging.
 */
namespace Tavrin.Engine.Tests;

public sealed class PointerTests
{
    [Fact]
    public Task A_click_needs_a_press_and_a_release_on_the_same_usable_button() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var group = stage.Box().Add<CanvasGroup>();
        var button = stage.Panel(Color.Clear, parent: group.Node).Add<Button>();
        var caption = stage.Panel(Color.White, x: 150f, parent: button.Node);
        var clicks = 0;
        button.Clicked += () => clicks++;

        launch.Click(button);
        // The caption lies beside the button but is its child, so a release there still counts as
        // the same button.
        launch.Drag(Launch.PointOf(button.Node), Launch.PointOf(caption));
        Assert.Equal(2, clicks);

        launch.Drag(Stage.At(0f, 0f), Stage.At(0f, 400f));
        launch.Drag(Stage.At(0f, 400f), Stage.At(0f, 0f));
        // Five ways to make the button unusable: by itself, through its group, or by stopping the
        // input or the raycast for the whole canvas.
        Action<bool>[] switches =
        [
            isOn => button.Interactable = isOn,
            isOn => button.Enabled = isOn,
            isOn => group.Interactable = isOn,
            isOn => stage.Events.Enabled = isOn,
            isOn => stage.Root.Get<UIRaycaster>().Enabled = isOn,
        ];
        foreach (var set in switches)
        {
            // Off for the whole click, for the press alone, and for the release alone.
            foreach (var (atPress, atRelease) in new[] { (false, false), (false, true), (true, false) })
            {
                set(atPress);
                launch.Press(button.Node);
                set(atRelease);
                launch.Release();
                set(true);
                // Checked after switching on again: a press cut off halfway must not come back to
                // life.
                Assert.False(button.IsPressed);
            }
        }
        Assert.Equal(2, clicks);
    });

    [Fact]
    public Task A_graphic_may_narrow_its_hits_and_let_the_rest_through_to_what_lies_below() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var below = stage.Panel(Color.White, width: 400f, height: 400f).Add<Button>();
        var disc = stage.Box().Add(new Disc { Color = Stage.Red }).Node.Add<Button>();
        List<string> clicks = [];
        below.Clicked += () => clicks.Add("below");
        disc.Clicked += () => clicks.Add("disc");

        launch.Click(Stage.At(0f, 0f));
        launch.Click(Stage.At(90f, 90f));
        launch.Click(Stage.At(60f, -60f));

        Assert.Equal(["disc", "below", "disc"], clicks);
    });

    /// <summary>
    /// The first handler's exception must not keep the second from running. That one changes the
    /// handler list while it is being called and destroys the button during its own click.
    /// </summary>
    [Fact]
    public Task Click_handlers_may_throw_unsubscribe_switch_input_off_and_destroy_the_button() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var button = stage.Panel(Color.White).Add<Button>();
        button.Clicked += () => throw new InvalidOperationException("Broken handler");
        button.Clicked += Close;

        launch.Click(button);

        Assert.False(button.IsAlive);
        launch.AssertLogged(ConsoleLevel.Exception, "Broken handler");
        stage.Events.Enabled = true;
        // Clicks where the button was: the event system must cope with the node of its last press
        // being gone.
        launch.Click(Stage.At(0f, 0f));

        void Close()
        {
            button.Clicked -= Close;
            stage.Events.Enabled = false;
            button.Node.DestroyNow();
        }
    });

    /// <summary>
    /// Both tiles lie behind the same point of the screen, and the nearer one wins. The canvas
    /// order of 10 on their faces lifts them over the screen's button but leaves them under the
    /// popup's 20.
    /// </summary>
    [Fact]
    public Task A_collider_is_pressed_over_the_screen_but_not_under_a_popup() => Launch.Run(launch =>
    {
        var stage = new Stage();
        List<string> heard = [];
        stage.Panel(Color.White, width: 1000f).Add<Button>().Clicked += () => heard.Add("screen");
        Tile("far", 12f);
        var near = Tile("near", 11f);

        launch.Click(near);
        launch.Click(Stage.At(400f, 0f));
        var popup = stage.Layer(20);
        stage.Panel(Color.Clear, parent: popup);
        // Heard by nobody: the popup's panel is clear but still takes the press.
        launch.Click(near);
        popup.Get<UIRaycaster>().Enabled = false;
        // Scaled to nothing, the near tile cannot be hit, so the press at its place goes to the
        // far one.
        near.LocalScale = Vector3.Zero;
        launch.Click(near);

        Assert.Equal(["near", "screen", "far"], heard);

        SceneNode Tile(string name, float distance)
        {
            var node = new SceneNode(name) { Position = new Vector3(0f, 0f, distance) };
            node.Add<PressCollider>().Pressed += () => heard.Add(name);
            node.AddChild("Face").Add(new Canvas { SortingOrder = 10 });
            return node;
        }
    });

    /// <summary>
    /// Four pixels stay a click. Thirty in two steps make a drag, whose first delta of 15 is passed
    /// on too, and no click follows. The receiver is the button's parent, so drags climb to it.
    /// </summary>
    [Fact]
    public Task A_drag_takes_over_from_a_press_only_past_the_threshold_and_ends_when_input_is_cut() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var listener = stage.Box().Add<DragLog>();
        var button = stage.Panel(Color.White, parent: listener.Node).Add<Button>();
        button.Clicked += () => listener.Heard.Add("click");

        launch.Drag(button.Node, new Vector2(4f, 0f));
        launch.Drag(button.Node, new Vector2(30f, 0f), steps: 2);
        launch.Press(button.Node);
        // Forty canvas units are 20 pixels here, the delta logged. The press ends as soon as the
        // drag takes over.
        launch.MovePointer(Stage.At(-40f, 0f));
        Assert.False(button.IsPressed);
        // Cutting the input must itself send the end, since no release will follow.
        stage.Events.Enabled = false;

        Assert.Equal(["click", "start", "15", "15", "end", "start", "-20", "end"], listener.Heard);
    });

    [Fact]
    public Task The_keyboard_goes_to_what_was_pressed_last() => Launch.Run(launch =>
    {
        var listener = new Stage().Panel(Color.White).Add<KeyLog>();

        launch.Type("unheard");
        launch.Click(listener);
        // A second click on the focused node must not announce the focus again.
        launch.Click(listener);
        launch.Type("é");
        launch.PressKey(Key.Enter);
        launch.Click(Stage.At(400f, 0f));
        launch.Type("unheard");

        Assert.Equal(["focus True", "é", "Enter", "focus False"], listener.Heard);
    });

    private sealed class DragLog : Component, IDragReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnDragStart(PointerEvent pointer) => Heard.Add("start");

        public void OnDrag(PointerEvent pointer) => Heard.Add($"{pointer.Delta.X:0}");

        public void OnDragEnd(PointerEvent pointer) => Heard.Add("end");
    }

    private sealed class KeyLog : Component, IKeyboardReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnKeyboardFocusChanged(bool hasFocus) => Heard.Add($"focus {hasFocus}");

        public void OnKey(Key key) => Heard.Add(key.ToString());

        public void OnText(string text) => Heard.Add(text);
    }

    /// <summary>Takes only the presses that fall inside the circle within its frame.</summary>
    private sealed class Disc : Image
    {
        /// <summary>
        /// A point that cannot be mapped into the frame is a miss. The radius is half the width: in
        /// a frame of 200, (60, -60) is 85 from the centre and hits, while (90, 90) is 127 away and
        /// falls through to what lies below.
        /// </summary>
        public override bool HitTest(Vector2 screenPoint, Camera camera) =>
            Frame.TryScreenToLocal(screenPoint, camera, out var local)
            && Vector2.Distance(local, Frame.Rect.Center) <= Frame.Rect.Width / 2f;
    }
}
