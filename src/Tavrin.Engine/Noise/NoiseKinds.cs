namespace Tavrin.Engine;

// The numbers of these kinds are part of stored settings: append, never reorder.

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

public enum NoiseInterpolation
{
    Linear,
    Hermite,
    Quintic,
}

public enum FractalKind
{
    FBM,
    Billow,
    RigidMulti,
}

public enum CellDistance
{
    Euclidean,
    Manhattan,

    /// <summary>Half-way between the other two, which bends the borders of the cells.</summary>
    Natural,
}

/// <summary>What cellular noise answers. The "Distance2" kinds combine the two distances that the distance indices pick.</summary>
public enum CellResult
{
    CellValue,
    NoiseLookup,
    Distance,
    Distance2,
    Distance2Add,
    Distance2Sub,
    Distance2Mul,
    Distance2Div,
}
