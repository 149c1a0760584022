/*
 * Checks the pieces that screens are built from: the play area, popups, scroll lists and idle
 * controls. Each test builds its pieces straight on the root canvas from KitStage.Create, lets the
 * launch step so that layout takes place, and then measures corners, clicks or asks the
 * EventSystem which node lies at a point.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class KitTests
{
    /// <summary>
    /// The area is the largest 9:16 rectangle that fits, centred. A window of 1600×800 gives 800 ×
    /// 9 / 16 = 450 pixels of width, from 575 to 1025; one of 360×1000 gives 640 of height, from
    /// 180 to 820.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, 540f, 960f)]
    [InlineData(1600, 800, 575f, 0f, 1025f, 800f)]
    [InlineData(360, 1000, 0f, 180f, 360f, 820f)]
    public Task The_play_area_keeps_its_shape_in_the_middle_of_any_window(
        int width, int height, float left, float bottom, float right, float top) => Launch.Run(launch =>
    {
        var screen = KitStage.Create().AddChild("Screen");
        screen.MakeScreen();
        launch.Host.DisplaySize = (width, height);
        launch.Step();

        var corners = screen.Frame!.WorldCorners;
        var (low, high) = (Camera.Main!.WorldToScreen(corners.BottomLeft), Camera.Main.WorldToScreen(corners.TopRight));
        Assert.Equal([left, bottom, right, top], [low.X, low.Y, high.X, high.Y], (a, b) => MathF.Abs(a - b) < 0.1f);
    });

    [Fact]
    public Task A_popup_blocks_the_whole_window_until_it_has_closed() => Launch.Run(launch =>
    {
        // In so wide a window the button at the top left of the root lies beside the play area,
        // where the popup must block clicks too.
        launch.Host.DisplaySize = (1600, 800);
        var behind = KitStage.Create().AddButton("Behind", Place.TopLeft(0f, 0f, 300f, 150f), "Common/OK");
        var clicks = 0;
        behind.Clicked += () => clicks++;

        var popup = UIManager.AddPopup<MessagePopup>().Init("Hello");
        popup.OpenAndWaitClose().Forget();
        launch.Until(() => popup.CurrentState == UIState.Opened);
        launch.Click(behind);
        Assert.Equal(0, clicks);

        launch.Click(popup.closeButton!);
        launch.Until(() => !popup.IsAlive, seconds: 0.5);
        launch.Click(behind);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public Task A_scroll_list_reaches_its_last_row() => Launch.Run(launch =>
    {
        var list = KitStage.Create().AddScrollList("List", Place.Center(800f, 600f));
        // Eight rows of 150 units need at least 1200, twice the height of the list, so the last
        // one starts out of reach.
        var rows = Enumerable.Range(0, 8).Select(i => list.AddButton($"Row {i}", Place.Row(0f, 150f), "Common/OK")).ToList();
        launch.Step();
        Assert.NotEqual(rows[^1].Node, EventSystem.NodeAt(Launch.PointOf(rows[^1].Node)));

        // Scrolls far enough to reach the end, and the second that follows lets the movement
        // settle.
        launch.Scroll(list.Parent!, notches: -20f);
        launch.Advance(1);
        Assert.Equal(rows[^1].Node, EventSystem.NodeAt(Launch.PointOf(rows[^1].Node)));
    });

    [Fact]
    public Task Idle_labels_and_controls_allocate_nothing() => Launch.Run(launch =>
    {
        var card = KitStage.Create().AddCard("Card", Place.Center(900f, 900f));
        card.AddButton("Button", Place.Row(0f, 150f), "Common/OK", icon: Icons.Check);
        card.AddDropdown("Dropdown", Place.Row(200f, 100f), "One", "Two");
        var field = card.AddInputField("Field", Place.Row(400f, 100f));
        field.Text = "typed";
        field.Focus();
        launch.DrawsFrames = true;
        // The first drawn frames may still allocate while they build text and layout, so they run
        // before the measurement.
        launch.Step(5);

        Allocations.AssertNone(() =>
        {
            // Calls the game loop directly, so that the steps of the launch are not measured along
            // with it.
            for (var frame = 0; frame < 10; frame++)
                GameLoop.RunFrame();
        }, "Ten drawn frames");
    });
}
