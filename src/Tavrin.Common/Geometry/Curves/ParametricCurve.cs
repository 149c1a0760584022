namespace Tavrin.Common;

/// <summary>What every curve shares: a sub-range of its parameter, a transform, a normal profile, frames and sampled measures.</summary>
/// <remarks>The "Internal" operations work before both the sub-range and the transform. Tangents and normals are not unit vectors.</remarks>
[Serializable]
public abstract class ParametricCurve : IParametricCurve
{
    private const int DefaultPrecision = 50;
    private const float DifferenceStep = 0.001f;

    public IParametricFunction normalProfile = new ConstantParametricFunction(Vector3.Up);
    public float startRatio;
    public float endRatio = 1f;
    [Stored] private Matrix4 _transformMatrix = Matrix4.Identity;

    /// <summary>-1 until <see cref="ComputeLength"/> has run.</summary>
    public float Length { get; private set; } = -1f;

    /// <summary>Zero until <see cref="ComputeCentroid"/> has run.</summary>
    public Vector3 Centroid { get; private set; }

    /// <summary>Moves the points and turns the directions. An all-zero matrix counts as the identity.</summary>
    public Matrix4 TransformMatrix
    {
        get => _transformMatrix == default ? _transformMatrix = Matrix4.Identity : _transformMatrix;
        set => _transformMatrix = value;
    }

    /// <summary>The internal parameter for a public one.</summary>
    public virtual float GetClampedT(float t) => Scalar.Lerp(startRatio, endRatio, t);

    public Vector3 GetPoint(float t) => TransformMatrix.ProjectPoint(GetPointInternal(GetClampedT(t)));

    public Vector3 GetTangent(float t) => TransformMatrix.Rotation * GetTangentInternal(GetClampedT(t));

    public virtual Vector3 GetNormal(float t) => TransformMatrix.Rotation * normalProfile.GetValue(GetClampedT(t));

    /// <summary>The second derivative.</summary>
    public Vector3 GetCurvature(float t) => TransformMatrix.Rotation * GetCurvatureInternal(GetClampedT(t));

    public Quaternion GetRotation(float t) => Quaternion.LookRotation(GetTangent(t), GetNormal(t));

    public Quaternion GetInverseRotation(float t) => Quaternion.LookRotation(-GetTangent(t), GetNormal(t));

    public Matrix4 GetMatrix(float t) => Matrix4.Compose(GetPoint(t), GetRotation(t), Vector3.One);

    public Matrix4 GetInverseMatrix(float t) => GetMatrix(t).Inverse;

    public void ComputeLength(int precision = DefaultPrecision)
    {
        Length = 0f;
        var previous = GetPoint(0f);
        foreach (var (_, point) in Samples(precision))
        {
            Length += Vector3.Distance(previous, point);
            previous = point;
        }
    }

    /// <summary>Averages evenly spaced parameters, not evenly spaced lengths.</summary>
    public void ComputeCentroid(int precision = DefaultPrecision) =>
        Centroid = Samples(precision).Aggregate(Vector3.Zero, (sum, sample) => sum + sample.Point) / precision;

    /// <summary>The nearest of the samples; the earliest among equals.</summary>
    public Vector3 GetClosestPoint(Vector3 position, out float ratio, int precision = DefaultPrecision)
    {
        (ratio, var point) = Samples(precision).DefaultIfEmpty().MinBy(sample => Vector3.DistanceSquared(sample.Point, position));
        return point;
    }

    public Vector3 GetClosestPoint(Vector3 position, int precision = DefaultPrecision) => GetClosestPoint(position, out _, precision);

    public Vector3 GetClosestTangent(Vector3 position, int precision = DefaultPrecision) => GetTangent(ClosestRatio(position, precision));

    public Quaternion GetClosestRotation(Vector3 position, int precision = DefaultPrecision) => GetRotation(ClosestRatio(position, precision));

    public Vector3 GetClosestNormal(Vector3 position, int precision = DefaultPrecision) => GetNormal(ClosestRatio(position, precision));

    /// <summary>The unit normal in the plane of the bend, pointing away from its centre. Fits <see cref="ParametricFunctionDelegate"/>.</summary>
    public Vector3 FrenetSerretNormal(params ReadOnlySpan<float> ts)
    {
        var tangent = GetTangent(ts[0]).Normalized;
        var ahead = (tangent + GetCurvature(ts[0])).Normalized;
        return Vector3.Cross(Vector3.Cross(ahead, tangent), tangent).Normalized;
    }

    /// <summary>An independent copy, whose length and centroid are not computed yet.</summary>
    public abstract ParametricCurve Clone();

    protected abstract Vector3 GetPointInternal(float t);

    protected abstract Vector3 GetTangentInternal(float t);

    protected abstract Vector3 GetCurvatureInternal(float t);

    /// <summary>How much a function changes over a small step, for curves that have no derivative in closed form.</summary>
    protected static Vector3 Difference(Func<float, Vector3> function, float t) =>
        t > 1f - DifferenceStep ? function(1f) - function(1f - DifferenceStep) : function(t + DifferenceStep) - function(t);

    /// <summary>Completes a clone with the settings that every curve has.</summary>
    protected ParametricCurve WithSharedSettings(ParametricCurve clone)
    {
        clone.startRatio = startRatio;
        clone.endRatio = endRatio;
        clone.normalProfile = normalProfile.Clone();
        clone.TransformMatrix = TransformMatrix;
        return clone;
    }

    private float ClosestRatio(Vector3 position, int precision)
    {
        GetClosestPoint(position, out var ratio, precision);
        return ratio;
    }

    private IEnumerable<(float Ratio, Vector3 Point)> Samples(int precision)
    {
        for (var i = 0; i < precision; i++)
            yield return (i / (precision - 1f), GetPoint(i / (precision - 1f)));
    }
}
