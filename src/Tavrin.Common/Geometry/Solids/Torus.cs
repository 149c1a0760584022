/*
 * Builds the ring by laying vertices out one tube cross-section after another, then joining
 * neighbours by index alone. Both builds rely on the same order, in which a vertex's counterpart
 * in the next cross-section comes _nMinorDivision places later. The radii only move vertices,
 * while the two division counts also change the indices.
 */
namespace Tavrin.Common;

/// <summary>A ring about the Y axis.</summary>
public sealed class Torus(float majorRadius = 0.5f, float minorRadius = 0.15f, int nMajorDivision = 24, int nMinorDivision = 12)
    : MeshDefinition
{
    private float _majorRadius = majorRadius;
    private float _minorRadius = minorRadius;
    private int _nMinorDivision = nMinorDivision;
    private int _nMajorDivision = nMajorDivision;

    public float MajorRadius { get => _majorRadius; set => ChangeVertices(ref _majorRadius, value); }

    public float MinorRadius { get => _minorRadius; set => ChangeVertices(ref _minorRadius, value); }

    public int NMinorDivision { get => _nMinorDivision; set => ChangeTopology(ref _nMinorDivision, Math.Max(value, 3)); }

    public int NMajorDivision { get => _nMajorDivision; set => ChangeTopology(ref _nMajorDivision, Math.Max(value, 3)); }

    private int Count => _nMinorDivision * _nMajorDivision;

    protected override void BuildVerticesInternal() => Vertices = [.. Enumerable.Range(0, Count).Select(i =>
    {
        // With 12 minor divisions, vertex 30 gives major 2 and minor 6. There the cosine is -1, so
        // the default radii put it 0.5 - 0.15 = 0.35 from the axis, beside the hole.
        var (major, minor) = Math.DivRem(i, _nMinorDivision);
        var (sin, cos) = MathF.SinCos(MathF.Tau * minor / _nMinorDivision);
        return ApplyTranform(AroundY(-MathF.Tau * major / _nMajorDivision, _majorRadius + _minorRadius * cos, _minorRadius * sin));
    })];

    // The vertices are joined as one long spiral, so the seam of the tube needs no case of its own.
    protected override void BuildTrianglesInternal() => Triangles = [.. Enumerable.Range(0, Count)
        .SelectMany(i => new[] { i + _nMinorDivision, i + 1, i, i + _nMinorDivision + 1, i + 1, i + _nMinorDivision })
        .Select(index => index % Count)];
}
