/*
 * Holds two mutable integers; two values are equal when both match.
 */
namespace Tavrin.Engine;

public record struct Vector2Int([field: Stored] int X, [field: Stored] int Y);
