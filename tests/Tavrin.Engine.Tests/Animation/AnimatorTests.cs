/*
 * Runs animators on small controllers built in code and checks the order in which states are
 * entered. Start makes the node and animator without stepping, so a test can act before the first
 * update. State attaches a Logs behaviour that writes the state's name on entry, and Listener
 * records clip events sent by name. Time moves only through the launch's Step and Advance calls.
 */
namespace Tavrin.Engine.Tests;

public sealed class AnimatorTests
{
    [Fact]
    public Task The_initial_state_reports_once_and_only_in_the_update_however_the_node_is_switched() => Launch.Run(launch =>
    {
        List<string> log = [];
        var animator = Start(new ControllerLayer(State("Closed", log)));
        animator.Node.IsActive = false;
        animator.Node.IsActive = true;
        animator.Play("Closed");
        // Neither Play nor the switching calls OnEnter directly. The entry waits for the first
        // update, and then comes once despite the extra Play.
        Assert.Empty(log);

        launch.Step(2);
        animator.Node.IsActive = false;
        launch.Step();
        animator.Node.IsActive = true;
        launch.Step(2);
        // Coming back after a frame switched off resumes the state and does not enter it again.
        Assert.Equal(["Closed"], log);

        // Playing the current state once it has been entered restarts it, so it reports a second
        // time.
        animator.Play(Animator.Hash("Closed"));
        launch.Step(2);
        Assert.Equal(["Closed", "Closed"], log);
    });

    [Fact]
    public Task Transitions_wait_for_their_conditions_and_their_clip_and_use_up_their_triggers() => Launch.Run(launch =>
    {
        List<string> log = [];
        AnimatorParameter show = new("t_show", ParameterKind.Trigger), done = new("b_done", ParameterKind.Bool);
        ControllerState hidden = State("Hidden", log), shown = State("Shown", log, new AnimationClip("Show") { Length = 1f });
        var animator = Start(new ControllerLayer(hidden.GoesTo(shown, show.IsOn), shown.EndsIn(hidden, done.IsOn)));

        animator.SetTrigger("t_show");
        // A trigger that has been set and not yet used reads as true.
        Assert.True(animator.GetBool(show.Hash));
        // The one-second clip has ended by now, but b_done is still false, so Shown must not
        // leave.
        launch.Advance(2);
        Assert.Equal(["Hidden", "Shown"], log);

        animator.SetBool("b_done", true);
        // The clip is long over, so setting b_done is enough to return to Hidden. The first
        // trigger was used up on the way in; were it still set, Shown would follow at once.
        launch.Advance(1);
        animator.SetTrigger("t_show");
        // At 0.9 s the clip has not ended, so Shown stays although b_done is still true. The next
        // 0.2 s carries it past 1 s and back to Hidden.
        launch.Advance(0.9);
        Assert.Equal(["Hidden", "Shown", "Hidden", "Shown"], log);
        launch.Advance(0.2);
        Assert.Equal("Hidden", log[^1]);
    });

    [Fact]
    public Task An_any_state_transition_restarts_its_own_state_only_for_a_trigger_and_layers_run_side_by_side() =>
        Launch.Run(launch =>
        {
            List<string> log = [];
            AnimatorParameter status = new("i_status", ParameterKind.Int), flash = new("t_flash", ParameterKind.Trigger);
            ControllerState won = State("Won", log), lit = State("Lit", log);
            var animator = Start(
                new ControllerLayer(new ControllerState("Idle"), won).AnyStateGoesTo(won, status.Is(3)),
                new ControllerLayer(new ControllerState("Dark"), lit).AnyStateGoesTo(lit, flash.IsOn));

            // The status stays 3 through both rounds, yet Won is entered once, as it is already
            // the current state. The trigger is used up and set again, so Lit is entered in each
            // round.
            animator.SetInt("i_status", 3);
            for (var i = 0; i < 2; i++)
            {
                animator.SetTrigger("t_flash");
                launch.Step(5);
            }
            Assert.Equal(["Won", "Lit", "Lit"], log);
            // Layer 2 does not exist, and asking about it answers false instead of throwing.
            Assert.Equal([1], Enumerable.Range(0, 3).Where(layer => animator.HasState("Lit", layer)));
        });

    [Fact]
    public Task A_node_made_after_the_animators_have_run_is_posed_in_the_same_frame() => Launch.Run(launch =>
    {
        var hide = new AnimationClip("Hide", Track.Scale().From(0f));
        Animator? latecomer = null;
        // The callback makes the animator partway through a frame. It must be posed before that
        // same step ends, or the node would show one frame at full scale.
        new SceneNode("Maker").Add<Motile>().Play(hide).Then(() => latecomer = Start(new ControllerLayer(new("Hidden", hide))));
        launch.Step();
        Assert.Equal(Vector3.Zero, latecomer!.Node.LocalScale);
    });

    [Fact]
    public Task A_state_played_part_way_skips_the_events_before_that_point_and_sends_the_others_by_name() => Launch.Run(launch =>
    {
        var counting = new AnimationClip("Count")
        {
            Length = 1f,
            Events = [new(0.25f, nameof(Listener.Heard), "early"), new(0.75f, nameof(Listener.Heard), "late")],
        };
        var animator = Start(new ControllerLayer(new ControllerState("Idle"), new ControllerState("Counting", counting)));
        var listener = animator.Node.Add<Listener>();

        // Starts at 0.5 of a one-second clip, so the event at 0.25 is already behind. After 0.2 s
        // the position is 0.7 and nothing has been sent; after 0.1 s more it is 0.8, past the
        // event at 0.75.
        animator.Play(Animator.Hash("Counting"), 0, 0.5f);
        launch.Advance(0.2);
        Assert.Equal(Animator.Hash("Counting"), animator.PositionOf(0).StateHash);
        Assert.Equal(0.7f, animator.PositionOf(0).NormalizedTime, 0.02f);
        Assert.Empty(listener.Log);
        launch.Advance(0.1);
        Assert.Equal(["late"], listener.Log);
    });

    [Fact]
    public Task Copies_of_a_blueprint_have_their_own_parameters_and_warn_of_unknown_names() => Launch.Run(launch =>
    {
        // Both copies share this controller, so parameter values must be kept by each animator:
        // setting 2.5 on the first leaves the second at 0.
        var controller = new AnimatorController { ExtraParameters = [new("Speed", ParameterKind.Float)] };
        var blueprint = new Blueprint("Card", root => root.Add(new Animator { Controller = controller }));
        var (first, second) = (blueprint.Instantiate().Get<Animator>(), blueprint.Instantiate().Get<Animator>());

        first.SetFloat("Speed", 2.5f);
        // Unknown names only log a warning, so a misspelt parameter or state does not stop the
        // caller.
        first.SetFloat("Sped", 1f);
        first.Play("Nowhere");
        Assert.Equal((2.5f, 0f), (first.GetFloat("Speed"), second.GetFloat("Speed")));
        launch.AssertLogged(ConsoleLevel.Warning, "no parameter \"Sped\"");
        launch.AssertLogged(ConsoleLevel.Warning, "no state \"Nowhere\"");
    });

    private static Animator Start(params ControllerLayer[] layers) =>
        new SceneNode("Panel").Add(new Animator { Controller = new(layers) });

    private static ControllerState State(string name, List<string> log, AnimationClip? clip = null) =>
        new(name, clip, new Logs(name, log));

    /// <summary>
    /// Writes its state's name on each entry, so a repeated name in the log means that the state
    /// was restarted.
    /// </summary>
    private sealed class Logs(string name, List<string> log) : StateBehaviour
    {
        public override void OnEnter(Animator animator, StatePosition position, int layer) => log.Add(name);
    }

    private sealed class Listener : Component
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Clip events find this method by its name and pass their text as the argument.
        /// </summary>
        public void Heard(string what) => Log.Add(what);
    }
}
