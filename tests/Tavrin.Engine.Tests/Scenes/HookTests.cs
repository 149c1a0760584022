/*
 * Pins down when script hooks run and in what order: through activation, frames, pausing, scene
 * loads, destruction and quitting. Probe scripts note each hook as "node.hook", and Probe.Take
 * returns the notes gathered since the previous Take, so every expected string covers just the
 * steps before it. Frames advance only where a test calls launch.Step.
 */
namespace Tavrin.Engine.Tests;

public sealed class HookTests
{
    [Fact]
    public Task Hooks_follow_the_activity_of_the_whole_branch() => Launch.Run(launch =>
    {
        var parent = new SceneNode("parent") { IsActive = false };
        var probe = parent.AddChild("a").Add<Probe>();
        // The script is enabled itself, but its inactive parent holds back even create.
        launch.Step();
        Assert.Equal("", Probe.Take());

        parent.IsActive = true;
        Assert.Equal("a.create a.enable", Probe.Take());
        // Start comes once, ahead of the first update, so two frames give one start and two update
        // and late pairs.
        launch.Step(2);
        Assert.Equal("a.start a.update a.late a.update a.late", Probe.Take());

        probe.Enabled = false;
        launch.Step();
        // Enabling again brings no second create or start.
        probe.Enabled = true;
        launch.Step();
        Assert.Equal("a.disable a.enable a.update a.late", Probe.Take());
    });

    [Fact]
    public Task Destruction_waits_for_the_end_of_the_frame_and_reaches_inactive_nodes() => Launch.Run(launch =>
    {
        var probe = new SceneNode("a").Add<Probe>();
        var asleep = probe.Node.AddChild("b");
        asleep.IsActive = false;
        asleep.Add<Probe>();
        Probe.Take();

        // Destroy only marks the node: it stays alive and gets a full frame of hooks first. The
        // sleeping child gets destroy without disable, as it was never enabled.
        probe.Node.Destroy();
        Assert.True(probe.IsAlive);
        launch.Step();

        Assert.Equal("a.start a.update a.late a.disable a.destroy b.destroy", Probe.Take());
        Assert.False(probe.IsAlive || asleep.IsAlive);
        Assert.Throws<DestroyedObjectException>(() => probe.Node);
        Assert.Empty(Scene.Roots);
    });

    [Fact]
    public Task A_hook_that_throws_is_logged_and_the_frame_goes_on() => Launch.Run(launch =>
    {
        new SceneNode("a").Add(new Probe { failsIn = "update" });
        new SceneNode("b").Add<Probe>();
        launch.Step();

        // The failing update stops neither b's update nor a's own late hook in that frame.
        Assert.EndsWith("a.update b.update a.late b.late", Probe.Take());
        launch.AssertLogged(ConsoleLevel.Exception, "a broke");
    });

    [Fact]
    public Task Resume_needs_a_pause_and_every_quit_hook_runs_before_any_destruction() => Launch.Run(_ =>
    {
        new SceneNode("a").Add<Probe>();
        new SceneNode("b") { IsHidden = true }.Add<Probe>();
        Probe.Take();

        // Nothing is paused yet, so this leaves no note.
        GameLoop.SetPaused(false);
        GameLoop.SetPaused(true);
        GameLoop.Shutdown();

        // Quit runs in creation order, destruction in reverse. The hidden node takes part in both.
        Assert.Equal("a.pause b.pause a.quit b.quit b.disable b.destroy a.disable a.destroy", Probe.Take());
    });

    [Fact]
    public Task A_scene_load_keeps_only_the_survivors() => Launch.Run(_ =>
    {
        var kept = new SceneNode("kept") { SurvivesSceneLoad = true };
        var dropped = new SceneNode("dropped");
        Scene.Loaded += () => Probe.Note("loaded");

        Scene.Load(() => new SceneNode("a").Add<Probe>());

        // Loaded is raised after the new scene's scripts are created and enabled.
        Assert.Equal((true, false), (kept.IsAlive, dropped.IsAlive));
        Assert.Equal("a.create a.enable loaded", Probe.Take());
    });
}
