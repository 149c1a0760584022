namespace Tavrin.Common;

public static class AnimationCurveExtender
{
    private const float Step = 0.001f;

    /// <summary>The slope of a curve that runs from 0 to 1. Beyond either end it is the out-tangent of the key at that end.</summary>
    public static float EvaluateTangent(this AnimationCurve toClone, float t)
    {
        if (t + Step > 1f)
            return toClone.Keys[^1].OutTangent;
        if (t < 0f)
            return toClone.Keys[0].OutTangent;
        return (toClone.Evaluate(t + Step) - toClone.Evaluate(t)) / (t + Step - t);
    }

    public static AnimationCurve Clone(this AnimationCurve toClone) =>
        new(toClone.Keys) { WrapBefore = toClone.WrapBefore, WrapAfter = toClone.WrapAfter };
}
