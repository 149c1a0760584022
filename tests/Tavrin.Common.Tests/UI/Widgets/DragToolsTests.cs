/*
 * Checks DragHandler, which moves an element with the pointer, and ScrollRectTools, which reports
 * drags on a ScrollView and brings items to the middle of the view. MakeScroll builds the scroll
 * view for the latter, with a view of 500 by 500. Positions are normalised: 0 is the bottom of the
 * scroll range and 1 the top.
 */
namespace Tavrin.Common.Tests;

public sealed class DragToolsTests
{
    /// <summary>
    /// The pointer travels 220 by 180, of which 22 by 18 are spent before the drag begins. The
    /// element therefore moves 198 by 162, or 198 by 0 with the vertical locked.
    /// </summary>
    [Theory]
    [InlineData(false, 162f)]
    [InlineData(true, 0f)]
    public Task A_dragged_element_keeps_its_grabbed_point_under_the_pointer(bool lockVertical, float rise) => Launch.Run(launch =>
    {
        var image = UIStage.Start().AddGraphic<Image>(-100f, -100f);
        var handler = image.Node.Add(new DragHandler { lockVertical = lockVertical });
        List<string> seen = [];
        handler.OnDragBegun += sender => seen.Add($"begun {sender.IsDragging}");
        handler.OnDraging += _ => seen.Add("drag");
        handler.OnDragEnded += sender => seen.Add($"ended {sender.IsDragging}");
        launch.Step();

        var middle = Launch.PointOf(image.Node);
        var grabbed = middle + new Vector2(30f, 20f);
        launch.Drag(grabbed, grabbed + new Vector2(220f, 180f));
        // The drag begins with the first of the ten moves, where the pointer has gone a tenth of the way.
        Near.Equal(middle + new Vector2(198f, rise), Launch.PointOf(image.Node), 0.01f);
        // The drag event repeats with the moves, so Distinct reduces the list to the order of the
        // kinds.
        Assert.Equal(["begun True", "drag", "ended True"], seen.Distinct());
        Assert.False(handler.IsDragging);
    });

    [Fact]
    public Task A_drag_element_needs_a_parent_rectangle() => Launch.Run(launch =>
    {
        new SceneNode("Loose").Add<DragHandler>();
        launch.AssertLogged(ConsoleLevel.Exception, "DragHandler is need parent with UIFrame component");
    });

    /// <summary>
    /// Direction names are the reverse of the pointer's way: moving right by 8 a step gives Left.
    /// Moving by 4 a step is too little for a direction, and 12 ends the scroll while the pointer
    /// is still down.
    /// </summary>
    [Theory]
    [InlineData(8f, "Left", "begin", true)]
    [InlineData(-8f, "Right", "begin", true)]
    [InlineData(12f, "Left", "begin,ended", false)]
    [InlineData(4f, "None", "begin", true)]
    public Task Drags_tell_their_direction_and_a_large_move_ends_the_scroll_at_once(
        float step, string direction, string events, bool isScrolling) => Launch.Run(launch =>
    {
        var (tools, _) = MakeScroll();
        List<string> seen = [];
        tools.OnDragBegin += () => seen.Add("begin");
        tools.OnDragEnded += () => seen.Add("ended");
        launch.Step();

        var from = Launch.PointOf(tools.Node);
        launch.Press(from);
        // Positions are counted from the press point, so each move adds one step sideways and 12
        // upwards.
        for (var i = 1; i <= 6; i++)
            launch.MovePointer(from + new Vector2(step * i, 0f) + new Vector2(0f, 12f * i));
        Assert.Equal(
            (direction, events, isScrolling),
            (tools.currentDirection.ToString(), string.Join(",", seen), tools.isScrolling));

        launch.Release();
        // Where the large move has already ended the scroll, the release must not raise a second
        // end.
        Assert.Equal("begin,ended", string.Join(",", seen));
    });

    /// <summary>
    /// With content of 1000 in a view of 500 the range is 500, so an item 100 above the aligner
    /// needs 0.5 + 100 / 500 = 0.7. An item out of reach is held at 1, and content shorter than the
    /// view gives 1 too.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f, 0.5f)]
    [InlineData(1000f, 100f, 0.7f)]
    [InlineData(1000f, -50f, 0.4f)]
    [InlineData(1000f, 2000f, 1f)]
    [InlineData(400f, 100f, 1f)]
    public Task An_item_is_placed_on_the_aligner_within_the_scroll_range(float contentHeight, float itemAbove, float y) =>
        Launch.Run(launch =>
        {
            var (tools, content) = MakeScroll(contentHeight);
            launch.Step();
            tools.Node.Get<ScrollView>().NormalizedPosition = new Vector2(0.3f, 0.5f);
            // The aligner, the middle of the view, is half a view below the part of the content in view.
            var alignerBelowTop = contentHeight > 500f ? 500f : 250f;
            // AddGraphic counts from the content's middle, while itemAbove counts from the
            // aligner. For content of 400 the aligner is 250 below the top and the middle 200, so
            // an item 100 above the aligner goes to 100 + 200 - 250 = 50.
            var item = content.Node.AddGraphic<Image>(0f, itemAbove + contentHeight / 2f - alignerBelowTop).Frame;
            Near.Equal(new Vector2(0f, y), tools.GetItemPosition(item), 1e-4f);
        });

    [Fact]
    public Task A_glide_to_an_item_moves_only_vertically_and_the_next_centring_stops_it() => Launch.Run(launch =>
    {
        var (tools, content) = MakeScroll();
        launch.Step();
        var view = tools.Node.Get<ScrollView>();
        view.NormalizedPosition = new Vector2(0f, 0.5f);
        var (above, below, ended) = (
            content.Node.AddGraphic<Image>(0f, 100f).Frame, content.Node.AddGraphic<Image>(0f, -50f).Frame, 0);

        tools.CenterProgressivelyOnItem(above, 1f, () => ended++);
        launch.Advance(0.5);
        // Halfway through the glide the view must be between its start, 0.5, and the item's place,
        // 0.7, which rules out a jump.
        Assert.InRange(view.NormalizedPosition.Y, 0.55f, 0.69f);
        launch.Advance(0.6);
        Assert.Equal((0.7f, 1), (MathF.Round(view.NormalizedPosition.Y, 4), ended));

        tools.CenterProgressivelyOnItem(above, 1f, () => ended++);
        tools.CenterOnItem(below);
        launch.Advance(1.1);
        // The view stays at 0.4 for longer than the first glide would have lasted, and the count
        // stays at 1, because a glide that is stopped does not call its end action.
        Assert.Equal((0.4f, 1), (MathF.Round(view.NormalizedPosition.Y, 4), ended));
    });

    private static (ScrollRectTools Tools, UIFrame Content) MakeScroll(float contentHeight = 1000f)
    {
        var root = UIStage.Start();
        var node = root.AddChild("Scroll");
        node.Add(new UIFrame { SizeDelta = new Vector2(500f, 500f) });
        node.Add(new Image { Color = Color.Black });
        var viewport = node.AddChild("Viewport");
        viewport.Add(UIFrame.Stretched());
        // Anchored and pivoted at its top edge, the content hangs from the top of the viewport, so
        // a change of height moves just its lower end.
        var content = viewport.AddChild("Content").Add(new UIFrame
        {
            AnchorMin = new Vector2(0.5f, 1f),
            AnchorMax = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(500f, contentHeight),
        });
        node.Add(new ScrollView { Content = content, Movement = ScrollMovement.Clamped });
        return (node.Add<ScrollRectTools>(), content);
    }
}
