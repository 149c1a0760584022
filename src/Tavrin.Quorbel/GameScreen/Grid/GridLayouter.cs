namespace Tavrin.Quorbel;

/// <summary>The container of the tiles: it lays them out in world space so that the grid fits, centred, in the game area.</summary>
/// <remarks>The tile of cell (X, Y) is entry X × rows + Y of <see cref="LetterRefViews"/>.</remarks>
public sealed class GridLayouter : SceneScript
{
    [BlueprintOnly] public SceneNode lettersGridParent = null!;
    public float spacingBetweenTiles = 0.1f;

    private readonly List<LetterRefView> letterRefViews = [];
    private Vector3 gridOrigin;
    private Vector3 gridSize;

    public IReadOnlyList<LetterRefView> LetterRefViews => letterRefViews;

    /// <summary>The top-left corner of the last grid laid out, in the world.</summary>
    public Vector3 GridOrigin => gridOrigin;

    /// <summary>The width and height of the last grid laid out, in the world.</summary>
    public Vector3 GridSize => gridSize;

    /// <summary>One scale for every tile, so that the grid fits the tighter side of the area.</summary>
    public Vector3 CalculateObjectScale(UIFrame gameArea, GameRule gameRule)
    {
        var (bottomLeft, topLeft, _, bottomRight) = gameArea.WorldCorners;
        var (width, height) = (Vector3.Distance(bottomLeft, bottomRight), Vector3.Distance(bottomLeft, topLeft));
        var (x, y) = (gameRule.GridSize.X, gameRule.GridSize.Y);
        var sx = (width - spacingBetweenTiles * (x - 1)) / x;
        var sy = (height - spacingBetweenTiles * (y - 1)) / y;
        return new Vector3(MathF.Min(sx, sy));
    }

    public GridCoordinates GetGridCoordinates(UIFrame gameArea, GameRule gameRule)
    {
        var scale = CalculateObjectScale(gameArea, gameRule);
        var s = scale.X;
        var (_, topLeft, _, bottomRight) = gameArea.WorldCorners;
        var centre = (topLeft + bottomRight) / 2f;
        var (x, y) = (gameRule.GridSize.X, gameRule.GridSize.Y);
        var (w, h) = (s * x + spacingBetweenTiles * (x - 1), s * y + spacingBetweenTiles * (y - 1));
        gridSize = new Vector3(w, h, 0f);
        var start = new Vector2(centre.X - w / 2f, centre.Y + h / 2f);
        gridOrigin = start.WithZ(centre.Z);
        return new GridCoordinates(centre, start, scale);
    }

    public void AddLetterRefViewsInGrid(UIFrame gameArea, GameRule gameRule, LetterRef[,] letterRefsInGrid)
    {
        var grid = GetGridCoordinates(gameArea, gameRule);
        var (x, y) = (gameRule.GridSize.X, gameRule.GridSize.Y);
        if (x <= 0)
            return;

        var blueprint = ResourcesTools.GetBlueprintOrThrow(nameof(LetterRefView));
        for (var column = 0; column < x; column++)
        {
            for (var row = 0; row < y; row++)
            {
                var node = blueprint.Instantiate(lettersGridParent, prepare: tile => Place(tile, grid, column, row));
                var view = node.Get<LetterRefView>();
                view.Initialize(letterRefsInGrid[column, row]).Forget();
                letterRefViews.Add(view);
            }
        }
    }

    /// <summary>Moves the tiles to the game area's current corners; each keeps its cell.</summary>
    public void UpdateLetterRefViewsPositionInGrid(UIFrame gameArea, GameRule gameRule)
    {
        if (letterRefViews.Count == 0)
            return;
        var grid = GetGridCoordinates(gameArea, gameRule);
        var (x, y) = (gameRule.GridSize.X, gameRule.GridSize.Y);
        if (x <= 0)
            return;
        for (var column = 0; column < x; column++)
        {
            for (var row = 0; row < y; row++)
            {
                var index = column * y + row;
                if (index < letterRefViews.Count)
                    Place(letterRefViews[index].Node, grid, column, row);
            }
        }
    }

    public void ClearGrid()
    {
        foreach (var view in letterRefViews)
        {
            if (view.IsAlive)
                view.Node.Destroy();
        }
        letterRefViews.Clear();
    }

    protected override void OnStart()
    {
        Node.Position = Vector3.Zero;
        Node.LocalScale = Vector3.One;
    }

    private void Place(SceneNode tile, GridCoordinates grid, int column, int row)
    {
        var s = grid.Scale.X;
        tile.Position = new Vector3(
            grid.Start.X + s / 2f + (s + spacingBetweenTiles) * column,
            grid.Start.Y - (s + spacingBetweenTiles) * row - s / 2f,
            grid.Centre.Z);
        tile.Rotation = Quaternion.Identity;
        tile.LocalScale = grid.Scale;
    }
}
