/*
 * Plays games on the full screen up to their end and checks the score, texts, records, reported
 * events and saved counts. The tests lay the same Grid and set the target and word limit at the
 * start, so each word's score and the game's result are known beforehand. The quitting and pausing
 * tests launch twice on one data folder, so the second launch finds only what the first one saved.
 * StartWinningWord leaves a validation under way for them to interrupt.
 */
using Newtonsoft.Json.Linq;
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class WholeGameTests
{
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    /// <summary>
    /// A word here scores the square of its length: PLANET 36, PLANE 25, and PLANE with TOE or MOT
    /// 25 + 9 = 34. A target of 20 falls to the first word, hence 1/3, while 1000 stays out of
    /// reach and the game is lost once both words are used. The French label has a no-break space
    /// before its colon.
    /// </summary>
    [Theory]
    [InlineData("English", 20, 3, "PLANET", "Words used: <size=\"110%\">1/3</size>", 36)]
    [InlineData("French", 20, 3, "PLANE", "Mots utilisés\u00a0: <size=\"110%\">1/3</size>", 25)]
    [InlineData("English", 1000, 2, "PLANE TOE", "Words used: <size=\"110%\">2/2</size>", 34)]
    [InlineData("French", 1000, 2, "PLANE MOT", "Mots utilisés\u00a0: <size=\"110%\">2/2</size>", 34)]
    public Task A_whole_game_ends_on_the_end_screen_with_its_score_records_and_report_and_leads_to_the_next(
        string language, int target, int limit, string words, string wordsUsed, int score) => Launch.Run(GameLaunch.Setup(language), launch =>
    {
        // Must come before StartGame, because the count of level_start at the end includes this
        // first game's.
        var events = RecordingServices.Bind();
        var screen = launch.StartGame(("scoreToReachToWinAGame", target), ("wordsValidationLimitToReachScoreToWinGame", limit));
        foreach (var word in words.Split(' '))
        {
            // A validated word's tiles get new letters, so the grid is laid again before each
            // word.
            screen.Lay(Grid);
            launch.Spell(screen, word);
            Assert.Equal(word, screen.Word);
            var seconds = launch.Validate(screen);
            Assert.True(seconds < 3.0, $"\"{word}\" kept the grid locked for {seconds:0.00} s.");
        }

        var end = launch.WaitForEndScreen();
        // Reaching the target exactly counts as a win.
        var isWin = target <= score;
        Assert.Equal((isWin, !isWin), (end.youWinTextSN.IsActive, end.youLoseTextSN.IsActive));
        Assert.Equal(score.ToString(), end.totalScoreText.Text);
        // Both labels are filled whatever the result; only the title above tells which one
        // applies.
        Assert.Equal((wordsUsed, wordsUsed), (end.wordsUsedWhenWin.Text, end.wordsUsedWhenLose.Text));
        // No best score was set before this game, so its score is a record whether it is won or
        // lost.
        Assert.True(end.newTotalScoreRecordSN.IsActive);
        Assert.Equal(score, UserDatas.BestTotalScore);
        // Single also fails when the end is reported twice.
        var level = events.Events.Single(e => e.Name == (isWin ? "level_end" : "level_failed"));
        Assert.Equal(score, Convert.ToInt32(level["game_total_score"]));
        Assert.Equal(7 + 3, level.Parameters.Count);

        launch.Click(end.continueButton);
        // A second click must not start another game: two level_start events are expected below,
        // one for this game and one for the next.
        launch.Click(end.continueButton);
        var next = launch.WaitForGameScreen();
        Assert.NotSame(screen, next);
        Assert.Equal(0, next.GameRule!.CurrentScore);
        Assert.Equal(2, events.EventNames.Count(name => name == "level_start"));
    });

    [Theory]
    [InlineData("English", "2 words left", "1 word left")]
    [InlineData("French", "2 mots restants", "1 mot restant")]
    public Task The_words_left_read_in_the_singular_on_the_last_word(string language, string before, string last) =>
        Launch.Run(GameLaunch.Setup(language), launch =>
        {
            // PLANE's 25 points stay far below 1000, so the game goes on after the first of its
            // two words and the label can be read again.
            var screen = launch.StartGame(("scoreToReachToWinAGame", 1000), ("wordsValidationLimitToReachScoreToWinGame", 2));
            Assert.Equal(before, WordsLeft(screen));
            screen.Lay(Grid);
            launch.Spell(screen, "PLANE");
            launch.Validate(screen);
            Assert.Equal(last, WordsLeft(screen));
        });

    // The background's bands are all blue with little red, while the tiles and the end screen's card are cream: where
    // the two overlap, a frame that shows either is warm.
    [Theory]
    [InlineData(20)]
    [InlineData(1000)]
    public Task The_board_stays_until_the_end_screen_covers_it(int target) => Launch.Run(GameLaunch.Setup(), launch =>
    {
        // With a limit of one word PLANET ends the game either way: its 36 points win against 20
        // and lose against 1000.
        var screen = launch.StartGame(("scoreToReachToWinAGame", target), ("wordsValidationLimitToReachScoreToWinGame", 1));
        screen.Lay(Grid);
        launch.Spell(screen, "PLANET");
        launch.Click(screen.validateWordButton);

        EndGameScreen? end = null;
        // Snapshot is the loop's only call that moves the game on, so each pass examines one more
        // frame until the end screen has fully opened.
        for (var frame = 1; !(UIManager.TryGetScreen(out end) && end.CurrentState == UIState.Opened); frame++)
        {
            // Turns an end screen that never opens into a failure instead of an endless loop.
            Assert.True(frame < 600, "The end screen never opened.");
            var red = MeanRed(launch.Snapshot(), left: 0.11f, bottom: 0.25f, right: 0.89f, top: 0.56f);
            Assert.True(red > 0.35f, $"Frame {frame} after the click shows neither the board nor the end screen (red {red:0.00}).");
        }
        Assert.Equal(target <= 36, end.youWinTextSN.IsActive);
    });

    [Fact]
    public Task A_game_that_only_equals_the_best_scores_shows_no_record() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame(("scoreToReachToWinAGame", 20));
        (UserDatas.BestTotalScore, UserDatas.BestWordScore) = (36, 36);
        // The bests were set to 36 after the start and before the word, so PLANET's 36 only equals
        // them; a record takes a higher score.
        screen.Lay(Grid);
        launch.Spell(screen, "PLANET");
        launch.Validate(screen);

        var end = launch.WaitForEndScreen();
        Assert.False(end.newTotalScoreRecordSN.IsActive);
        Assert.False(end.newBestWordScoreRecordSN.IsActive);
    });

    // PLANET scores 36 against a target of 20, so it wins: the quit comes once the rule has scored it, or later, while the
    // score bar counts it up, and in both cases before the end of the game, which the restart finds counted.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Quitting_while_the_winning_word_is_scored_keeps_its_best_scores_and_its_end_for_the_restart(bool whileCounting)
    {
        // Declared outside both launches so that the folder outlives the first one.
        using var data = new TempFolder();
        await Launch.Run(GameLaunch.Setup() with { DataFolder = data.Path }, launch =>
        {
            var screen = StartWinningWord(launch);
            // While counting, the label shows something between its first text, 0/20, and its
            // last, 36/20. The other case stops as soon as the rule holds the score.
            launch.Until(() => whileCounting
                ? screen.scoreProgressBar.scoreLabel.Text is not ("0/20" or "36/20")
                : screen.GameRule!.CurrentScore > 0);
            // The end has not been counted yet at this point; returning from here closes the game
            // in the middle of the validation.
            Assert.Equal(0, CurrentUserLifeCycleManager.GetGlobalEndedGameCount());
        });
        await Launch.Run(GameLaunch.Setup() with { DataFolder = data.Path }, launch =>
        {
            launch.StartGame();
            Assert.Equal((36, 36, 1), (UserDatas.BestTotalScore, UserDatas.BestWordScore, CurrentUserLifeCycleManager.GetGlobalEndedGameCount()));
        });
    }

    [Fact]
    public async Task Pausing_while_the_winning_word_is_scored_saves_its_best_scores_and_its_end_and_the_game_still_ends_once_with_its_records()
    {
        using var data = new TempFolder();
        await Launch.Run(GameLaunch.Setup() with { DataFolder = data.Path }, launch =>
        {
            var events = RecordingServices.Bind();
            var screen = StartWinningWord(launch);
            launch.Until(() => screen.GameRule!.CurrentScore > 0);
            // Pausing makes the game save, so the last backup read next must already hold the
            // outcome of the word.
            GameLoop.SetPaused(true);
            var saved = BackupManager.GetLastSave<SaveData>();
            // A missing entry gives null and so a readable mismatch, while a duplicate key makes
            // SingleOrDefault throw.
            Assert.Equal([36, 36], new[] { UserDatas.BEST_TOTAL_SCORE, UserDatas.BEST_WORD_SCORE }
                .Select(key => saved.Ints.SingleOrDefault(entry => entry.Key == key)?.Value));
            Assert.Equal(1, SavedEndedGames(saved));
            GameLoop.SetPaused(false);

            var end = launch.WaitForEndScreen();
            // The pause has already stored 36 as the best score, so the end screen must not judge
            // the record against that stored value, which the score merely equals.
            Assert.True(end.newTotalScoreRecordSN.IsActive);
            Assert.True(end.newBestWordScoreRecordSN.IsActive);
            // The end counted by the pause and the real end are the same one, so the total must
            // not become 2.
            Assert.Equal(1, CurrentUserLifeCycleManager.GetGlobalEndedGameCount());
            Assert.Single(events.Events, each => each.Name == "level_end");
        });
        await Launch.Run(GameLaunch.Setup() with { DataFolder = data.Path }, launch =>
        {
            launch.StartGame();
            Assert.Equal(1, CurrentUserLifeCycleManager.GetGlobalEndedGameCount());
        });
    }

    // A pause saves the end of the first game, PLANE's 25 against a target of 20. Then the word no longer ends it (the target
    // is raised under it, a stand-in for anything that keeps that validation from its end), so the language change that the
    // word held back starts a second game on the same screen. That game has its own end to save: PLANTES' 49.
    [Fact]
    public async Task A_game_started_on_the_screen_of_a_game_whose_end_a_pause_saved_saves_its_own_end()
    {
        using var data = new TempFolder();
        await Launch.Run(GameLaunch.Setup() with { DataFolder = data.Path }, launch =>
        {
            var screen = launch.StartGame(("scoreToReachToWinAGame", 20));
            // Kept so that the wait below can tell when the language change has put another rule
            // on the screen.
            var first = screen.GameRule!;
            screen.Lay(Grid);
            launch.Spell(screen, "PLANE");
            launch.Click(screen.validateWordButton);
            launch.Until(() => first.CurrentScore > 0);
            GameLoop.SetPaused(true);
            GameLoop.SetPaused(false);
            // The word has scored its 25 points but the end has not been judged yet, so raising
            // the target now keeps this game going.
            first.ScoreToReach = 1000;
            Localization.Language = Localization.French;
            Localization.Relocalize(force: true);

            // A new rule alone is not enough: the tiles must accept presses again before the next
            // word is spelled.
            launch.Until(() => screen.GameRule != first && !screen.LetterTilesRaycastDisabled, seconds: 10);
            screen.Lay(Grid);
            launch.Spell(screen, "PLANTES");
            launch.Until(() => screen.validateWordButton.Interactable, seconds: 10);
            launch.Validate(screen);
            var end = launch.WaitForEndScreen();
            // The bests saved by the pause are 25, so 49 is a true record for the second game.
            Assert.True(end.newTotalScoreRecordSN.IsActive);
            Assert.True(end.newBestWordScoreRecordSN.IsActive);
        });
        await Launch.Run(GameLaunch.Setup() with { DataFolder = data.Path }, launch =>
        {
            launch.StartGame();
            // Finding 25 here would mean that the first game's save had kept the second from
            // saving its own.
            Assert.Equal((49, 49), (UserDatas.BestTotalScore, UserDatas.BestWordScore));
        });
    }

    /// <summary>
    /// Returns right after the click, with the word neither scored nor the game ended, so the
    /// caller picks the moment to step in. PLANET's 36 points against 20 make the win certain.
    /// </summary>
    private static GameScreen StartWinningWord(Launch launch)
    {
        var screen = launch.StartGame(("scoreToReachToWinAGame", 20));
        screen.Lay(Grid);
        launch.Spell(screen, "PLANET");
        launch.Click(screen.validateWordButton);
        return screen;
    }

    /// <summary>
    /// Reads the count from the saved JSON rather than from the live manager, which could be ahead
    /// of the disk. A missing user entry throws, while a missing game type reads as 0.
    /// </summary>
    private static int SavedEndedGames(SaveData saved) => JObject.Parse(saved.Strings
        .Single(entry => entry.Key == "currentUserLifeCycle").Value!)["gameTypesToEndedGameCounts"]!.Value<int>("ScoringSolo");

    /// <summary>
    /// Joins the number and its localized noun, as singular and plural differ only in the noun.
    /// </summary>
    private static string WordsLeft(GameScreen screen)
    {
        var group = screen.wordsLeftGroup;
        return $"{group.wordsLeftAmountText.Text} {group.wordsLeftLabel.Node.Get<Label>().Text}";
    }

    /// <summary>
    /// Averages red over a rectangle given in fractions of the picture, taking every fourth pixel
    /// both ways. At a width of 540, 0.11 to 0.89 gives x from 59 up to 479. A rectangle without
    /// pixels yields NaN, which fails the caller's comparison instead of passing it.
    /// </summary>
    private static float MeanRed(Picture picture, float left, float bottom, float right, float top)
    {
        var (sum, count) = (0f, 0);
        for (var x = (int)(left * picture.Width); x < right * picture.Width; x += 4)
        {
            for (var y = (int)(bottom * picture.Height); y < top * picture.Height; y += 4, count++)
                sum += picture[x, y].R;
        }
        return sum / count;
    }
}
