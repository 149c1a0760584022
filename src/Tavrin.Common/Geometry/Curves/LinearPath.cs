namespace Tavrin.Common;

/// <summary>A polyline whose segments each take an equal share of the parameter, however long they are.</summary>
[Serializable]
public sealed class LinearPath(Vector3[] points) : ParametricCurve
{
    public Vector3[] points = [.. points];

    public LinearPath() : this([])
    {
    }

    public override ParametricCurve Clone() => WithSharedSettings(new LinearPath(points));

    protected override Vector3 GetPointInternal(float t) => MathTools.Sample(points, t);

    protected override Vector3 GetTangentInternal(float t) => Difference(GetPointInternal, t);

    protected override Vector3 GetCurvatureInternal(float t) => Difference(GetTangentInternal, t);
}
