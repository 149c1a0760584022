namespace Tavrin.Common;

/// <summary>One node of a breadth-first search. Creating it claims its cell, so no other node can step there.</summary>
internal sealed class PathFinder<T> where T : class, ICell<T>
{
    private readonly T targetedCell;
    private readonly T currentCell;
    private readonly PathFinder<T>? previousPathFinder;
    private readonly HashSet<T> availableCells;

    public PathFinder(HashSet<T> availableCells, T currentCell, T targetedCell, PathFinder<T>? previousPathFinder = null)
    {
        this.targetedCell = targetedCell;
        this.currentCell = currentCell;
        this.previousPathFinder = previousPathFinder;
        this.availableCells = availableCells;
        availableCells.Remove(currentCell);
    }

    public bool SelectedPathIsTargetedCell => ReferenceEquals(currentCell, targetedCell);

    public bool PreviousPathFindersContainCell(T cell) => CellsBackToStart().Contains(cell);

    /// <summary>Steps onto each unclaimed neighbour. The cells behind this node are claimed, so it never turns back.</summary>
    public List<PathFinder<T>> NextPathFinders() => SelectedPathIsTargetedCell
        ? []
        : [.. currentCell.Neighbours.Where(availableCells.Contains).Select(cell => new PathFinder<T>(availableCells, cell, targetedCell, this))];

    public List<T> GetPathToCell() => [.. CellsBackToStart().Reverse()];

    private IEnumerable<T> CellsBackToStart()
    {
        for (var node = this; node is not null; node = node.previousPathFinder)
            yield return node.currentCell;
    }
}
