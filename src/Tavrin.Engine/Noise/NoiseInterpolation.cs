namespace Tavrin.Engine;

// The numbers of this enumeration are part of stored settings: append, never reorder.
public enum NoiseInterpolation
{
    Linear,
    Hermite,
    Quintic,
}
