/*
 * Interpolates between two points, with derivatives that are constant along the segment.
 */
namespace Tavrin.Common;

/// <summary>A straight segment.</summary>
[Serializable]
public sealed class Linear(Vector3 start, Vector3 end) : ParametricCurve
{
    public Vector3 start = start;
    public Vector3 end = end;

    public Linear() : this(Vector3.Zero, Vector3.Zero)
    {
    }

    public override ParametricCurve Clone() => WithSharedSettings(new Linear(start, end));

    /// <summary>
    /// Clamping holds the point at an end: t = 1.5 gives end.
    /// </summary>
    protected override Vector3 GetPointInternal(float t) => start + Scalar.Clamp01(t) * (end - start);

    /// <summary>
    /// Not a unit vector; zero when both ends coincide.
    /// </summary>
    protected override Vector3 GetTangentInternal(float t) => end - start;

    protected override Vector3 GetCurvatureInternal(float t) => Vector3.Zero;
}
