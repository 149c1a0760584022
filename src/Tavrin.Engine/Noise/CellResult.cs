namespace Tavrin.Engine;

// The numbers of this enumeration are part of stored settings: append, never reorder.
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
