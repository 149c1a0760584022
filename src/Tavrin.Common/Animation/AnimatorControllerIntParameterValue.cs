/*
 * Keeps an int parameter's value and writes it back through the parameter's hash.
 */
namespace Tavrin.Common;

public readonly record struct AnimatorControllerIntParameterValue(AnimatorParameter Parameter, int value)
    : IAnimatorControllerParameterValue
{
    public void ApplyToAnimator(Animator animator) => animator.SetInt(Parameter.Hash, value);
}
