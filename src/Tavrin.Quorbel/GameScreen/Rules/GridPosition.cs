namespace Tavrin.Quorbel;

/// <summary>A cell's place: <paramref name="X"/> is its column from the left, <paramref name="Y"/> its row from the top.</summary>
public readonly record struct GridPosition(int X, int Y);
