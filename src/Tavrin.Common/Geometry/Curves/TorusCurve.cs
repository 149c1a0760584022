/*
 * Winds a curve around a torus as t runs from 0 to 1. Outward gives the horizontal direction away
 * from the axis, and the point and the tangent both add the turn of the tube to it. The ends meet
 * when both revolution counts are whole numbers.
 */
namespace Tavrin.Common;

/// <summary>Winds around the tube of a torus that lies in the XZ plane. It has no curvature.</summary>
[Serializable]
public sealed class TorusCurve(float majorRadius, float minorRadius, float nMajorRevolution, float nMinorRevolution) : ParametricCurve
{
    public float majorRadius = majorRadius;
    public float minorRadius = minorRadius;
    public float nMajorRevolution = nMajorRevolution;
    public float nMinorRevolution = nMinorRevolution;

    public TorusCurve() : this(3f, 1f, 1f, 10f)
    {
    }

    public override ParametricCurve Clone() => WithSharedSettings(new TorusCurve(majorRadius, minorRadius, nMajorRevolution, nMinorRevolution));

    protected override Vector3 GetPointInternal(float t)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * nMinorRevolution * t);
        // With the defaults, t = 0.025 is a quarter turn of the tube: 3 from the axis, at height
        // 1.
        return (majorRadius + minorRadius * cos) * Outward(t) + minorRadius * sin * Vector3.Up;
    }

    protected override Vector3 GetTangentInternal(float t)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * nMinorRevolution * t);
        var aroundTube = nMinorRevolution * minorRadius * (cos * Vector3.Up - sin * Outward(t));
        // The cross product is (-sin, 0, cos), the derivative of Outward by its angle, so a change
        // to GetPointInternal must be matched here.
        var aroundAxis = nMajorRevolution * (majorRadius + minorRadius * cos) * Vector3.Cross(Outward(t), Vector3.Up);
        return MathF.Tau * (aroundTube + aroundAxis);
    }

    protected override Vector3 GetCurvatureInternal(float t) => throw new NotImplementedException();

    private Vector3 Outward(float t)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * nMajorRevolution * t);
        return new Vector3(cos, 0f, sin);
    }
}
