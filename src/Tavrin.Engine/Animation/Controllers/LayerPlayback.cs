namespace Tavrin.Engine;

/// <summary>One animator's way through one layer of its controller.</summary>
internal sealed class LayerPlayback
{
    private readonly Animator animator;
    private readonly ControllerLayer layer;
    private readonly int index;
    private readonly Pose pose;
    private ControllerState state = null!;
    private ClipState? clip;
    private bool isShown;
    private bool isAnnounced;

    public LayerPlayback(Animator animator, ControllerLayer layer, int index)
    {
        (this.animator, this.layer, this.index, pose) = (animator, layer, index, new Pose(animator));
        Enter(layer.States[0]);
    }

    public StatePosition Position => new(state.Hash, clip?.NormalizedTime ?? 0f);

    /// <summary>Behaviours hear of it in the next update; a state that is left before then was never entered.</summary>
    public void Enter(ControllerState next, float normalizedTime = 0f)
    {
        clip?.Replace();
        clip = next.Clip is null ? null : new ClipState(next.Clip, animator, pose) { NormalizedTime = normalizedTime };
        (state, isShown, isAnnounced) = (next, false, false);
    }

    public void ShowIfNew()
    {
        if (isShown || clip is null)
            return;
        isShown = true;
        pose.SwitchTo(clip.Clip);
        clip.Show();
    }

    /// <summary>Takes at most one transition, so that every state lasts long enough to be seen and no cycle can spin.</summary>
    public void Advance()
    {
        if (isAnnounced)
            clip?.Advance();
        else
            Announce();

        // A behaviour or an event may have sent the layer elsewhere.
        if (!isAnnounced || !animator.IsRunning)
            return;
        if ((FirstOpen(layer.FromAnyState) ?? FirstOpen(state.Transitions)) is not { } transition)
            return;
        animator.ClearTriggersOf(transition);
        Enter(transition.Next);
        Announce();
    }

    private void Announce()
    {
        isAnnounced = true;
        ShowIfNew();
        var position = Position;
        foreach (var behaviour in state.Behaviours)
            EngineConsole.Guard(animator, animator => behaviour.OnEnter(animator, position, index));
    }

    private Transition? FirstOpen(List<Transition> transitions)
    {
        foreach (var transition in transitions)
        {
            var isEarly = transition.WaitsForEnd && clip is { HasPassedEnd: false };
            var wouldStutter = transition.Next == state && !transition.WaitsForEnd
                && !Array.Exists(transition.Conditions, IsTrigger);
            if (!isEarly && !wouldStutter && animator.Meets(transition))
                return transition;
        }
        return null;

        static bool IsTrigger(Condition condition) => condition.Parameter.Kind == ParameterKind.Trigger;
    }
}
