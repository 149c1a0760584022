/*
 * Plays the cheats as a tester would: each test launches the game through GameLaunch, opens a
 * popup with clicks, types an entry and checks the game rule, the inventory, the saves or the
 * logs. CheatButton.CheatIsActive and SaveManager.SaveSystem are static, so a test sets them just
 * before the click that depends on them. RecordingServices is bound before the game starts
 * wherever a test reads events or log lines, so that those of the start-up are caught too.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class CheatTests
{
    /// <summary>
    /// Rows and columns both start at 4, so a swap of the two shows: "6" in the rows cheat must
    /// give 4 columns by 6 rows, 24 tiles. "six" is no number and must leave the 4 by 4 grid with
    /// its 16 tiles.
    /// </summary>
    [Theory]
    [InlineData(nameof(SetNGridRowsCheatButtonHandler), "6", 4, 6)]
    [InlineData(nameof(SetNGridColumnsCheatButtonHandler), "6", 6, 4)]
    [InlineData(nameof(SetNGridRowsCheatButtonHandler), "six", 4, 4)]
    public Task The_grid_cheats_reached_from_the_pause_popup_set_rows_down_and_columns_across(
        string button, string entry, int columns, int rows) => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame(("lettersGridSize", "{\"x\":4,\"y\":4}"));
        // Set before the pause popup opens, because the next steps look for the tester panel's
        // button inside that popup.
        CheatButton.CheatIsActive = true;
        launch.Click(screen.settingsButton);
        var pause = launch.WaitForPopup<PausePopup>();
        launch.Click(pause.Node.FindBelow<OpenTesterPanelButton>()!.Node);
        var panel = launch.WaitForPopup<MessagePopup>();
        launch.Click(panel.Node.FindChild($"Card/Tools/{button}")!);
        var input = launch.WaitForPopup<InputPopup>();
        // The field must open with the current size in it, which is checked before the entry
        // overwrites it.
        Assert.Equal("4", input.inputField.Text);

        input.inputField.Text = entry;
        launch.Click(input.validateButton);
        launch.Step(3);

        // Columns are X and rows are Y, so the first case expects (4, 6).
        Assert.Equal(new Vector2Int(columns, rows), screen.GameRule!.GridSize);
        Assert.Equal(columns * rows, screen.GridLayouter!.LetterRefViews.Count);
        // The first tile is the top left one and the last the bottom right one. Y grows upwards,
        // so more than one row puts the last tile at a smaller Y.
        var (first, last) = (screen.GridLayouter.LetterRefViews[0].Node.Position, screen.GridLayouter.LetterRefViews[^1].Node.Position);
        Assert.Equal(columns > 1, last.X > first.X);
        Assert.Equal(rows > 1, last.Y < first.Y);
    });

    /// <summary>
    /// 25 is taken as it is, while a negative and an empty entry both have to end at 0 coins.
    /// </summary>
    [Theory]
    [InlineData("25", 25)]
    [InlineData("-4", 0)]
    [InlineData("", 0)]
    public Task The_coins_cheat_sets_an_amount_that_the_inventory_takes_and_drops_the_rest_silently(string entry, int amount) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = launch.StartGame();
            var coins = screen.Node.AddButton("Coins", Place.TopLeft(0f, 300f, 200f, 120f), term: null);
            // The type is set as the handler is created, before the click, since the popup's title
            // "Set Coin" depends on it.
            coins.Node.Add(new SetConsumableCheatButtonHandler { consumableType = Consumable.Coin });
            launch.Step();
            launch.Click(coins);
            var input = launch.WaitForPopup<InputPopup>();
            Assert.Equal("Set Coin", input.titleText.Text);

            input.inputField.Text = entry;
            launch.Click(input.validateButton);
            launch.Step(3);
            Assert.Equal(amount, ConsumablesManager<Consumable>.GetAmount(Consumable.Coin));
        });

    [Fact]
    public Task A_rule_cheat_logs_why_it_did_nothing_before_the_game_and_when_cancelled() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        // A player's console keeps only exceptions once the game has started; the crash reports keep every line.
        var services = RecordingServices.Bind();
        // No game screen is loaded yet, so the handler is called directly on a bare node. It has
        // to give up with a log line and open no input popup.
        var early = new SceneNode("Early");
        early.Add<Button>();
        early.Add<SetScoreToReachCheatButtonHandler>().Button_OnClick();
        launch.Step();
        Assert.Null(Scene.Find<InputPopup>());

        var screen = launch.StartGame(("scoreToReachToWinAGame", 100));
        var rows = screen.Node.AddButton("Rows", Place.TopLeft(0f, 300f, 200f, 120f), term: null);
        rows.Node.Add<SetNGridRowsCheatButtonHandler>();
        launch.Step();
        launch.Click(rows);
        launch.Click(launch.WaitForPopup<InputPopup>().cancelButton);
        // Gives the cancelled entry time to come back to the handler and be logged as a
        // TaskCanceledException.
        launch.Advance(1.0);

        // No remote grid size was given, so 5 by 5 is the default, untouched by the cancelled
        // cheat.
        Assert.Equal(new Vector2Int(5, 5), screen.GameRule!.GridSize);
        Assert.Contains(services.CrashLog, line => line.Contains("GameScreen not found. We can't update Game Score To Reach with cheat."));
        Assert.Contains(services.CrashLog, line => line.Contains("[GameRuleCheatButtonHandler] System.Threading.Tasks.TaskCanceledException"));
    });

    [Fact]
    public Task A_target_raised_by_the_cheat_is_the_one_the_bar_counts_towards() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame(("scoreToReachToWinAGame", 100));
        // The game starts with a target of 100. A bar that kept that first target would show
        // "/100" in its labels and fail below.
        screen.GameRule!.ScoreToReach = 500;
        screen.Lay("CATXX XXXXX XXXXX XXXXX XXXXX");
        launch.Spell(screen, "CAT");

        // The label of every frame of the count-up, not only the last one, which the objective's refresh writes too.
        var shown = new List<string>();
        launch.Click(screen.validateWordButton);
        // The condition is evaluated again and again while frames run, so it doubles as the
        // recorder of the label until the validation frees the tiles.
        launch.Until(() =>
        {
            shown.Add(screen.scoreProgressBar.scoreLabel.Text);
            return !screen.LetterTilesRaycastDisabled;
        });
        // CAT scores 9, so a label such as "4/500" between the two ends proves that the bar
        // counted up rather than jumped.
        Assert.Contains(shown, label => label is not ("0/500" or "9/500"));
        Assert.All(shown, label => Assert.EndsWith("/500", label));
        Assert.Equal("9/500", shown[^1]);
    });

    // An erase that cannot be written, as on a read-only folder, leaves the saves on the disk: the panel says so, and the game
    // stays rather than quit as if they were gone. Once the saves can be written, the same button erases them and quits.
    [Fact]
    public Task An_erase_of_the_saves_that_cannot_be_written_is_told_in_the_panel_and_does_not_quit() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var services = RecordingServices.Bind();
        var screen = launch.StartGame();
        CheatButton.CheatIsActive = true;
        launch.Click(screen.settingsButton);
        launch.Click(launch.WaitForPopup<PausePopup>().Node.FindBelow<OpenTesterPanelButton>()!.Node);
        var tools = launch.WaitForPopup<MessagePopup>().Node.FindChild("Card/Tools")!;
        var notice = tools.FindChild("EraseFailed")!;
        Assert.False(notice.IsActive);

        // Swapped in only once the panel is open, so that just the erase meets the failing saves.
        SaveManager.SaveSystem = new UnwritableSaves();
        launch.Click(tools.FindChild(nameof(ResetSaveButton))!);
        launch.Step();
        Assert.False(App.IsQuitRequested);
        Assert.True(notice.IsActiveInScene);
        Assert.Equal("The saves could not be erased.", notice.Get<GlyphicText>().Text);
        Assert.Contains(services.CrashLog, line => line.Contains("[ResetSaveButton] The saves could not be erased: No space left on device"));

        // The panel is still open after the failure, and its button has to work a second time
        // without being reopened.
        SaveManager.SaveSystem = new InMemorySaveSystem();
        launch.Click(tools.FindChild(nameof(ResetSaveButton))!);
        Assert.True(App.IsQuitRequested);
    });

    [Fact]
    public Task The_language_dropdown_shows_French_without_restarting_the_game_and_a_choice_restarts_it() =>
        Launch.Run(GameLaunch.Setup(Localization.French), launch =>
        {
            var events = RecordingServices.Bind();
            var screen = launch.StartGame();
            // The rule object stands for the running game: the same instance means no restart,
            // another one means a new game.
            var rule = screen.GameRule;
            launch.Click(screen.settingsButton);
            var pause = launch.WaitForPopup<PausePopup>();
            var dropdown = pause.Node.FindBelow<Dropdown>()!;

            // Index 1 is French and 0 is English. Showing the current language puts 1 in the
            // dropdown, which must not be taken for a player's choice, or opening the pause popup
            // would restart the game.
            Assert.Equal(1, dropdown.Value);
            Assert.Same(rule, screen.GameRule);
            Assert.Single(events.EventNames, "level_start");

            dropdown.Value = 0;
            launch.Step(3);
            Assert.Equal(Localization.English, Localization.Language);
            Assert.NotSame(rule, screen.GameRule);
            Assert.Equal(2, events.EventNames.Count(name => name == "level_start"));
        });
}
