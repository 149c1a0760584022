/*
 * Covers looking up components through a node's ancestors, its descendants and the whole scene,
 * and which scripts hear of a focus change. One tree holds active, inactive and hidden branches,
 * so each search shows what it leaves out.
 */
namespace Tavrin.Engine.Tests;

public sealed class SearchTests
{
    [Fact]
    public Task Components_are_found_by_class_or_interface_above_below_and_in_the_scene() => Launch.Run(_ =>
    {
        var root = new SceneNode("root");
        var camera = root.Add<Camera>();
        var near = root.AddChild("awake").AddChild("near").Add<Probe>();
        var asleep = root.AddChild("asleep");
        asleep.IsActive = false;
        var deep = asleep.AddChild("deep").Add<Probe>();
        new SceneNode("hidden") { IsHidden = true }.Add<Probe>();
        var inactive = new SceneNode("inactive") { IsActive = false };
        inactive.Add<Probe>();

        Assert.Same(camera, near.Node.FindAbove<Camera>());
        Assert.Null(root.FindAbove<Probe>());
        // A base class matches too; deep is passed over because its branch is inactive.
        Assert.Same(near, root.FindBelow<SceneScript>());
        Assert.Same(deep, asleep.FindBelow<Probe>(includeInactive: true));
        Assert.Equal([near], root.FindAllBelow<Probe>());
        Assert.Equal([near, deep], root.FindAllBelow<Probe>(includeInactive: true));
        // Leaves out the hidden node as well as the inactive ones.
        Assert.Equal([near], Scene.FindAll<Probe>());
        Assert.Same(camera, Scene.Find<Component>());
        Assert.Same(near, Scene.Find<IJournal>());
    });

    [Fact]
    public Task Focus_reaches_every_running_script_once_per_change() => Launch.Run(_ =>
    {
        new SceneNode("a").Add<Probe>();
        new SceneNode("b") { IsActive = false }.Add<Probe>();
        Probe.Take();

        GameLoop.SetFocused(false);
        // Repeats the current state, so no second blur follows. The inactive b hears nothing at
        // all.
        GameLoop.SetFocused(false);
        GameLoop.SetFocused(true);

        Assert.Equal("a.blur a.focus", Probe.Take());
    });
}
