namespace Tavrin.Engine;

/// <summary>One state machine of a controller. It starts in the first of its states.</summary>
public sealed class ControllerLayer(ControllerState initial, params ControllerState[] others)
{
    internal ControllerState[] States { get; } = [initial, .. others];

    internal List<Transition> FromAnyState { get; } = [];

    /// <summary>
    /// Adds a transition that is tried before the current state's own. Only a trigger makes it restart that state.
    /// </summary>
    public ControllerLayer AnyStateGoesTo(ControllerState next, params Condition[] conditions)
    {
        FromAnyState.Add(new Transition(next, conditions, WaitsForEnd: false));
        return this;
    }

    internal ControllerState? Find(AnimatorId id) => Array.Find(States, state => state.Hash == id.Hash);
}
