namespace Tavrin.Common;

/// <summary>A <see cref="SubdividedCube"/> pushed onto the sphere of radius 0.5.</summary>
public sealed class SphereFromCube(Vector3Int nDivision = default) : SubdividedCube(nDivision)
{
    protected override void BuildVerticesInternal()
    {
        base.BuildVerticesInternal();
        var toOwnSpace = TransformMatrix.Inverse;
        Vertices = Array.ConvertAll(Vertices, vertex => ApplyTranform(0.5f * toOwnSpace.TransformPoint(vertex).Normalized));
    }
}
