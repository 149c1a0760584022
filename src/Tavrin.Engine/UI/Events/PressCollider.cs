namespace Tavrin.Engine;

/// <summary>A box in its node's space that the pointer can press, unless a canvas sorted above it is in the way.</summary>
/// <remarks>It sorts with the first drawable on or under its node. Receivers on the node hear the pointer too.</remarks>
public sealed class PressCollider : Component, IPressReceiver
{
    private static readonly List<PressCollider> Live = [];

    public event Action? Pressed;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    private int SortingOrder => Node.FindBelow<Drawable>(includeInactive: true)?.SortingOrder ?? 0;

    void IPressReceiver.OnPress(PointerEvent pointer) => EngineConsole.RaiseGuarded(Pressed);

    /// <summary>The nearest collider on the ray among those of at least that sorting order.</summary>
    internal static PressCollider? Cast(Ray ray, int lowestOrder)
    {
        (PressCollider? Collider, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var collider in Live)
        {
            var distance = collider.DistanceAlong(ray) ?? float.PositiveInfinity;
            if (distance < nearest.Distance && collider.SortingOrder >= lowestOrder)
                nearest = (collider, distance);
        }
        return nearest.Collider;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private float? DistanceAlong(Ray worldRay)
    {
        // A node that is scaled to nothing has no inverse, and nothing to press.
        var ray = worldRay.Transformed(Node.WorldToLocal);
        if (ray.Direction == Vector3.Zero)
            return null;

        var box = new Bounds(Center, Size);
        var (a, b) = ((box.Min - ray.Origin) / ray.Direction, (box.Max - ray.Origin) / ray.Direction);
        var (near, far) = (Vector3.Min(a, b), Vector3.Max(a, b));
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        return enter <= MathF.Min(MathF.Min(far.X, far.Y), far.Z) ? enter : null;
    }
}
