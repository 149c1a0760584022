namespace Tavrin.Common;

/// <summary>A profile: it maps a few parameters to a vector.</summary>
/// <remarks>By convention the first parameter runs around a cross-section or along a curve, and the second along a sweep.</remarks>
public interface IParametricFunction
{
    Vector3 GetValue(params ReadOnlySpan<float> t);

    IParametricFunction Clone();
}
