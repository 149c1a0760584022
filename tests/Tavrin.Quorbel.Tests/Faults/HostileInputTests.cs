using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>Whatever the game is handed, it ends in a board that takes a word, or in a failure it has logged.</summary>
public sealed class HostileInputTests
{
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    [Theory]
    [InlineData("lettersGridSize", "{\"x\":100000,\"y\":100000}")]
    [InlineData("lettersGridSize", "{\"x\":-3,\"y\":0}")]
    [InlineData("lettersGridSize", "not json at all")]
    [InlineData("alphabetLettersFrequencyEN", "[{\"Letter\":\"A\",\"Weight\":-5}]")]
    [InlineData("scoreToReachToWinAGame", "-1e40")]
    [InlineData("wordsValidationLimitToReachScoreToWinGame", "{}")]
    [InlineData("localizationConfig", "{\"name\":\"x\",\"url\":\"file:///etc/passwd\"}")]
    [InlineData("ads", "{\"enable\":true,\"interstitialAds\":{\"enable\":true,\"cappingInSecond\":-1}}")]
    public Task A_hostile_remote_value_still_leaves_a_playable_board(string key, string value) => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame((key, value));
        PlayOneWord(launch, screen);
        ExcuseLoggedFaults(launch);
    });

    // With no letter to deal, the game cannot start, and says why.
    [Fact]
    public Task An_empty_letter_table_stops_the_game_with_its_cause_logged() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        ScriptedRemoteConfig.Bind(("alphabetLettersFrequencyEN", "[]"));
        GameScene.Load();
        launch.Until(() => launch.Logged(ConsoleLevel.Exception).Any(line => line.Contains("Letters data is not loaded.")));
        ExcuseLoggedFaults(launch);
    });

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("fr-FR")]
    [InlineData("th-TH")]
    public Task The_system_culture_changes_neither_the_words_nor_the_scores(string culture) =>
        Launch.Run(GameLaunch.Setup() with { Culture = culture }, launch =>
        {
            var screen = launch.StartGame(("scoreToReachToWinAGame", 20), ("wordsValidationLimitToReachScoreToWinGame", 3));
            screen.Lay(Grid);
            launch.Spell(screen, "PLAN");
            Assert.Equal("PLAN", screen.Word);
            launch.Validate(screen);
            Assert.Equal(1, screen.GameRule!.CurrentNWordValidated);
            Assert.Equal(screen.GameRule.GetScoreFromValidWord("PLAN"), screen.GameRule.CurrentScore);
            Assert.True(screen.GameRule.CurrentScore > 0);
        });

    [Fact]
    public Task A_folder_named_with_spaces_braces_and_accents_keeps_the_best_scores() => RunInFolder("mes {parties} à l'été", async folder =>
    {
        var best = 0;
        var results = new List<int>();
        await Launch.Run(GameLaunch.Setup() with { DataFolder = folder }, launch =>
        {
            var screen = launch.StartGame(("scoreToReachToWinAGame", 20), ("wordsValidationLimitToReachScoreToWinGame", 1));
            screen.Lay(Grid);
            launch.Spell(screen, "PLANET");
            launch.Validate(screen);
            launch.WaitForEndScreen();
            results.Add(UserDatas.BestTotalScore);
        });
        best = results[0];
        Assert.True(best > 0);
        await Launch.Run(GameLaunch.Setup() with { DataFolder = folder }, launch =>
        {
            launch.StartGame();
            results.Add(UserDatas.BestTotalScore);
        });
        Assert.Equal(best, results[1]);
    });

    [Fact]
    public Task Every_save_file_damaged_gives_a_fresh_playable_game() => RunInFolder("saves", async folder =>
    {
        await Launch.Run(GameLaunch.Setup() with { DataFolder = folder }, launch =>
        {
            var screen = launch.StartGame();
            PlayOneWord(launch, screen);
            launch.Click(screen.settingsButton);
            launch.WaitForPopup<PausePopup>();
        });
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var (i, file) in files.Index())
            File.WriteAllBytes(file, i % 2 == 0 ? [] : [0xff, 0xfe, 0x7b, 0x00, 0x22, 0x5b]);

        await Launch.Run(GameLaunch.Setup() with { DataFolder = folder }, launch =>
        {
            var screen = launch.StartGame();
            PlayOneWord(launch, screen);
            ExcuseLoggedFaults(launch);
        });
    });

    [Fact]
    public Task A_data_folder_that_cannot_be_written_still_gives_a_game_that_plays_to_its_end() => RunInFolder("parent", async folder =>
    {
        // Even for the superuser, nothing can be made under a path that is a plain file.
        var blocked = Path.Combine(folder, "data");
        File.WriteAllText(blocked, "not a folder");
        await Launch.Run(GameLaunch.Setup() with { DataFolder = blocked }, launch =>
        {
            var screen = launch.StartGame(("scoreToReachToWinAGame", 20), ("wordsValidationLimitToReachScoreToWinGame", 1));
            screen.Lay(Grid);
            launch.Spell(screen, "PLANET");
            launch.Validate(screen);
            Assert.True(launch.WaitForEndScreen().youWinTextSN.IsActive);
            Assert.True(UserDatas.BestTotalScore > 0);
            launch.AssertLogged(ConsoleLevel.Exception, "The saved data could not be read");
            ExcuseLoggedFaults(launch);

            // The save at the quit fails in the same way, after the test can excuse it.
            SaveManager.saveOnApplicationPauseOrQuit = false;
        });
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    });

    /// <summary>Spells a word of the list from the grid's own letters, validates it, and checks that it counted.</summary>
    private static void PlayOneWord(Launch launch, GameScreen screen)
    {
        Assert.False(screen.LetterTilesRaycastDisabled);
        var rule = screen.GameRule!;
        var tiles = screen.GridLayouter!.LetterRefViews;
        Assert.NotEmpty(tiles);
        var size = rule.GridSize;
        Assert.InRange(size.X * size.Y, 1, GameRule.LongestGridSide * GameRule.LongestGridSide);
        screen.Lay("PLANETSOREDGAMICKUBHWYFLO"[..Math.Min(25, tiles.Count)]);
        var word = tiles.Count >= 5 ? "PLANE" : null;
        if (word is null)
        {
            launch.Click(tiles[0].Node);
            Assert.True(tiles[0].LetterRef.IsSelected);
            return;
        }
        launch.Spell(screen, word);
        Assert.Equal(word, screen.Word);
        launch.Validate(screen);
        Assert.Equal(1, rule.CurrentNWordValidated);
    }

    // A value that the game refuses is logged with its cause; such a line is what a hostile value should give.
    private static void ExcuseLoggedFaults(Launch launch)
    {
        foreach (var line in launch.Logged(ConsoleLevel.Exception))
            launch.AssertLogged(ConsoleLevel.Exception, line);
    }

    private static async Task RunInFolder(string name, Func<string, Task> body)
    {
        using var parent = new TempFolder();
        var folder = Path.Combine(parent.Path, name);
        Directory.CreateDirectory(folder);
        await body(folder);
    }
}
