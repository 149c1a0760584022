/*
 * Registers two blueprints under fixed names: the letter tile and the container that a game screen
 * creates for its grid. Register only ties each name to a builder; a builder is given a root node
 * and hangs the children and components on it. The tile's builder makes the block and the face
 * canvas first, because the LetterRefView added near the end takes references to the parts made
 * before it.
 */
namespace Tavrin.Quorbel;

/// <summary>The letter tile and the container that holds the tiles.</summary>
internal static class TileContent
{
    /// <summary>
    /// Canvas units across one tile width. Sizes on the face are in these units, so the 96-wide
    /// combo badge spans 96 / 200 = 0.48 of the tile.
    /// </summary>
    private const float FaceUnits = 200f;

    private static readonly Material TileMaterial = new() { Name = "Tile", IsLit = true, Gloss = 0.55f };

    public static void Register()
    {
        AssetLibrary.RegisterBlueprint(nameof(LetterRefView), BuildTile);
        // GameScreen creates its grid by this literal name, so the two strings must stay equal.
        AssetLibrary.RegisterBlueprint("3DContainer", BuildContainer);
    }

    private static void BuildContainer(SceneNode root)
    {
        var tiles = root.AddChild("Tiles");
        root.Add(new GridLayouter { lettersGridParent = tiles, spacingBetweenTiles = 0.16f });
        root.Add<AnimationSyncManager>();
    }

    private static void BuildTile(SceneNode root)
    {
        var body = root.AddChild("Body");
        var block = body.AddChild("Block");
        block.Add(new MeshFilter { Mesh = TileMesh.Shared });
        var renderer = block.Add(new MeshRenderer { Material = TileMaterial, Tint = Theme.Tile, SortingOrder = SortingOrders.Tiles });

        // The face is a small canvas of its own, laid on the block's front just in front of it.
        var face = body.AddChild("Face");
        // The slab's front lies at -0.34 / 2 = -0.17, so the face sits at -0.174; at exactly -0.17
        // the two surfaces would coincide.
        face.LocalPosition = new Vector3(0f, 0f, -TileMesh.Depth / 2f - 0.004f);
        // Scales the 200-unit frame back to 200 / 200 = 1, the width of the block.
        face.LocalScale = new Vector3(1f / FaceUnits);
        face.Add(new UIFrame { SizeDelta = new Vector2(FaceUnits) });
        face.Add(new Canvas { SortingOrder = SortingOrders.TileFaces });

        var letter = face.AddText("Letter", Place.Fill(0f, 8f, 0f, 0f), Theme.Figure with { Size = 128f, Color = Theme.Ink });
        letter.ShrinksToFit = false;
        var badge = face.AddChild("Combo", Place.TopRight(-14f, -18f, 96f, 60f));
        var comboText = badge.AddBadge("Badge", Place.Fill(), "x2");

        root.Add(new CanvasGroup { BlocksPointer = false });
        root.Add<Motile>();
        // Matches the outer size of the slab, which is 1 by 1 by 0.34.
        var collider = root.Add(new PressCollider { Size = new Vector3(1f, 1f, TileMesh.Depth) });
        root.Add(new LetterRefView
        {
            letterText = letter,
            comboText = comboText,
            comboGroup = badge,
            block = renderer,
            pressCollider = collider,
            hidden = TileClips.Hidden(),
            appear = TileClips.Appear(),
            letterIsUpdated = TileClips.LetterIsUpdated(),
            comboIsUpdated = TileClips.ComboIsUpdated(),
            idle = TileClips.Idle(),
            idleCombo = TileClips.IdleCombo(),
            idleOnLockedGrid = TileClips.IdleOnLockedGrid(),
            fromSelectedToIdle = TileClips.FromSelectedToIdle(),
            fromComboUpdatedToIdle = TileClips.FromComboUpdatedToIdle(),
            selectedOnLockedGrid = TileClips.SelectedOnLockedGrid(),
            selected = TileClips.Selected(),
            selectedCombo = TileClips.SelectedCombo(),
            comboWillBeUpdate = TileClips.ComboWillBeUpdate(),
        });
        // A new tile starts with its badge hidden, so the initial "x2" stays unseen until the
        // badge node is activated.
        badge.IsActive = false;
    }
}
