namespace Tavrin.Common;

/// <summary>Offers its node's own switch as an <see cref="IActivable"/>.</summary>
public sealed class ActivableSceneNode : Component, IActivable
{
    public bool IsActive
    {
        get => Node.IsActive;
        set => Node.IsActive = value;
    }
}
