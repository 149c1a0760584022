namespace Tavrin.Engine;

/// <summary>A half-line. Distances along it are in lengths of <paramref name="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>The same ray in another space. A distance names the same point in both.</summary>
    public Ray Transformed(in Matrix4 matrix) => new(matrix.TransformPoint(Origin), matrix.TransformVector(Direction));
}
