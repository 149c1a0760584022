namespace Tavrin.Engine;

public sealed partial class SceneNode
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4 localToWorld;
    private bool isWorldPoseStale = true;

    /// <summary>On a node with a <see cref="UIFrame"/>, X and Y are those of its pivot and follow its anchors.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            ThrowIfDestroyed();
            return localPosition;
        }
        set
        {
            ChangePose(ref localPosition, value);
            Frame?.MovePivotTo(value.XY);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => ChangePose(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => ChangePose(ref localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal.TransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up to the root; exact unless a rotated node sits under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Matrix4 LocalToWorld
    {
        get
        {
            ThrowIfDestroyed();
            if (isWorldPoseStale)
            {
                var local = Matrix4.Compose(localPosition, localRotation, localScale);
                localToWorld = Parent is null ? local : Parent.LocalToWorld * local;
                isWorldPoseStale = false;
            }
            return localToWorld;
        }
    }

    public Matrix4 WorldToLocal => LocalToWorld.Inverse;

    internal void PlacePivot(Vector2 position) => ChangePose(ref localPosition, position.WithZ(localPosition.Z));

    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;

        // Under a parent that is flattened on some axis, no local scale gives the old size back.
        var parentScale = Parent?.WorldScale ?? Vector3.One;
        LocalScale = Vector3.ConditionalSelect(Vector3.IsZero(parentScale), localScale, scale / parentScale);
    }

    private void ChangePose<T>(ref T part, T value) where T : IEquatable<T>
    {
        ThrowIfDestroyed();
        if (part.Equals(value))
            return;
        part = value;
        InvalidateWorldPose();
    }

    private void InvalidateWorldPose()
    {
        // A child is only ever refreshed after its parent, so everything under a stale node is stale already.
        if (isWorldPoseStale)
            return;
        isWorldPoseStale = true;
        foreach (var child in children)
            child.InvalidateWorldPose();
    }
}
