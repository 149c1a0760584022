namespace Tavrin.Common;

/// <summary>A curve that is sampled once, from its control points, and then read as a polyline.</summary>
[Serializable]
public abstract class PointSpline : ParametricCurve
{
    public Vector3[] points = [];
    public int nSlice = 3;
    public bool isClosed;
    public Vector3[] controlPoints = [];

    protected PointSpline()
    {
    }

    /// <summary>Takes a copy of ready samples.</summary>
    protected PointSpline(Vector3[] points) => this.points = [.. points];

    protected PointSpline(Vector3[] controlPoints, int nSlice, bool isClosed) =>
        (this.controlPoints, this.nSlice, this.isClosed) = (controlPoints, nSlice, isClosed);

    /// <summary>Fills <see cref="points"/> from the control points.</summary>
    public abstract void GenerateSpline();

    /// <summary>The sample at or before an internal parameter, and how far the parameter is on its way to the next.</summary>
    public int GetIndex(float t, out float rest)
    {
        var position = (isClosed ? points.Length : points.Length - 1) * t;
        rest = position - MathF.Floor(position);
        return (int)MathF.Floor(position);
    }

    protected sealed override Vector3 GetPointInternal(float t)
    {
        var index = GetIndex(t, out var rest);
        var count = Math.Max(points.Length, 1);
        var point = points[index % count];
        return point + rest * (points[(index + 1) % count] - point);
    }

    protected sealed override Vector3 GetTangentInternal(float t) => Difference(GetPointInternal, t);

    protected override Vector3 GetCurvatureInternal(float t) => Difference(GetTangentInternal, t);

    /// <summary>Completes a clone that was made from this spline's samples.</summary>
    protected ParametricCurve WithSplineSettings(PointSpline clone)
    {
        (clone.controlPoints, clone.nSlice, clone.isClosed) = ([.. controlPoints], nSlice, isClosed);
        return WithSharedSettings(clone);
    }
}
