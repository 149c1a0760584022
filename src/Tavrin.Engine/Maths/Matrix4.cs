namespace Tavrin.Engine;

/// <summary>A 4×4 transform for column vectors: <c>a * b</c> applies b first, as it does for quaternions.</summary>
/// <param name="Columns">The same transform in the class library's layout, which is also the one that shaders expect.</param>
public readonly record struct Matrix4(Matrix4x4 Columns)
{
    public static Matrix4 Identity => new(Matrix4x4.Identity);

    /// <summary>The inverse, or the zero matrix when there is none.</summary>
    public Matrix4 Inverse => Matrix4x4.Invert(Columns, out var inverse) ? new Matrix4(inverse) : default;

    public Vector3 Translation => Columns.Translation;

    /// <summary>The turn that takes +Z and +Y where this matrix takes them, whatever its scale.</summary>
    public Quaternion Rotation => Quaternion.LookRotation(TransformVector(Vector3.UnitZ), TransformVector(Vector3.UnitY));

    public float this[int row, int column] => Columns[column, row];

    public static Matrix4 operator *(in Matrix4 second, in Matrix4 first) => new(first.Columns * second.Columns);

    public static Vector4 operator *(in Matrix4 matrix, Vector4 vector) => Vector4.Transform(vector, matrix.Columns);

    public static Matrix4 Translate(Vector3 offset) => new(Matrix4x4.CreateTranslation(offset));

    public static Matrix4 Rotate(Quaternion rotation) => new(Matrix4x4.CreateFromQuaternion(rotation));

    public static Matrix4 Scale(Vector3 scale) => new(Matrix4x4.CreateScale(scale));

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return new Matrix4(matrix);
    }

    /// <summary>Transforms a point by an affine matrix.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, Columns);

    /// <summary>Transforms a point and divides by w, as a projection needs.</summary>
    public Vector3 ProjectPoint(Vector3 point)
    {
        var projected = this * new Vector4(point, 1f);
        return projected.AsVector3() / projected.W;
    }

    /// <summary>Rotates and scales without translating.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, Columns);
}
