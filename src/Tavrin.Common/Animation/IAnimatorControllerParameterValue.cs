namespace Tavrin.Common;

/// <summary>The value that one animator parameter had when a snapshot was taken.</summary>
public interface IAnimatorControllerParameterValue
{
    AnimatorParameter Parameter { get; }

    void ApplyToAnimator(Animator animator);
}
