namespace Tavrin.Engine;

/// <summary>
/// The state machines that an <see cref="Animator"/> runs side by side; a later layer's clips win over an earlier one's.
/// </summary>
/// <example>
/// <code>
/// var show = new AnimatorParameter("t_show", ParameterKind.Trigger);
/// ControllerState hidden = new("Hidden", slideIn.FirstFrame()), shown = new("Shown", slideIn);
/// hidden.GoesTo(shown, show.IsOn);
/// var controller = new AnimatorController(new ControllerLayer(hidden, shown));
/// </code>
/// </example>
public sealed class AnimatorController(params ControllerLayer[] layers)
{
    public IReadOnlyList<ControllerLayer> Layers => layers;

    /// <summary>Parameters that code may use although no transition tests them; the tested ones need no mention.</summary>
    public IReadOnlyList<AnimatorParameter> ExtraParameters { get; init; } = [];

    internal IReadOnlyList<AnimatorParameter> Parameters => field ??=
    [
        .. layers
            .SelectMany(layer => layer.FromAnyState.Concat(layer.States.SelectMany(state => state.Transitions)))
            .SelectMany(transition => transition.Conditions, (_, condition) => condition.Parameter)
            .Union(ExtraParameters),
    ];
}
