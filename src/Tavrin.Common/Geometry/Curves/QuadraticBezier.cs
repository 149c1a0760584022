namespace Tavrin.Common;

/// <summary>A Bezier curve of four control points: cubic, despite its name. The two "tangents" are positions.</summary>
[Serializable]
public class QuadraticBezier(Vector3 startPosition, Vector3 startTangent, Vector3 endPosition, Vector3 endTangent) : ParametricCurve
{
    private const float CoincidingDistanceSquared = 9.9999994e-11f;

    public Vector3 startPosition = startPosition;
    public Vector3 endPosition = endPosition;
    public Vector3 startTangent = startTangent;
    public Vector3 endTangent = endTangent;

    public QuadraticBezier() : this(default, default, default, default)
    {
    }

    /// <summary>The internal parameter whose point gives the direction at a start that has none of its own.</summary>
    protected virtual float JustAfterStart => 0.1f;

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Scalar.Clamp01(t);
        var s = 1f - t;
        return s * s * p0 + 2f * t * s * p1 + t * t * p2;
    }

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Scalar.Clamp01(t);
        var s = 1f - t;
        return s * s * s * p0 + 3f * t * s * s * p1 + 3f * t * t * s * p2 + t * t * t * p3;
    }

    /// <summary>Unlike the others, this one does not clamp its parameter.</summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) => 2f * (1f - t) * (p1 - p0) + 2f * t * (p2 - p1);

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        3f * GetPoint(p1 - p0, p2 - p1, p3 - p2, t);

    public static Vector3 GetSecondDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        3f * GetFirstDerivative(p1 - p0, p2 - p1, p3 - p2, Scalar.Clamp01(t));

    public override ParametricCurve Clone() => WithSharedSettings(new QuadraticBezier(startPosition, startTangent, endPosition, endTangent));

    protected sealed override Vector3 GetPointInternal(float t) => GetPoint(startPosition, startTangent, endTangent, endPosition, t);

    protected sealed override Vector3 GetTangentInternal(float t)
    {
        // Where a control point sits on its end point the derivative vanishes, and a sweep would have no direction.
        if (t <= 0f && Vector3.DistanceSquared(startPosition, startTangent) < CoincidingDistanceSquared)
            return GetPointInternal(JustAfterStart) - GetPointInternal(0f);
        if (t >= 1f && Vector3.DistanceSquared(endTangent, endPosition) < CoincidingDistanceSquared)
            return GetFirstDerivative(startPosition, startTangent, endPosition, 1f);
        return GetFirstDerivative(startPosition, startTangent, endTangent, endPosition, t);
    }

    protected sealed override Vector3 GetCurvatureInternal(float t) => GetSecondDerivative(startPosition, startTangent, endTangent, endPosition, t);
}
