namespace Tavrin.Common;

/// <summary>The value is drawn as a parametric function.</summary>
public sealed class ParametricFunctionAttribute : InspectorAttribute;
