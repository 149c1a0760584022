namespace Tavrin.Common;

public static class PathFindingTools
{
    /// <summary>The cell, then every cell within <paramref name="radius"/> - 1 steps of it, in the order of discovery.</summary>
    public static List<T> GetAllNeighboursInRadiusFromCell<T>(int radius, T cell) where T : ICell<T> =>
        GetAllNeighboursInRadiusFromMultipleCells(radius, [cell], includeGivenCells: true);

    /// <summary>Every cell within <paramref name="radius"/> - 1 steps of any of the cells, in the order of discovery.</summary>
    public static List<T> GetAllNeighboursInRadiusFromMultipleCells<T>(int radius, List<T> cells, bool includeGivenCells = false)
        where T : ICell<T>
    {
        if (radius < 1)
            throw new ArgumentOutOfRangeException(nameof(radius), "Radius must be greater than 0");

        List<T> found = [.. cells];
        HashSet<T> known = [.. cells];
        for (int step = 1, ringStart = 0; step < radius && ringStart < found.Count; step++)
        {
            var ringEnd = found.Count;
            for (var i = ringEnd - 1; i >= ringStart; i--)
                found.AddRange(found[i].Neighbours.Where(known.Add));
            ringStart = ringEnd;
        }
        return includeGivenCells ? found : found[cells.Count..];
    }
}
