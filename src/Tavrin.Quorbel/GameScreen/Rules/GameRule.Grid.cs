namespace Tavrin.Quorbel;

public sealed partial class GameRule
{
    public const int LongestGridSide = 32;

    /// <summary>The fewest cells on which a word can be spelled: the shortest listed words have two letters.</summary>
    public const int FewestPlayableCells = 2;

    private const string NoGrid = "Letters grid is not initialized.";
    private const string GridSizeKey = "lettersGridSize";

    private static readonly Vector2Int FallbackGridSize = new(5, 5);

    private Vector2Int _gridSize;
    private LetterRef[,]? _letterRefsInGrid;

    /// <summary>Raised after the grid has been dealt again for a new size.</summary>
    public event Action? GridModelUpdated;

    /// <summary>The cells by column, then row. Null before <see cref="Initialize"/> and after <see cref="Reset"/>.</summary>
    public LetterRef[,]? LetterRefsInGrid => _letterRefsInGrid;

    /// <summary>Columns and rows. A new size deals new cells and keeps the score; an impossible one is only logged.</summary>
    public Vector2Int GridSize
    {
        get => _gridSize;
        set
        {
            var size = Vet(value);
            if (size == _gridSize)
                return;
            isRemoteGridSize = false;
            Deal(size);
            GridModelUpdated?.Invoke();
        }
    }

    private LetterRef[,] Grid => _letterRefsInGrid ?? throw new InvalidOperationException(NoGrid);

    /// <summary>Every cell, column by column.</summary>
    private IEnumerable<LetterRef> Cells => Grid.OfType<LetterRef>();

    public LetterRef GetLetterAtPosition(GridPosition position) => SlotAt(position);

    public void SetLetterAtPosition(GridPosition position, LetterRef letterRef) => SlotAt(position) = letterRef;

    /// <summary>How many cells hold each letter, not counting the given ones.</summary>
    public Dictionary<char, int> GetLetterCountInGrid(IEnumerable<LetterRef>? excluded = null) => HasGridElseLog()
        ? Cells.Except(excluded ?? []).CountBy(cell => cell.Letter).ToDictionary()
        : throw new InvalidOperationException(NoGrid);

    /// <summary>The given size if a grid can have it; else the current one, or the fallback when there is no grid.</summary>
    private Vector2Int Vet(Vector2Int size)
    {
        if (size is { X: >= 0 and <= LongestGridSide, Y: >= 0 and <= LongestGridSide })
            return size;

        var kept = _letterRefsInGrid is null ? FallbackGridSize : _gridSize;
        Log.Error(FormattableString.Invariant($"Refused a grid of {size.X} by {size.Y}; playing on {kept.X} by {kept.Y}. ")
            + $"Action: keep each side between 0 and {LongestGridSide}.");
        return kept;
    }

    private static GridSizeConfig ReadGridSize(string key) => RemoteConfigManager.GetParsed(
        key, static json => string.IsNullOrEmpty(json) ? default : FieldJson.Read<GridSizeConfig>(json));

    // The size in force, and whether it is a remote value rather than the shipped one.
    private static (Vector2Int Size, bool IsRemote) ReadGridSizeInForce()
    {
        var config = PlayableRemoteValue.Read(GridSizeKey, ReadGridSize, IsPlayable);
        var shipped = RemoteConfigManager.GetDefaultObject<GridSizeConfig>(GridSizeKey);
        return (new Vector2Int(config.x, config.y), !config.Equals(shipped));
    }

    private static bool IsPlayable(GridSizeConfig size) =>
        size is { x: >= 1 and <= LongestGridSide, y: >= 1 and <= LongestGridSide } && size.x * size.y >= FewestPlayableCells;

    private void BuildUpGridModel(Vector2Int size)
    {
        // Drawn first, so that a failure leaves the old grid and its size in place.
        var letters = WeightedLettersLoader.GetRandomLettersForInitialGrid(size.X * size.Y);
        _gridSize = size;
        _letterRefsInGrid = new LetterRef[size.X, size.Y];
        for (var i = 0; i < letters.Count; i++)
        {
            var position = new GridPosition(i / size.Y, i % size.Y);
            var cell = new LetterRef { Letter = letters[i], PositionInGrid = position, IsSelected = false, ComboMultiplier = 1 };
            SetLetterAtPosition(position, cell);
        }
    }

    private ref LetterRef SlotAt(GridPosition position)
    {
        var (columns, rows) = (Grid.GetLength(0), Grid.GetLength(1));
        if (position.X < 0 || position.X >= columns || position.Y < 0 || position.Y >= rows)
            throw new ArgumentOutOfRangeException(nameof(position), "Position is out of the grid bounds.");
        return ref Grid[position.X, position.Y];
    }

    private bool HasGridElseLog()
    {
        if (_letterRefsInGrid is null)
            Log.Error(NoGrid);
        return _letterRefsInGrid is not null;
    }
}
