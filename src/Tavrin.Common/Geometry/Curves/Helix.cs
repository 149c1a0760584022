/*
 * Computes a helix and its derivatives in closed form, scaling a unit helix component by component
 * with the profile's value; ParametricCurve then applies the sub-range and transform.
 */
namespace Tavrin.Common;

/// <summary>Winds up the Y axis. The profile gives the X radius, the height and the Z radius; derivatives take it as constant.</summary>
[Serializable]
public sealed class Helix(IParametricFunction parametric, float nRevolution) : ParametricCurve
{
    public float nRevolution = nRevolution;
    public IParametricFunction parametric = parametric.Clone();

    public Helix() : this(radius: 1f, length: 1f, nRevolution: 4f)
    {
    }

    public Helix(float radius, float length, float nRevolution) : this(radius, radius, length, nRevolution)
    {
    }

    /// <summary>
    /// The profile's Y is the rise, so length goes second and height becomes the Z radius.
    /// </summary>
    public Helix(float width, float height, float length, float nRevolution)
        : this(new ConstantParametricFunction(new Vector3(width, length, height)), nRevolution)
    {
    }

    private float Turning => MathF.Tau * nRevolution;

    public override ParametricCurve Clone() => WithSharedSettings(new Helix(parametric, nRevolution));

    /// <summary>
    /// With 4 revolutions, t = 0.25 gives an angle of one full turn at a quarter of the height.
    /// </summary>
    protected override Vector3 GetPointInternal(float t) =>
        parametric.GetValue(t) * new Vector3(MathF.Cos(Turning * t), t, MathF.Sin(Turning * t));

    protected override Vector3 GetTangentInternal(float t) =>
        parametric.GetValue(t) * new Vector3(-Turning * MathF.Sin(Turning * t), 1f, Turning * MathF.Cos(Turning * t));

    /// <summary>
    /// Differentiating cosine and sine twice gives them back times -Turning squared; height is
    /// linear in t, so its part is zero.
    /// </summary>
    protected override Vector3 GetCurvatureInternal(float t) => -Turning * Turning * (GetPointInternal(t) with { Y = 0f });
}
