namespace Tavrin.Quorbel;

/// <summary>Where a grid goes: the game area's centre, the grid's top-left corner and the scale of its tiles, in the world.</summary>
public readonly record struct GridCoordinates(Vector3 Centre, Vector2 Start, Vector3 Scale);
