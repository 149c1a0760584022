namespace Tavrin.Common;

/// <summary>A disc of radius 0.5 in the XZ plane, facing +Y. After the centre, its vertices go spoke by spoke, from the inside out.</summary>
public sealed class Circle(int nCircleDivision = 12, int nAreaDivision = 1, float startAngle = 0f) : MeshDefinition
{
    private int _nCircleDivision = nCircleDivision;
    private int _nAreaDivision = nAreaDivision;
    private float _startAngle = startAngle;

    /// <summary>The number of spokes.</summary>
    public int NCircleDivision { get => _nCircleDivision; set => ChangeTopology(ref _nCircleDivision, Math.Max(value, 3)); }

    /// <summary>The number of rings.</summary>
    public int NAreaDivision { get => _nAreaDivision; set => ChangeTopology(ref _nAreaDivision, Math.Max(value, 1)); }

    /// <summary>The angle of the first spoke, in degrees from +X towards +Z.</summary>
    public float StartAngle { get => _startAngle; set => ChangeVertices(ref _startAngle, value); }

    public static float GetPolyRadiusFromSide(float side, int nVertex) => side / GetPolySideFromRadius(1f, nVertex);

    public static float GetPolySideFromRadius(float radius, int nVertex) => radius * (nVertex == 1 ? 4f : 2f * MathF.Sin(MathF.PI / nVertex));

    /// <summary>The distance from the centre of a regular polygon to its sides.</summary>
    public static float GetTriHeightFromRadius(float radius, int nVertex) => nVertex == 1 ? radius : MathF.Abs(radius * MathF.Cos(MathF.PI / nVertex));

    protected override void BuildVerticesInternal()
    {
        List<Vector3> vertices = [ApplyTranform(Vector3.Zero)];
        for (var spoke = 0; spoke < _nCircleDivision; spoke++)
        {
            var angle = _startAngle * Scalar.DegreesToRadians + MathF.Tau * spoke / _nCircleDivision;
            for (var ring = 1; ring <= _nAreaDivision; ring++)
                vertices.Add(ApplyTranform(AroundY(angle, ring * 0.5f / _nAreaDivision, 0f)));
        }
        Vertices = [.. vertices];
    }

    protected override void BuildTrianglesInternal()
    {
        List<int> indices = [];
        for (var ring = 0; ring < _nAreaDivision - 1; ring++)
        {
            for (var spoke = 0; spoke < _nCircleDivision; spoke++)
            {
                var (own, next) = (Innermost(spoke) + ring, Innermost(spoke + 1) + ring);
                indices.AddRange(next, own + 1, own, next + 1, own + 1, next);
            }
        }
        for (var spoke = 0; spoke < _nCircleDivision; spoke++)
            indices.AddRange(Innermost(spoke + 1), Innermost(spoke), 0);

        // Empty triangles pad the fan to the length of a band, so that whoever paints the disc can count in equal runs.
        Triangles = [.. indices, .. new int[3 * _nCircleDivision]];

        int Innermost(int spoke) => 1 + spoke % _nCircleDivision * _nAreaDivision;
    }
}
