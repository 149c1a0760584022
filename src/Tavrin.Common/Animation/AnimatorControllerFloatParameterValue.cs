/*
 * Keeps a float parameter's value and writes it back through the parameter's hash.
 */
namespace Tavrin.Common;

public readonly record struct AnimatorControllerFloatParameterValue(AnimatorParameter Parameter, float value)
    : IAnimatorControllerParameterValue
{
    public void ApplyToAnimator(Animator animator) => animator.SetFloat(Parameter.Hash, value);
}
