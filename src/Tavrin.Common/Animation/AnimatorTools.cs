/*
 * Reads an animator's layer positions and parameter values into an AnimatorState, which can write
 * them back later.
 */
namespace Tavrin.Common;

/// <summary>Takes snapshots of animators.</summary>
public static class AnimatorTools
{
    public static AnimatorState GetAnimatorState(Animator animator) =>
        new(GetAnimatorStateInfos(animator), GetAnimatorControllerParameterValues(animator));

    /// <summary>
    /// Layers are read in index order because AnimatorState uses the place in this list as the
    /// layer to play.
    /// </summary>
    public static List<StatePosition> GetAnimatorStateInfos(Animator animator) =>
        [.. Enumerable.Range(0, animator.LayerCount).Select(animator.PositionOf)];

    public static List<IAnimatorControllerParameterValue> GetAnimatorControllerParameterValues(Animator animator) =>
        [.. animator.Parameters.Select(parameter => ValueOf(parameter, animator))];

    /// <summary>
    /// Any kind other than float, int or bool is treated as a trigger, whose pending state is read
    /// with GetBool.
    /// </summary>
    private static IAnimatorControllerParameterValue ValueOf(AnimatorParameter parameter, Animator animator) =>
        parameter.Kind switch
        {
            ParameterKind.Float => new AnimatorControllerFloatParameterValue(parameter, animator.GetFloat(parameter.Hash)),
            ParameterKind.Int => new AnimatorControllerIntParameterValue(parameter, animator.GetInt(parameter.Hash)),
            ParameterKind.Bool => new AnimatorControllerBoolParameterValue(parameter, animator.GetBool(parameter.Hash)),
            _ => new AnimatorControllerTriggerParameterValue(parameter, animator.GetBool(parameter.Hash)),
        };
}
