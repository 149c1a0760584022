namespace Tavrin.Common;

/// <summary>A clamped uniform B-spline whose weights are all 1. Its samples stop just short of its end.</summary>
public sealed class NURBSSpline : PointSpline
{
    public int order;

    public NURBSSpline(Vector3[] controlPoints, int nSlice, bool isClosed, int order) : base(controlPoints, nSlice, isClosed)
    {
        this.order = order;
        RebuildControlPoints();
        GenerateSpline();
    }

    private NURBSSpline(Vector3[] points) : base(points)
    {
    }

    /// <summary>Pads both ends with <see cref="order"/> copies of the end point.</summary>
    public void RebuildControlPoints() =>
        controlPoints = [.. Enumerable.Repeat(controlPoints[0], order), .. controlPoints, .. Enumerable.Repeat(controlPoints[^1], order)];

    public override void GenerateSpline()
    {
        var count = nSlice * controlPoints.Length;
        points = [.. Enumerable.Range(0, count).Select(i => GetCurve((float)i / count))];
    }

    public Vector3 GetCurve(float t)
    {
        var (sum, weights) = (Vector3.Zero, 0f);
        for (var i = 0; i < controlPoints.Length; i++)
        {
            var weight = BasisFunction(i, order, t);
            sum += weight * controlPoints[i];
            weights += weight;
        }
        return sum / weights;
    }

    /// <summary>The Cox–de Boor function of degree <paramref name="k"/> for control point <paramref name="j"/>.</summary>
    public float BasisFunction(int j, int k, float t)
    {
        if (k == 0)
            return KnotVector(j) <= t && t < KnotVector(j + 1) ? 1f : 0f;
        var rising = Ratio(t - KnotVector(j), KnotVector(j + k) - KnotVector(j));
        var falling = Ratio(KnotVector(j + k + 1) - t, KnotVector(j + k + 1) - KnotVector(j + 1));
        return rising * BasisFunction(j, k - 1, t) + falling * BasisFunction(j + 1, k - 1, t);

        static float Ratio(float part, float whole) => whole == 0f ? 0f : part / whole;
    }

    public float KnotVector(int j) => Scalar.Clamp01((float)(j - order) / (controlPoints.Length - 2 * order));

    public override ParametricCurve Clone() => WithSplineSettings(new NURBSSpline(points) { order = order });
}
