namespace Tavrin.Common;

/// <summary>A wheel of height 1 along Y, with trapezoid teeth.</summary>
public sealed class Gear(int nTooth, float radius = 0.4f, float teethHeight = 0.1f) : MeshDefinition
{
    private int _nTooth = nTooth;
    private float _radius = radius;
    private float _toothHeight = teethHeight;

    public int NTooth { get => _nTooth; set => ChangeTopology(ref _nTooth, Math.Max(value, 3)); }

    /// <summary>The radius at the foot of the teeth.</summary>
    public float Radius { get => _radius; set => ChangeVertices(ref _radius, value); }

    public float ToothHeight { get => _toothHeight; set => ChangeVertices(ref _toothHeight, value); }

    // Each tooth has two at its foot, then two at its tip.
    private int Spokes => 4 * _nTooth;

    protected override void BuildVerticesInternal() => Vertices = [.. Side(-0.5f).Concat(Side(0.5f)).Select(ApplyTranform)];

    protected override void BuildTrianglesInternal() => Triangles = Prism.Closed(Spokes);

    private IEnumerable<Vector3> Side(float y) => Enumerable.Range(0, Spokes)
        .Select(spoke => AroundY(spoke * MathF.Tau / Spokes, spoke % 4 < 2 ? _radius : _radius + _toothHeight, y))
        .Prepend(new Vector3(0f, y, 0f));
}
