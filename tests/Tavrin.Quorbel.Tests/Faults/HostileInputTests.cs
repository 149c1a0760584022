/*
 * Feeds the game bad remote values, foreign system cultures, damaged saves and an unusable data
 * folder, each in a launch of its own. A remote value is passed to StartGame, and the test then
 * plays with one of two helpers: PlayOneWord lays known letters, while PlayAWordOfTheBoard uses
 * those that were dealt, and so proves that the deal itself is playable. Tests of fallback also
 * read the recorded crash log and compare the settings in force with the shipped defaults. Where
 * exceptions are expected, ExcuseLoggedFaults accepts them as the last step. Tests that need files
 * on disk run inside RunInFolder.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>Whatever the game is handed, it ends in a board that takes a word, or in a failure it has logged.</summary>
public sealed class HostileInputTests
{
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    /// <summary>
    /// These cases ask for no particular fallback: any board that passes PlayOneWord will do, and
    /// exceptions logged on the way are excused.
    /// </summary>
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

    // Each would give a board on which no word can ever count, or a game judged before its first word.
    [Theory]
    [InlineData("lettersGridSize", "{\"x\":0,\"y\":0}")]
    [InlineData("lettersGridSize", "{\"x\":1,\"y\":1}")]
    [InlineData("lettersGridSize", "{\"x\":0,\"y\":4}")]
    [InlineData("lettersGridSize", "{\"x\":40,\"y\":2}")]
    [InlineData("alphabetLettersFrequencyEN", "[]")]
    [InlineData("alphabetLettersFrequencyEN", "null")]
    [InlineData("alphabetLettersFrequencyEN", "[{\"Letter\":\"A\",\"Weight\":0},{\"Letter\":\"T\",\"Weight\":0}]")]
    [InlineData("alphabetLettersFrequencyEN", "[{\"Letter\":\"A\",\"Weight\":-5},{\"Letter\":\"T\",\"Weight\":1}]")]
    [InlineData("alphabetLettersFrequencyEN", "[{\"Letter\":\"A\",\"Weight\":1e400},{\"Letter\":\"T\",\"Weight\":1}]")]
    [InlineData("alphabetLettersFrequencyEN", "[{\"Letter\":\"A\",\"Weight\":3e38},{\"Letter\":\"T\",\"Weight\":3e38}]")]
    [InlineData("wordsValidationLimitToReachScoreToWinGame", "0")]
    [InlineData("wordsValidationLimitToReachScoreToWinGame", "-3")]
    [InlineData("scoreToReachToWinAGame", "0")]
    [InlineData("scoreToReachToWinAGame", "-5")]
    public Task A_remote_value_that_leaves_no_word_to_play_gives_way_to_the_shipped_one(string key, string value) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            // Bound before the game starts, so that a warning given while the remote values are
            // read reaches this crash log.
            var services = RecordingServices.Bind();
            var screen = launch.StartGame((key, value));
            var rule = screen.GameRule!;

            Assert.Contains(services.CrashLog, line => line.Contains(
                $"\"{key}\" leaves no word to play, so the shipped default is used: {value}", StringComparison.Ordinal));
            // The expected values are read from the shipped defaults and not written out here, so
            // a change to those defaults needs no change to this test.
            var grid = RemoteConfigManager.GetDefaultObject<GridSizeConfig>("lettersGridSize");
            Assert.Equal(new Vector2Int(grid.x, grid.y), rule.GridSize);
            Assert.Equal(Shipped<WeightedLetter[]>("alphabetLettersFrequencyEN"), WeightedLettersLoader.WeightedLetters);
            Assert.Equal(
                (Shipped<int>("wordsValidationLimitToReachScoreToWinGame"), Shipped<int>("scoreToReachToWinAGame")),
                (rule.NWordToReachScore, rule.ScoreToReach));
            PlayOneWord(launch, screen);
            // A word limit or a target score of zero or less would already be met after this word,
            // so a game that is still open shows that the shipped limits are in force.
            Assert.False(rule.TryEndGame(out _));
        });

    // Each is shaped well, yet deals a board on which no word can be spelled: at the first deal, or on seed 9 after the first word.
    [Theory]
    [InlineData("lettersGridSize", "{\"x\":1,\"y\":2}", 1, false)]
    [InlineData("lettersGridSize", "{\"x\":2,\"y\":1}", 1, false)]
    [InlineData("lettersGridSize", "{\"x\":1,\"y\":2}", 9, true)]
    [InlineData("alphabetLettersFrequencyEN", "[{\"Letter\":\"Q\",\"Weight\":1}]", 1, false)]
    public Task A_remote_value_that_deals_a_board_without_a_word_gives_way_and_the_game_goes_on(
        string key, string value, int seed, bool afterAWord) => Launch.Run(GameLaunch.Setup() with { Seed = seed }, launch =>
    {
        var services = RecordingServices.Bind();
        // The limits are set out of reach so that the game cannot end during the test: the loop
        // below allows at most 20 words and two more follow, which stays under 30.
        var screen = launch.StartGame((key, value), ("wordsValidationLimitToReachScoreToWinGame", 30), ("scoreToReachToWinAGame", 100_000));
        var rule = screen.GameRule!;
        var warning = $"\"{key}\" leaves no word to play, so the shipped default is used: {value}";

        // Plays on until the warning appears. When the first deal already fails, the warning is
        // there after StartGame, the loop body never runs and the count stays 0; on seed 9 at
        // least one word has to be played first. The bound of 20 turns a warning that never comes
        // into a failure instead of an endless loop.
        while (!services.CrashLog.Any(line => line.Contains(warning, StringComparison.Ordinal)))
        {
            Assert.True(rule.CurrentNWordValidated < 20, $"After {rule.CurrentNWordValidated} words, the remote value still deals the boards.");
            PlayAWordOfTheBoard(launch, screen);
        }
        Assert.Equal(afterAWord, rule.CurrentNWordValidated > 0);
        var grid = RemoteConfigManager.GetDefaultObject<GridSizeConfig>("lettersGridSize");
        Assert.Equal(new Vector2Int(grid.x, grid.y), rule.GridSize);
        Assert.Equal(Shipped<WeightedLetter[]>("alphabetLettersFrequencyEN"), WeightedLettersLoader.WeightedLetters);
        // Two words are played because the first proves the replacement board, and the second
        // proves the letters dealt after it under the shipped settings.
        PlayAWordOfTheBoard(launch, screen);
        PlayAWordOfTheBoard(launch, screen);
    });

    // The new language's board is dealt while its list is still loading, and only that list can judge it: A and W spell English
    // words alone, E and U French ones alone. The player changes the language in the pause popup.
    [Theory]
    [InlineData("[{\"Letter\":\"A\",\"Weight\":1},{\"Letter\":\"W\",\"Weight\":1}]", true)]
    [InlineData("[{\"Letter\":\"E\",\"Weight\":1},{\"Letter\":\"U\",\"Weight\":1}]", false)]
    public Task A_board_dealt_on_a_change_of_language_is_judged_by_the_words_of_that_language(string table, bool givesWay) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            const string Key = "alphabetLettersFrequencyFR";
            var services = RecordingServices.Bind();
            var screen = launch.StartGame(
                (Key, table), ("wordsValidationLimitToReachScoreToWinGame", 30), ("scoreToReachToWinAGame", 100_000));
            // Kept for comparison: the change of language brings a new rule object, so a different
            // reference is the sign that the new board has been dealt.
            var english = screen.GameRule;

            launch.Click(screen.settingsButton);
            var dropdown = launch.WaitForPopup<PausePopup>().Node.FindBelow<SetLanguageCheatDropdownHandler>()!.Dropdown;
            launch.Click(dropdown);
            // The entry is looked up only after the click that opens the dropdown, since its path
            // runs through the opened list.
            launch.Click(dropdown.Node.FindChild("Open List/List/Content/Français")!);
            launch.Click(launch.WaitForPopup<PausePopup>().continueButton);
            launch.Until(() => screen.GameRule != english && !screen.LetterTilesRaycastDisabled);
            // "eu" is a French word, so its being accepted shows that the French list is loaded
            // and can now judge the board.
            launch.Until(() => ValidWordsListLoader.Instance.IsValidWord("eu"));

            // The new tiles grow in, and a press lands on them once they rest.
            launch.Advance(1.0);

            // Played before the log is read: a board still made of A and W would hold no French
            // word, so this step fails unless the fallback has already dealt another.
            PlayAWordOfTheBoard(launch, screen);
            var warning = $"\"{Key}\" leaves no word to play, so the shipped default is used: {table}";
            // Checked in both directions: the A and W table must be reported, and the E and U
            // table, which spells French words, must not be.
            Assert.Equal(givesWay, services.CrashLog.Any(line => line.Contains(warning, StringComparison.Ordinal)));
            // A table that gives way is replaced by the shipped French one; otherwise the remote
            // table itself must still be in use.
            var inForce = givesWay ? Shipped<WeightedLetter[]>(Key) : RemoteConfigManager.GetArray<WeightedLetter>(Key);
            Assert.Equal(inForce, WeightedLettersLoader.WeightedLetters);
            PlayAWordOfTheBoard(launch, screen);
        });

    /// <summary>
    /// These cultures differ in ways that could leak into parsing or casing: Turkish upper-cases i
    /// to a dotted İ, French writes a decimal comma, and Thai uses the Buddhist calendar.
    /// </summary>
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
            // The expected score comes from the rule itself, so the check that follows is needed:
            // without it, a culture that turned every score into 0 would pass.
            Assert.Equal(screen.GameRule.GetScoreFromValidWord("PLAN"), screen.GameRule.CurrentScore);
            Assert.True(screen.GameRule.CurrentScore > 0);
        });

    /// <summary>
    /// The first launch finishes a game, which sets a best score, and the second launch on the same
    /// folder plays nothing, so the score it reports can only have been read back from disk.
    /// </summary>
    [Fact]
    public Task A_folder_named_with_spaces_braces_and_accents_keeps_the_best_scores() => RunInFolder("mes {parties} à l'été", async folder =>
    {
        var best = 0;
        var results = new List<int>();
        await Launch.Run(GameLaunch.Setup() with { DataFolder = folder }, launch =>
        {
            // With a limit of one word, PLANET ends the game at once and the end screen follows.
            var screen = launch.StartGame(("scoreToReachToWinAGame", 20), ("wordsValidationLimitToReachScoreToWinGame", 1));
            screen.Lay(Grid);
            launch.Spell(screen, "PLANET");
            launch.Validate(screen);
            launch.WaitForEndScreen();
            results.Add(UserDatas.BestTotalScore);
        });
        best = results[0];
        // Guards the comparison at the end, which would also hold if both launches reported 0.
        Assert.True(best > 0);
        await Launch.Run(GameLaunch.Setup() with { DataFolder = folder }, launch =>
        {
            launch.StartGame();
            results.Add(UserDatas.BestTotalScore);
        });
        Assert.Equal(best, results[1]);
    });

    /// <summary>
    /// A first launch plays a word and opens the pause popup to leave real save files behind; these
    /// are then damaged, and a second launch on the same folder must start and count a word.
    /// </summary>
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
        // Without this check, a launch that saved nothing would leave nothing to damage and the
        // test would prove nothing.
        Assert.NotEmpty(files);
        // Files at even positions are emptied and those at odd positions get six bytes of junk, so
        // with two files or more both kinds of damage are met in one launch.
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
        // The data folder's path is taken by a plain file, so creating a folder or a save beneath
        // it fails whatever the user's rights are.
        File.WriteAllText(blocked, "not a folder");
        await Launch.Run(GameLaunch.Setup() with { DataFolder = blocked }, launch =>
        {
            var screen = launch.StartGame(("scoreToReachToWinAGame", 20), ("wordsValidationLimitToReachScoreToWinGame", 1));
            screen.Lay(Grid);
            launch.Spell(screen, "PLANET");
            launch.Validate(screen);
            // Winning and the best score must work from memory alone, since nothing can be stored.
            Assert.True(launch.WaitForEndScreen().youWinTextSN.IsActive);
            Assert.True(UserDatas.BestTotalScore > 0);
            launch.AssertLogged(ConsoleLevel.Exception, "The saved data could not be read");
            ExcuseLoggedFaults(launch);

            // The save at the quit fails in the same way, after the test can excuse it.
            SaveManager.saveOnApplicationPauseOrQuit = false;
        });
        // The file standing in the way must be neither replaced nor written to.
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    });

    /// <summary>Spells a word of the list from the grid's own letters, validates it, and checks that it counted.</summary>
    private static void PlayOneWord(Launch launch, GameScreen screen)
    {
        // Needs a rule that has counted no word yet, because the final check expects exactly 1.
        Assert.False(screen.LetterTilesRaycastDisabled);
        var rule = screen.GameRule!;
        var tiles = screen.GridLayouter!.LetterRefViews;
        Assert.NotEmpty(tiles);
        var size = rule.GridSize;
        Assert.InRange(size.X * size.Y, 1, GameRule.LongestGridSide * GameRule.LongestGridSide);
        // Overwrites the dealt letters so that the word does not depend on chance. The text has 25
        // letters and is cut to the number of tiles on a smaller board; it begins with PLANE, so
        // five tiles are enough to spell that word.
        screen.Lay("PLANETSOREDGAMICKUBHWYFLO"[..Math.Min(25, tiles.Count)]);
        var word = tiles.Count >= 5 ? "PLANE" : null;
        // A board of fewer than five tiles cannot hold PLANE, so it only has to show that a press
        // selects a tile.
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

    /// <summary>Spells the longest word of the list that the board's own letters hold, validates it, and checks that it counted.</summary>
    private static void PlayAWordOfTheBoard(Launch launch, GameScreen screen)
    {
        // Unlike PlayOneWord, this leaves the letters as dealt and compares with the count taken
        // beforehand, so it can be called repeatedly in one game.
        var rule = screen.GameRule!;
        var words = rule.CurrentNWordValidated;
        var word = rule.LongestWordOnTheBoard();
        Assert.True(word is not null, $"No word of the list can be spelled on the board {string.Concat(rule.AllCells.Select(cell => cell.Letter))}.");

        launch.Spell(screen, word);
        launch.Validate(screen);
        // Waits until the tiles take presses again, so that a following call can start spelling
        // straight away.
        launch.Until(() => !screen.LetterTilesRaycastDisabled);
        Assert.Equal(words + 1, rule.CurrentNWordValidated);
    }

    /// <summary>
    /// Reads the default that ships with the game, whatever remote value the test has set for the
    /// key.
    /// </summary>
    private static T Shipped<T>(string key) => RemoteConfigManager.GetDefaultObject<T>(key)!;

    // A value that the game refuses is logged with its cause; such a line is what a hostile value should give.
    private static void ExcuseLoggedFaults(Launch launch)
    {
        // Asserting a line marks it as expected for this launch. Call this last, because an
        // exception logged afterwards is not covered.
        foreach (var line in launch.Logged(ConsoleLevel.Exception))
            launch.AssertLogged(ConsoleLevel.Exception, line);
    }

    /// <summary>
    /// The body is awaited here, not returned as a task, so that the temporary parent folder is
    /// disposed only after the launches inside have ended.
    /// </summary>
    private static async Task RunInFolder(string name, Func<string, Task> body)
    {
        using var parent = new TempFolder();
        var folder = Path.Combine(parent.Path, name);
        Directory.CreateDirectory(folder);
        await body(folder);
    }
}
