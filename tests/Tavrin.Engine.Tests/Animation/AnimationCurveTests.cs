/*
 * Checks AnimationCurve.Evaluate outside the keys, between them and with no keys at all.
 */
namespace Tavrin.Engine.Tests;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// The keys span times 1 to 3. Repeat takes 3.5 back to 1.5, giving 15, and Mirror reflects it
    /// to 2.5, giving 25. Repeat at exactly 3 keeps the last key's 30.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 1.5f, 15f)]
    [InlineData(CurveWrap.Clamp, -4f, 10f)]
    [InlineData(CurveWrap.Clamp, 9f, 30f)]
    [InlineData(CurveWrap.Repeat, 3f, 30f)]
    [InlineData(CurveWrap.Repeat, 3.5f, 15f)]
    [InlineData(CurveWrap.Repeat, 0.5f, 25f)]
    [InlineData(CurveWrap.Mirror, 3.5f, 25f)]
    [InlineData(CurveWrap.Mirror, 0.5f, 15f)]
    public void A_line_goes_on_outside_its_keys_as_its_wrap_says(CurveWrap wrap, float time, float expected)
    {
        var curve = AnimationCurve.Linear(1f, 10f, 3f, 30f);
        curve.WrapBefore = curve.WrapAfter = wrap;
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void Tangents_shape_each_segment_whatever_the_order_of_the_keys()
    {
        // Slopes 2 and 6 are those of t², so 1.5 gives 2.25. The infinite slope holds 9 until the
        // key at 4.
        var square = new AnimationCurve(new CurveKey(3f, 9f, 6f, float.PositiveInfinity), new(4f, 0f), new(1f, 1f, 0f, 2f));
        Assert.Equal(2.25f, square.Evaluate(1.5f), 1e-4f);
        Assert.Equal(9f, square.Evaluate(3.9f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }
}
