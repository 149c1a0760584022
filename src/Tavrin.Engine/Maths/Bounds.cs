namespace Tavrin.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>The smallest box around the points; an empty box at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return new Bounds((min + max) / 2f, max - min);
    }

    /// <summary>The smallest box around this one after an affine transform.</summary>
    public Bounds Transformed(in Matrix4 matrix) => new(
        matrix.TransformPoint(Center),
        Vector3.Abs(matrix.TransformVector(Vector3.UnitX * Size))
            + Vector3.Abs(matrix.TransformVector(Vector3.UnitY * Size))
            + Vector3.Abs(matrix.TransformVector(Vector3.UnitZ * Size)));
}
