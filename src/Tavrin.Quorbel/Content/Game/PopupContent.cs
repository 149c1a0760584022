/*
 * Builds the pause popup, with its settings rows, and the tutorial popup, with its sample tiles.
 * Both start from the shell that MakePopup returns, fill its card from PopupShell.ContentTop down,
 * and finally add the component that holds their buttons. Only the pause popup asks the shell for
 * a close button.
 */
namespace Tavrin.Quorbel;

/// <summary>The pause popup and the tutorial that teaches the rules.</summary>
internal static class PopupContent
{
    private const float Padding = PopupShell.Padding;

    public static void Register()
    {
        AssetLibrary.RegisterBlueprint(nameof(PausePopup), BuildPause);
        AssetLibrary.RegisterBlueprint(nameof(TutorialPopup), BuildTutorial);
    }

    private static void BuildPause(SceneNode root)
    {
        var shell = root.MakePopup("Pause/Title", height: 930f, width: 840f);
        var card = shell.Card;
        var top = PopupShell.ContentTop;
        // Three rows follow at steps of FieldHeight + 30, and the bottom inset of 330 keeps them
        // off the button and the version text.
        var rows = card.AddChild("Rows", Place.Fill(Padding, top, Padding, 330f));
        // The room of 220 holds the switch, 180 wide, and 40 to spare; the language row needs 330
        // for its dropdown of 320.
        var sounds = rows.AddSettingRow("Sounds", Place.Row(0f, Theme.FieldHeight), Icons.Sound, "Pause/Sounds", room: 220f);
        sounds.AddSoundSwitch("Switch", Place.Right(0f, 180f, 94f), SoundOutput.SFX);
        var music = rows.AddSettingRow("Music", Place.Row(Theme.FieldHeight + 30f, Theme.FieldHeight), Icons.Music, "Pause/Music", room: 220f);
        music.AddSoundSwitch("Switch", Place.Right(0f, 180f, 94f), SoundOutput.Music);
        var language = rows.AddSettingRow(
            "Language", Place.Row(2f * (Theme.FieldHeight + 30f), Theme.FieldHeight), Icons.Language, "Pause/Language", room: 330f);
        var dropdown = language.AddDropdown("Dropdown", Place.Right(0f, 320f, Theme.FieldHeight), "English", "Français");
        dropdown.Node.Add<SetLanguageCheatDropdownHandler>();

        // The button begins at 130 from the bottom, 36 above the version text, which spans 44 to
        // 94.
        var resume = card.AddButton("Continue", Place.BottomRow(130f, Theme.ButtonHeight, Padding), "Common/Continue");
        var version = card.AddText("Version", Place.BottomRow(44f, 50f, Padding), Theme.Caption, $"Version {App.Info.Version}");

        // Seven quick taps on the version switch a tester's cheats on, and the bug button opens their tools.
        version.IsPointerTarget = true;
        version.Node.Add<CheatButton>();
        TesterContent.AddTesterButton(card, Place.TopLeft(36f, 36f, 110f, 116f));
        var close = shell.AddCloseButton();
        root.Add(new PausePopup { continueButton = resume, closeButton = close });
    }

    private static void BuildTutorial(SceneNode root)
    {
        var shell = root.MakePopup("Tutorial/Title", height: 1340f, width: 880f);
        var card = shell.Card;
        var body = Theme.Body with { Size = 46f };
        // All the rows are offsets from this top, so changing it moves the lesson as a whole. Each
        // offset leaves 20 or 30 below the row before it.
        var top = PopupShell.ContentTop - 20f;
        card.AddTerm("Spell", Place.Row(top, 120f, Padding), body, "Tutorial/Spell");
        // A word of both languages.
        AddSampleTiles(card.AddChild("Word", Place.Row(top + 140f, 130f, Padding)), ("A", 1, true), ("R", 1, true), ("T", 1, true));
        card.AddTerm("Longer", Place.Row(top + 300f, 130f, Padding), body, "Tutorial/Longer");
        card.AddTerm("Keep", Place.Row(top + 460f, 130f, Padding), body, "Tutorial/Keep");
        // These two tiles show the double and triple colours with their badges, x2 and x3.
        AddSampleTiles(card.AddChild("Combos", Place.Row(top + 610f, 130f, Padding)), ("A", 2, false), ("T", 3, false));
        card.AddTerm("Goal", Place.Row(top + 770f, 130f, Padding), body, "Tutorial/Goal");
        var resume = card.AddButton("Continue", Place.BottomRow(70f, Theme.ButtonHeight, Padding), "Common/Continue");
        root.Add(new TutorialPopup { continueButton = resume });
    }

    // Flat pictures of tiles, in the colours that the grid gives them.
    private static void AddSampleTiles(SceneNode row, params (string Letter, int Multiplier, bool IsSelected)[] tiles)
    {
        const float Size = 112f;
        const float Gap = 20f;
        // This is the centre of the first tile when the row is centred on 0. Three tiles are 3 *
        // 112 + 2 * 20 = 376 wide, so they stand at -132, 0 and 132; two stand at -66 and 66.
        var left = -(tiles.Length * Size + (tiles.Length - 1) * Gap) / 2f + Size / 2f;
        foreach (var (i, (letter, multiplier, isSelected)) in tiles.Index())
        {
            // Selection comes before the multiplier, so a selected tile shows the selected colour
            // whatever it multiplies by. Any multiplier from 3 up takes the triple colour.
            var colour = isSelected ? Theme.SelectedTile : multiplier >= 3 ? Theme.TripleTile : multiplier == 2 ? Theme.DoubleTile : Theme.Tile;
            var tile = row.AddShape(letter, Place.Center(Size, Size).Moved(left + i * (Size + Gap)), colour, 26f);
            (tile.LipHeight, tile.LipColor) = (10f, Color.Lerp(colour, Theme.Ink, 0.3f));
            var look = Theme.Figure with { Size = 66f, Color = isSelected ? Color.White : Theme.Ink };
            // The bottom inset equals LipHeight, which centres the letter on the face above the
            // lip.
            tile.Node.AddText("Letter", Place.Fill(0f, 0f, 0f, 10f), look, letter);
            // A multiplier of 1 changes nothing, so it gets no badge.
            if (multiplier >= 2)
                tile.Node.AddBadge("Badge", Place.TopRight(-14f, -16f, 60f, 40f), $"x{multiplier}");
        }
    }
}
