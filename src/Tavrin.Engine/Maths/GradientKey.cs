namespace Tavrin.Engine;

/// <param name="Color">The colour at that time.</param>
/// <param name="Time">From 0 to 1.</param>
public readonly record struct GradientKey(Color Color, float Time);
