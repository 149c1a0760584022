/*
 * Returns one stored vector and does not read the parameters, so even an empty list of them is
 * accepted.
 */
namespace Tavrin.Common;

[Serializable]
public sealed class ConstantParametricFunction(Vector3 constant) : IParametricFunction
{
    public Vector3 constant = constant;

    public ConstantParametricFunction() : this(Vector3.Up)
    {
    }

    public Vector3 GetValue(params ReadOnlySpan<float> t) => constant;

    public IParametricFunction Clone() => new ConstantParametricFunction(constant);
}
