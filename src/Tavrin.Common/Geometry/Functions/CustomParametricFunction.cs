/*
 * Lets a delegate serve as a profile; a clone shares the delegate, and with it any state that it
 * captured.
 */
namespace Tavrin.Common;

public delegate Vector3 ParametricFunctionDelegate(ReadOnlySpan<float> t);

[Serializable]
public sealed class CustomParametricFunction(ParametricFunctionDelegate? custom) : IParametricFunction
{
    public ParametricFunctionDelegate? customFunction = custom;

    public CustomParametricFunction() : this(null)
    {
    }

    /// <summary>
    /// A null delegate is accepted at construction and throws only here, on evaluation.
    /// </summary>
    public Vector3 GetValue(params ReadOnlySpan<float> t) =>
        customFunction?.Invoke(t) ?? throw new InvalidOperationException("There is no function to evaluate. Action: set customFunction.");

    public IParametricFunction Clone() => new CustomParametricFunction(customFunction);
}
