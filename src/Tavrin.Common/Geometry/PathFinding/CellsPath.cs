using System.Collections;

namespace Tavrin.Common;

/// <summary>A walk over neighbouring cells, both ends included. Two paths are equal when their cells are.</summary>
public sealed class CellsPath<T>(T from, T to, List<T> path) : IEnumerable<T> where T : class, ICell<T>
{
    private const string NoPath = "Path not found to reach target ! ";

    public T From => from;

    public T To => to;

    public int nCells => path.Count;

    public T this[int i] => path[i];

    public static bool operator ==(CellsPath<T>? left, CellsPath<T>? right) => Equals(left, right);

    public static bool operator !=(CellsPath<T>? left, CellsPath<T>? right) => !Equals(left, right);

    /// <summary>A shortest path over the available cells. Throws when there is none.</summary>
    public static CellsPath<T> GetFastCellsPathFromCellToCell(IEnumerable<T> availableCells, T from, T to) =>
        Search(availableCells, from, to) ?? throw new Exception(NoPath);

    /// <summary>Successive shortest paths that share only their ends. Throws when there is none at all.</summary>
    public static List<CellsPath<T>> GetSeveralCellsPathesFromCellToCell(IEnumerable<T> availableCells, T from, T to)
    {
        HashSet<T> walkable = [.. availableCells];
        List<CellsPath<T>> paths = [GetFastCellsPathFromCellToCell(walkable, from, to)];

        // A path with no inner cell takes nothing away, and would be found again for ever.
        while (paths[^1].nCells > 2)
        {
            walkable.ExceptWith(paths[^1].Skip(1).SkipLast(1));
            if (Search(walkable, from, to) is not { } next)
                break;
            paths.Add(next);
        }
        return paths;
    }

    public static void ThrowIfInvalidArgs(HashSet<T> availableCells, T from, T to)
    {
        if (!availableCells.Contains(from))
            throw new ArgumentException($"available Cells do not contain starting cell (from) {from}");
        if (!availableCells.Contains(to))
            throw new ArgumentException($"available Cells do not contain ending cell (to) {to}");
    }

    public bool ContainsCell(T cell) => path.Contains(cell);

    public int IndexOf(T cell) => path.IndexOf(cell);

    public override bool Equals(object? obj) => obj is CellsPath<T> other && path.SequenceEqual(other);

    // The list belongs to the caller and may change, so nothing in it can be hashed.
    public override int GetHashCode() => 0;

    public IEnumerator<T> GetEnumerator() => path.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static CellsPath<T>? Search(IEnumerable<T> availableCells, T from, T to)
    {
        HashSet<T> unclaimed = [.. availableCells];
        ThrowIfInvalidArgs(unclaimed, from, to);
        var arrival = SpreadAndGetPathFinderReachingTarget([new PathFinder<T>(unclaimed, from, to)]);
        return arrival is null ? null : new CellsPath<T>(from, to, arrival.GetPathToCell());
    }

    private static PathFinder<T>? SpreadAndGetPathFinderReachingTarget(List<PathFinder<T>> pathFinderToSpread)
    {
        for (var level = pathFinderToSpread; level.Count > 0; level = [.. level.SelectMany(node => node.NextPathFinders())])
        {
            if (level.Find(node => node.SelectedPathIsTargetedCell) is { } arrival)
                return arrival;
        }
        return null;
    }
}
