namespace Tavrin.Common;

/// <summary>A <see cref="QuadraticBezier"/> run at constant speed. Its lengths are measured once, on first use.</summary>
[Serializable]
public sealed class UniformQuadraticBezier : QuadraticBezier
{
    private const int DefaultDivisions = 50;

    [Stored] private int _NDivision = DefaultDivisions;
    private float[] lengthLookupTable = [];

    public UniformQuadraticBezier()
    {
    }

    public UniformQuadraticBezier(Vector3 startPosition, Vector3 startTangent, Vector3 endPosition, Vector3 endTangent, int nDivision = DefaultDivisions)
        : base(startPosition, startTangent, endPosition, endTangent) => NDivision = nDivision;

    /// <summary>The number of samples that measure the curve; at least 3.</summary>
    public int NDivision { get => _NDivision; set => _NDivision = Math.Max(value, 3); }

    protected override float JustAfterStart => GetUniformRatio(base.JustAfterStart);

    public override float GetClampedT(float t) => GetUniformRatio(base.GetClampedT(t));

    public void ComputeLengthLookupTable()
    {
        lengthLookupTable = new float[NDivision];
        var span = NDivision - 1f;
        for (var i = 1; i < NDivision; i++)
            lengthLookupTable[i] = lengthLookupTable[i - 1] + Vector3.Distance(GetPointInternal((i - 1) / span), GetPointInternal(i / span));
    }

    /// <summary>The Bezier parameter at which that share of the length has been covered.</summary>
    public float GetUniformRatio(float t)
    {
        if (lengthLookupTable.Length == 0)
            ComputeLengthLookupTable();
        if (t is 0f or 1f)
            return t;

        var target = lengthLookupTable[^1] * t;
        var span = lengthLookupTable.Length - 1;
        for (var i = 0; i < span; i++)
        {
            if (target <= lengthLookupTable[i + 1])
                return (i + Scalar.InverseLerp(lengthLookupTable[i], lengthLookupTable[i + 1], target)) / span;
        }
        return 1f;
    }

    public override ParametricCurve Clone() =>
        WithSharedSettings(new UniformQuadraticBezier(startPosition, startTangent, endPosition, endTangent, NDivision));
}
