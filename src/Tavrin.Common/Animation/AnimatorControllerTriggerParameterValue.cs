/*
 * Restores a trigger in both directions, so one raised after the snapshot does not stay pending
 * once it is applied.
 */
namespace Tavrin.Common;

public readonly record struct AnimatorControllerTriggerParameterValue(AnimatorParameter Parameter, bool isActive)
    : IAnimatorControllerParameterValue
{
    public void ApplyToAnimator(Animator animator)
    {
        if (isActive)
            animator.SetTrigger(Parameter.Hash);
        else
            animator.ClearTrigger(Parameter.Hash);
    }
}
