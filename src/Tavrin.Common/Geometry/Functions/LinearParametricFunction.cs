/*
 * Moves in a straight line from start to end by the first parameter alone, and stays at the nearer
 * end outside 0 to 1.
 */
namespace Tavrin.Common;

public sealed class LinearParametricFunction(Vector3 start, Vector3 end) : IParametricFunction
{
    public Vector3 start = start;
    public Vector3 end = end;

    public LinearParametricFunction() : this(Vector3.Zero, Vector3.One)
    {
    }

    public Vector3 GetValue(params ReadOnlySpan<float> t) => start + Scalar.Clamp01(t[0]) * (end - start);

    public IParametricFunction Clone() => new LinearParametricFunction(start, end);
}
