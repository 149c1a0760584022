/*
 * Exercises the animator helpers in a launch that the tests drive by hand: a snapshot carried from
 * one animator to another, a parameter hash that depends on the scene, toggles mirrored into a
 * bool parameter, and events that a clip emits by name. AddAnimator supplies an animator whose
 * controller declares its parameters up front, so a test can read one that no state uses.
 */
using Tavrin.Pallory;

namespace Tavrin.Common.Tests;

public sealed class AnimatorToolsTests
{
    [Fact]
    public Task A_snapshot_brings_back_parameters_triggers_state_and_time() => Launch.Run(launch =>
    {
        // Count is listed twice, with 1 and then 2. The last assertions expect 1, so the first
        // entry of a repeated key is the one that must arrive.
        var setUp = new SetAnimatorParamsOnStateEnter
        {
            boolParams = [new() { key = "IsOn", value = true }],
            intParams = [new() { key = "Count", value = 1 }, new() { key = "Count", value = 2 }],
            floatParams = [new() { key = "Speed", value = 0.5f }],
            triggerParams = ["Go"],
        };
        var run = new ControllerState("Run", new AnimationClip("Run") { Length = 1f });
        var animator = AddAnimator(new ControllerLayer(new("Start", null, setUp), run));
        launch.Step();
        // The step before this lets the Start state be entered, which sets the parameters, before
        // Play leaves it for Run.
        animator.Play("Run", 0, 0.25f);
        var snapshot = AnimatorTools.GetAnimatorState(animator);

        // The second animator shares the controller, so the same parameters and states exist on
        // it. Its Stop trigger is set first to show that applying a snapshot also clears triggers
        // that were not set in the source.
        var other = new SceneNode("Other").Add(new Animator { Controller = animator.Controller });
        other.SetTrigger("Stop");
        snapshot.ApplyToAnimator(other);
        Assert.Equal((true, 1, 0.5f), (other.GetBool("IsOn"), other.GetInt("Count"), other.GetFloat("Speed")));
        Assert.Equal((true, false), (other.GetBool("Go"), other.GetBool("Stop")));
        Assert.Equal(new StatePosition(Animator.Hash("Run"), 0.25f), other.PositionOf(0));
    });

    [Fact]
    public Task A_hash_is_minus_one_until_a_scene_has_loaded_and_once_it_is_destroyed() =>
        Launch.Run(new LaunchSetup { LoadsScene = false }, _ =>
        {
            // The parameter exists before any scene has loaded, so its int conversion gives -1
            // until Scene.Load completes its initialization.
            var param = new AnimatorHashParam { ParamName = "Speed", IsEnabled = true };
            Assert.Equal((-1, InitializationState.None), ((int)param, param.InitializationState));
            Scene.Load(() => { });
            Assert.Equal((Animator.Hash("Speed"), InitializationState.Initialized), ((int)param, param.InitializationState));
            param.DestroyNow();
            Assert.Equal(-1, (int)param);
        });

    /// <summary>
    /// A null or empty override falls back to IsOn, while a name such as Open replaces it.
    /// </summary>
    [Theory]
    [InlineData(true, null, "IsOn")]
    [InlineData(false, "", "IsOn")]
    [InlineData(false, "Open", "Open")]
    public Task A_toggle_is_mirrored_from_the_start_until_the_mirror_goes(bool isPlain, string? name, string driven) =>
        Launch.Run(launch =>
        {
            var animator = AddAnimator();
            var toggle = animator.Node.Add(new Toggle { IsOn = true });
            var mirror = animator.Node.Add<Component>(
                isPlain ? new ToggleAnimator() : new UpdateAnimatorParamFromToggle { OverrideDefaultParamName = name });
            launch.Step();
            Assert.True(animator.GetBool(driven));

            toggle.IsOn = false;
            // The mirror goes while the bool is false. If it still listened afterwards, the next
            // change would turn the bool true again.
            mirror.DestroyNow();
            toggle.IsOn = true;
            Assert.False(animator.GetBool(driven));
        });

    [Fact]
    public Task A_clip_emits_the_last_event_of_a_name_and_an_unknown_name_is_only_logged() => Launch.Run(launch =>
    {
        // Both entries answer to Open and rename the node, so the final name tells which one ran.
        var node = new Blueprint("Chest", root => root.Add(new EmitEventFromName
        {
            allEvents = [new("Open", () => root.Name = "First"), new("Open", () => root.Name = "Second")],
        })).Instantiate();
        node.Add<Motile>().Play(new AnimationClip("Open") { Events = [new(0f, nameof(EmitEventFromName.EmitEvent), "Open")] });
        launch.Step();
        // An unknown name must not throw here, since the assertions below still have to run.
        node.Get<EmitEventFromName>().EmitEvent("Shut");

        Assert.Equal("Second", node.Name);
        Assert.Contains("the same name (\"Open\")", Assert.Single(launch.Logged(ConsoleLevel.Warning)));
        launch.AssertLogged(ConsoleLevel.Exception, "Event with name \"Shut\" not found");
    });

    private static Animator AddAnimator(params ControllerLayer[] layers) => new SceneNode("Switch").Add(new Animator
    {
        Controller = new(layers)
        {
            ExtraParameters =
            [
                new("IsOn", ParameterKind.Bool), new("Open", ParameterKind.Bool), new("Count", ParameterKind.Int),
                new("Speed", ParameterKind.Float), new("Go", ParameterKind.Trigger), new("Stop", ParameterKind.Trigger),
            ],
        },
    });
}
