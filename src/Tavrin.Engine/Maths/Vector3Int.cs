/*
 * Holds three mutable integers; two values are equal when all match.
 */
namespace Tavrin.Engine;

public record struct Vector3Int([field: Stored] int X, [field: Stored] int Y, [field: Stored] int Z);
