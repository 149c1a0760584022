namespace Tavrin.Quorbel;

/// <summary>A cell's place: X is its column from the left, Y its row from the top.</summary>
public readonly record struct GridPosition(int X, int Y);
