/*
 * Keeps a bool parameter's value and writes it back through the parameter's hash.
 */
namespace Tavrin.Common;

public readonly record struct AnimatorControllerBoolParameterValue(AnimatorParameter Parameter, bool value)
    : IAnimatorControllerParameterValue
{
    public void ApplyToAnimator(Animator animator) => animator.SetBool(Parameter.Hash, value);
}
