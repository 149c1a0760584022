namespace Tavrin.Engine;

// The numbers of this enumeration are part of stored settings: append, never reorder.
public enum NoiseKind
{
    Value,
    ValueFractal,
    Perlin,
    PerlinFractal,
    Simplex,
    SimplexFractal,
    Cellular,
    WhiteNoise,
    Cubic,
    CubicFractal,
}
