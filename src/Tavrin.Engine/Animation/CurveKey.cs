namespace Tavrin.Engine;

/// <summary>
/// A point of an <see cref="AnimationCurve"/>. Tangents are slopes; an infinite one holds the value until the next key.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
