namespace Tavrin.Common;

/// <summary>The value is drawn as a parametric curve.</summary>
public sealed class ParametricCurveAttribute : InspectorAttribute;
