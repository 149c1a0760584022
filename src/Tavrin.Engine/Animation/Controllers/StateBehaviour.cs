namespace Tavrin.Engine;

/// <summary>Code attached to a <see cref="ControllerState"/>. All animators of the controller share the one instance.</summary>
public abstract class StateBehaviour
{
    /// <summary>Runs once for each entry into the state, and only ever during the animator's update.</summary>
    public abstract void OnEnter(Animator animator, StatePosition position, int layer);
}
