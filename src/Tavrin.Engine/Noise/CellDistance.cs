namespace Tavrin.Engine;

// The numbers of this enumeration are part of stored settings: append, never reorder.
public enum CellDistance
{
    Euclidean,
    Manhattan,

    /// <summary>Half-way between the other two, which bends the borders of the cells.</summary>
    Natural,
}
