/*
 * Pins down the order of the phases within one frame. Participants of different kinds write a word
 * into the journal that Probe shares, and the test compares the whole journal of a single Step
 * with one string. A first Step gets the older objects through their start, and Probe.Take empties
 * the journal before the measured frame.
 */
namespace Tavrin.Engine.Tests;

public sealed class FrameOrderTests
{
    [Fact]
    public Task A_frame_runs_input_tasks_hooks_routines_animators_layout_drawing_and_destruction_in_turn() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var button = stage.Panel(Stage.Red).Add<Button>();
        button.Clicked += () => Probe.Note("input");
        stage.Root.AddChild("Marks").Add<Marks>();
        var doomed = new SceneNode("doomed").Add<Probe>();
        launch.DrawsFrames = true;
        launch.Step();
        Probe.Take();

        // Being new, this probe still has its start ahead, which must come before the updates of
        // older scripts too.
        var probe = new SceneNode("new").Add<Probe>();
        InputQueue.Enqueue(new InputEvent(InputKind.PointerPressed, Stage.At(0f, 0f)));
        InputQueue.Enqueue(new InputEvent(InputKind.PointerReleased, Stage.At(0f, 0f)));
        Continue().Forget();
        probe.StartCotask(Steps());
        Tween.Ratio(1f, _ => Probe.Note("tween"));
        var idle = new ControllerState("Idle", null, new Entered());
        new SceneNode("animated").Add(new Animator { Controller = new(new ControllerLayer(idle)) });
        UILayout.Request(stage.Root);
        // The node is destroyed before the frame, yet it still gets its update and late update;
        // disable and destroy follow at the very end.
        doomed.Node.Destroy();
        // Throws away what the preparations wrote, such as the new probe's create and enable.
        Probe.Take();
        launch.Step();

        Assert.Equal(
            "input continuation new.start doomed.update new.update cotask tween animator doomed.late new.late "
                + "layout draw end-of-frame doomed.disable doomed.destroy",
            Probe.Take());

        static async Task Continue()
        {
            // The rest of the method is posted as a continuation, which the next Step runs.
            await Task.Yield();
            Probe.Note("continuation");
        }

        static IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Probe.Note("cotask");
            yield return Wait.EndOfFrame;
            Probe.Note("end-of-frame");
        }
    });

    private sealed class Entered : StateBehaviour
    {
        public override void OnEnter(Animator animator, StatePosition position, int layer) => Probe.Note("animator");
    }

    /// <summary>Notes when the layout reaches it and when it is drawn.</summary>
    private sealed class Marks : Drawable, ISelfLayoutController
    {
        public void LayOutHorizontally() => Probe.Note("layout");

        /// <summary>
        /// Stays silent so that a layout pass leaves one word and not two.
        /// </summary>
        public void LayOutVertically()
        {
        }

        protected override void Draw(IDrawSurface surface, Camera camera) => Probe.Note("draw");
    }
}
