namespace Tavrin.Engine;

/// <summary>A state of a layer. Without a clip it keeps the pose that it finds, and ends after one frame.</summary>
/// <remarks>Transitions are tried in the order in which they were added, and need all their conditions to hold.</remarks>
public sealed class ControllerState(string name, AnimationClip? clip = null, params StateBehaviour[] behaviours)
{
    internal int Hash { get; } = Animator.Hash(name);

    internal AnimationClip? Clip => clip;

    internal ReadOnlySpan<StateBehaviour> Behaviours => behaviours;

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Leaves for the next state as soon as the conditions hold, cutting the clip short.</summary>
    public ControllerState GoesTo(ControllerState next, params Condition[] conditions) =>
        Add(new(next, conditions, WaitsForEnd: false));

    /// <summary>Leaves for the next state once the clip has passed its end and the conditions hold.</summary>
    public ControllerState EndsIn(ControllerState next, params Condition[] conditions) =>
        Add(new(next, conditions, WaitsForEnd: true));

    public override string ToString() => name;

    private ControllerState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

internal sealed record Transition(ControllerState Next, Condition[] Conditions, bool WaitsForEnd);
