namespace Tavrin.Common;

/// <summary>One Bezier curve over all the control points, with <c>nSlice</c> samples for each. It has no curvature.</summary>
public sealed class BezierSpline : PointSpline
{
    public BezierSpline()
    {
    }

    public BezierSpline(Vector3[] points) : base(points)
    {
    }

    public BezierSpline(Vector3[] controlPoints, int nSlice, bool isClosed) : base(controlPoints, nSlice, isClosed) => GenerateSpline();

    public override void GenerateSpline()
    {
        var count = nSlice * controlPoints.Length;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        var samples = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
            AddSlice(samples, i == 0 ? 0f : i / (count - 1f));
        points = [.. samples];
    }

    /// <summary>Appends the point at <paramref name="t"/>, by De Casteljau's construction.</summary>
    public void AddSlice(List<Vector3> curvedPoints, float t)
    {
        Vector3[] working = [.. controlPoints];
        for (var level = working.Length - 1; level > 0; level--)
        {
            for (var i = 0; i < level; i++)
                working[i] = Vector3.Lerp(working[i], working[i + 1], t);
        }
        curvedPoints.Add(working[0]);
    }

    public override ParametricCurve Clone() => WithSplineSettings(new BezierSpline(points));

    protected override Vector3 GetCurvatureInternal(float t) => throw new NotImplementedException();
}
