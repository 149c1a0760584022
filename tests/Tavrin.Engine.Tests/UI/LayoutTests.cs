/*
 * Lays out columns and rows and compares the sizes and positions with sums of padding, spacing and
 * preferred sizes. Changes to the tree or to a hint take effect in the next stepped frame, so each
 * expectation follows a Step. WidthCap is a controller of its own node's width, used to check its
 * order against the group on the same node.
 */
namespace Tavrin.Engine.Tests;

public sealed class LayoutTests
{
    [Fact]
    public Task A_fitted_column_grows_with_text_that_wraps_at_the_width_it_is_given() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var column = stage.Box(width: 400f);
        column.Add(new ColumnLayout { Padding = new Padding(20f, 10f), Spacing = 5f, StretchesAcross = true });
        column.Add(new SizeFitter { FitsHeight = true });
        var header = stage.Box(height: 50f, parent: column);
        stage.Box(parent: column).IsActive = false;
        stage.Box(parent: column).Add(new LayoutHint { IsIgnored = true });
        // Starts 5000 wide, where it would fit on one line. It wraps only if widths are settled
        // before heights are measured.
        var text = stage.Box(width: 5000f, parent: column).Add(new GlyphicText { Text = "too many words for just one line" });

        launch.Step();

        Assert.True(text.LineCount > 1);
        // 10 + 50 + 5 + text + 10: the inactive and the ignored child add neither height nor
        // spacing.
        Near.Equal(new Vector2(400f, 75f + text.PreferredHeight), column.Frame!.Size);
        Near.Equal(new Vector2(360f, 50f), header.Frame!.Size);
        Near.Equal(new Vector2(0f, column.Frame.Rect.Max.Y - 35f), header.LocalPosition.XY);

        text.Node.IsActive = false;
        launch.Step();
        // With one child left the spacing goes as well: 10 + 50 + 10.
        Assert.Equal(70f, column.Frame.Size.Y);
    });

    [Fact]
    public Task A_row_aligns_its_children_or_shares_the_room_left_among_the_flexible_ones() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var row = stage.Box(width: 600f).Add(new RowLayout { Alignment = new Vector2(1f, 0f) }).Node;
        var first = stage.Box(width: 100f, height: 40f, parent: row);
        var second = stage.Box(parent: row).Add(new LayoutHint { PreferredWidth = 60f });
        launch.Step();
        // Aligned to the right, 100 + 60 units start at 300 - 160 = 140, which puts the first
        // centre at 190. At the bottom it is half its height of 40 above -100.
        Near.Equal(new Vector2(190f, -80f), first.LocalPosition.XY);

        second.Flex = 1f;
        var third = stage.Box(parent: row).Add(new LayoutHint { Flex = 3f }).Node;
        launch.Step();
        // After 100 and 60 are taken, 440 remain for four shares of 110. The second gets 60 + 110,
        // and the third, which asks for no width, gets 330. In a row of 200 a share is 10, hence
        // 30 below.
        Assert.Equal([100f, 170f, 330f], row.Children.Select(child => child.Frame!.Size.X));

        row.Frame!.Size = new Vector2(200f);
        launch.Step();
        Assert.Equal(30f, third.Frame!.Size.X);
    });

    [Fact]
    public Task A_self_controller_runs_when_asked_and_before_the_group_on_its_node() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var column = stage.Box(width: 900f);
        column.Add<WidthCap>();
        // With no layout group on the node nothing asks the controller to run, so the width stays.
        launch.Step();
        Assert.Equal(900f, column.Frame!.Size.X);

        var child = stage.Box(parent: column);
        column.Add(new ColumnLayout { StretchesAcross = true });
        launch.Step();
        // The column must hand out the capped width: had it run first, the child would be 900
        // wide.
        Assert.Equal(500f, child.Frame!.Size.X);
    });

    private sealed class WidthCap : Component, ISelfLayoutController
    {
        public void LayOutHorizontally() => Node.Frame!.Size = Node.Frame.Size with { X = 500f };

        public void LayOutVertically()
        {
        }
    }
}
