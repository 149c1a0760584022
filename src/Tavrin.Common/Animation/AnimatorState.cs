namespace Tavrin.Common;

/// <summary>A snapshot of an animator, which can be applied to it, or to another with the same controller, later.</summary>
public sealed class AnimatorState(List<StatePosition> stateInfos, List<IAnimatorControllerParameterValue> parameterValues)
{
    /// <summary>Where each layer stood, by the layer's index.</summary>
    public List<StatePosition> StateInfos => stateInfos;

    public List<IAnimatorControllerParameterValue> ParameterValues => parameterValues;

    public void ApplyToAnimator(Animator animator)
    {
        foreach (var parameter in Enumerable.Reverse(parameterValues))
            parameter.ApplyToAnimator(animator);
        foreach (var (layer, position) in stateInfos.Index())
            animator.Play(position.StateHash, layer, position.NormalizedTime);
    }
}
