namespace Tavrin.Common;

/// <summary>Reports the state that carries it to the <see cref="AnimatedUIElement"/> on the animator's node.</summary>
public sealed class AnimatedUIElement_SetCurrentState : StateBehaviour
{
    public UIState stateToSet;

    public override void OnEnter(Animator animator, StatePosition position, int layer) =>
        animator.Node.Send(AnimatedUIElement.SET_CURRENT_STATE_METHOD_NAME, stateToSet);
}
