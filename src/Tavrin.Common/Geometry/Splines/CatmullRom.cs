namespace Tavrin.Common;

/// <summary>A spline through three or more control points. An open one starts at the second; a closed one loops from the first.</summary>
[Serializable]
public sealed class CatmullRom : PointSpline
{
    /// <summary>The knot spacing: 0 is uniform, 0.5 centripetal and 1 chordal.</summary>
    public float alpha = 1f;

    public CatmullRom()
    {
    }

    public CatmullRom(Vector3[] points) : base(points)
    {
    }

    public CatmullRom(Vector3[] controlPoints, int nSlice = 50, bool isClosed = false, float alpha = 1f) : base(controlPoints, nSlice, isClosed)
    {
        this.alpha = alpha;
        GenerateSpline();
    }

    public override void GenerateSpline()
    {
        var count = controlPoints.Length;
        if (count < 3)
            throw new IndexOutOfRangeException("A Catmull-Rom spline needs at least three control points.");

        // The neighbours wrap around even when the spline is open, so its first point shapes its last segment.
        List<Vector3> samples = [];
        var (first, last) = isClosed ? (0, count - 1) : (1, count - 2);
        for (var i = first; i <= last; i++)
            AddSlice(At(i - 1), At(i), At(i + 1), At(i + 2), samples);
        points = [.. samples];

        Vector3 At(int index) => controlPoints[(index + count) % count];
    }

    /// <summary>Appends at most <c>nSlice</c> samples from between <paramref name="p1"/> and <paramref name="p2"/>, without those two.</summary>
    public void AddSlice(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, List<Vector3> curve)
    {
        // A repeated point makes an empty knot interval, which cannot be divided by: it borrows the middle one's length.
        var t1 = GetT(0f, p0, p1) is > 0f and var knot ? knot : GetT(0f, p1, p2);
        var t2 = GetT(t1, p1, p2);
        var t3 = GetT(t2, p2, p3);
        if (t3 == t2)
            t3 = t2 + (t2 - t1);

        // The step can be too small to move t at all, so the samples are counted as well.
        var step = (t2 - t1) / nSlice;
        var t = t1 + step;
        for (var i = 0; i < nSlice && t < t2; i++, t += step)
        {
            var (a1, a2, a3) = (Blend(p0, 0f, p1, t1), Blend(p1, t1, p2, t2), Blend(p2, t2, p3, t3));
            curve.Add(Blend(Blend(a1, 0f, a2, t2), t1, Blend(a2, t1, a3, t3), t2));
        }

        Vector3 Blend(Vector3 from, float fromKnot, Vector3 to, float toKnot) => ((toKnot - t) * from + (t - fromKnot) * to) / (toKnot - fromKnot);
    }

    /// <summary>The knot that follows <paramref name="t"/>.</summary>
    public float GetT(float t, Vector3 p0, Vector3 p1) => t + MathF.Pow(Vector3.DistanceSquared(p0, p1), alpha / 2f);

    public override ParametricCurve Clone() => WithSplineSettings(new CatmullRom(points) { alpha = alpha });
}
