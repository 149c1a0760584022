/*
 * Assembles the mesh from three others: a CurvedFrustum between the two positions and a Sphere cut
 * in half for each end. One merge yields vertices and triangles together, so either build produces
 * both, and every setter goes through ChangeTopology. The body and the domes share the circle
 * count and the skipped divisions, which keeps their rims matched. Each part already carries this
 * mesh's TransformMatrix, so nothing is transformed again after the merge.
 */
namespace Tavrin.Common;

/// <summary>A straight tube with half a sphere on each end, not welded to it. A scale's Z is the length of that end's dome.</summary>
public sealed class Capsule(
    Vector3 startPosition,
    Vector3 endPosition,
    Vector3 startScale,
    Vector3 endScale,
    int nCircleDivision = 12,
    int nLengthDivision = 2,
    int nExtrimityDivision = 4) : MeshDefinition
{
    private int _nCircleDivision = nCircleDivision;
    private int _nDivisionToSkip;
    private int _nLengthDivision = nLengthDivision;
    private int _nExtrimityDivision = nExtrimityDivision;
    private Vector3 _startScale = startScale;
    private Vector3 _startPosition = startPosition;
    private Vector3 _endScale = endScale;
    private Vector3 _endPosition = endPosition;

    public int NCircleDivision { get => _nCircleDivision; set => ChangeTopology(ref _nCircleDivision, Math.Max(value, 3)); }

    public int NDivisionToSkip { get => _nDivisionToSkip; set => ChangeTopology(ref _nDivisionToSkip, Math.Max(value, 0)); }

    public int NLengthDivision { get => _nLengthDivision; set => ChangeTopology(ref _nLengthDivision, Math.Max(value, 2)); }

    public int NExtrimityDivision { get => _nExtrimityDivision; set => ChangeTopology(ref _nExtrimityDivision, Math.Max(value, 2)); }

    public Vector3 StartScale { get => _startScale; set => ChangeTopology(ref _startScale, value); }

    public Vector3 StartPosition { get => _startPosition; set => ChangeTopology(ref _startPosition, value); }

    public Vector3 EndScale { get => _endScale; set => ChangeTopology(ref _endScale, value); }

    public Vector3 EndPosition { get => _endPosition; set => ChangeTopology(ref _endPosition, value); }

    protected override void BuildVerticesInternal()
    {
        var axis = new Linear(_startPosition, _endPosition);
        var taper = new LinearParametricFunction(_startScale, _endScale);
        var body = new CurvedFrustum(axis, scaleCurve: taper, nCircleDivision: _nCircleDivision, nLengthDivision: _nLengthDivision)
        {
            NDivisionToSkip = _nDivisionToSkip,
            TransformMatrix = TransformMatrix,
        };
        // Half a turn is a whole number of steps only for an even count. With 5 divisions a step
        // is 72 degrees and 180 is two and a half steps, so half a step, 36, is added to make
        // three.
        var startRoll = Quaternion.AngleAxis(180f + _nCircleDivision % 2 * 180f / _nCircleDivision, Vector3.Back);
        var merged = MeshTools.Merge(
            body,
            Dome(_startPosition, axis.GetInverseRotation(0f) * startRoll, _startScale),
            Dome(_endPosition, axis.GetRotation(1f) * Quaternion.AngleAxis(180f, Vector3.Forward), _endScale));
        (Vertices, Triangles) = (merged.Vertices, merged.Triangles);
    }

    protected override void BuildTrianglesInternal() => BuildVerticesInternal();

    /// <summary>
    /// Skipping _nExtrimityDivision of 2 * _nExtrimityDivision + 1 rows ends the dome exactly on
    /// the equator: with 4, rows 0 to 4 of 9 stay, and the last is 4 / 8 of the way down. The
    /// quarter turn applies first and brings the pole onto Z, so the scale's Z stretches the dome's
    /// length.
    /// </summary>
    private Sphere Dome(Vector3 position, Quaternion outwards, Vector3 scale) =>
        new(_nCircleDivision, 2 * _nExtrimityDivision + 1, _nDivisionToSkip, _nExtrimityDivision)
        {
            TransformMatrix = TransformMatrix * Matrix4.Compose(position, outwards, scale) * Matrix4.Rotate(Quaternion.Euler(90f, 0f, 0f)),
        };
}
