/*
 * Drives a Highlighter over two buttons and judges it by three results: which clicks arrive, what
 * the snapshot shows, and the overlay's alpha and pointer flag. Make builds the stage and takes
 * one step, and each test then opens and closes holes on the highlighter it gets back. Holes
 * belong to nodes, and the overlay stays up while one of them remains.
 */
namespace Tavrin.Common.Tests;

public sealed class HighlighterTests
{
    [Fact]
    public Task Holes_let_the_pointer_through_to_their_elements_and_the_overlay_holds_it_elsewhere() => Launch.Run(launch =>
    {
        var (highlighter, a, b, clicks) = Make(launch);
        var hole = highlighter.Highlight(a.Node);
        // Asking again through the node's frame finds the existing hole, so a node has one hole
        // however it is named.
        Assert.Same(hole, highlighter.Highlight(a.Node.Frame));
        Assert.Equal("Highlight-of-A", hole!.Name);
        launch.Click(a);
        launch.Click(b);
        Assert.Equal(["A"], clicks);

        var picture = launch.Snapshot();
        Near.Equal(a.Node.Get<Image>().Color, picture[Launch.PointOf(a.Node)], 0.01f);
        // B has no hole, so its own blue is covered and the picture is white there.
        Assert.Equal(Color.White, picture[Launch.PointOf(b.Node)]);

        highlighter.UnhighlightAll();
        launch.Click(b);
        Assert.Equal(["A", "B"], clicks);
        Assert.Equal(0f, highlighter.Color.A);
    });

    [Fact]
    public Task A_hole_stops_counting_as_soon_as_it_is_removed() => Launch.Run(launch =>
    {
        var (highlighter, a, b, clicks) = Make(launch);
        highlighter.Highlight(a.Node);
        highlighter.Highlight(b.Node);
        highlighter.Unhighlight(a.Node);
        // B's hole is still open, so the overlay must stay opaque and keep taking the pointer.
        Assert.Equal((1f, true), (highlighter.Color.A, highlighter.IsPointerTarget));
        highlighter.Unhighlight(b.Node);
        Assert.Equal((0f, false), (highlighter.Color.A, highlighter.IsPointerTarget));

        // A hole is closed and reopened on one node with no frame between. The step must clear
        // away the old hole without taking the fresh one or hiding the overlay.
        var dying = highlighter.Highlight(a.Node)!;
        highlighter.Unhighlight(a.Node);
        var fresh = highlighter.Highlight(a.Node)!;
        Assert.NotSame(dying, fresh);
        launch.Step();
        Assert.True(fresh.IsAlive);
        Assert.Equal((1f, true), (highlighter.Color.A, highlighter.IsPointerTarget));
        launch.Click(b);
        Assert.Empty(clicks);
    });

    [Fact]
    public Task What_is_not_a_UI_element_gets_no_hole() => Launch.Run(launch =>
    {
        var (highlighter, _, _, _) = Make(launch);
        Assert.Null(highlighter.Highlight(new SceneNode("Loose")));
        highlighter.Unhighlight(new SceneNode("Stray"));
        Assert.Null(highlighter.Highlight((SceneNode?)null));
        launch.AssertLogged(
            ConsoleLevel.Error, "Highlighter: Loose is not a UI element. Action: make it has a UIFrame component.");
        launch.AssertLogged(ConsoleLevel.Error, "Highlighter: Stray is not a UI element.");
        Assert.Equal(0f, highlighter.Color.A);
    });

    private static (Highlighter Highlighter, Button A, Button B, List<string> Clicks) Make(Launch launch)
    {
        var root = UIStage.Start();
        List<string> clicks = [];
        var (a, b) = (root.AddButton(-200f), root.AddButton(200f));
        (a.Name, b.Name) = ("A", "B");
        // Neither button is white, so the snapshot can tell a hole from the covering overlay.
        a.Node.Get<Image>().Color = b.Node.Get<Image>().Color = new Color(0.2f, 0.4f, 0.8f);
        a.Clicked += () => clicks.Add("A");
        b.Clicked += () => clicks.Add("B");
        var highlighter = root.AddChild("Highlighter").Add(UIFrame.Stretched()).Node.Add<Highlighter>();
        launch.Step();
        return (highlighter, a, b, clicks);
    }
}
