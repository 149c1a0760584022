/*
 * Checks the rules of the game on the rule object that StartRule returns, without pressing tiles.
 * Tests change cells and settings directly, use Play to score a word in one call, then read the
 * rule's state, its events or the log. A test that needs a seed or other letters passes a
 * LaunchSetup, and comparing seeds takes one launch for each game.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class GameRuleTests
{
    [Fact]
    public Task The_word_follows_the_taps_whatever_the_clock_does() => Launch.Run(launch =>
    {
        var rule = launch.StartRule();
        var cells = rule.Select("CART");
        // The clock goes back an hour before S is selected, so ordering the selection by time
        // would give SCART.
        launch.Time.UtcNow -= TimeSpan.FromHours(1);
        rule.AllCells[0].Letter = 'S';
        rule.AllCells[0].IsSelected = true;
        Assert.Equal("CARTS", rule.GetWordFromSelectedLetters());

        // Here the given cell, A, stays and only the later ones go. They come back last selected
        // first: S, T, R.
        rule.UnselectAllLetterRefsAfterThisOne(cells[1], out var dropped);

        Assert.Equal("CA", rule.GetWordFromSelectedLetters());
        Assert.Equal("STR", string.Concat(dropped.Select(cell => cell.Letter)));
    });

    /// <summary>
    /// CAT scores 3 × 3 = 9. At a target of 10 the game goes on with a word left and is lost
    /// without one; at 9 it is won, even on the last word. With a limit of 0 the one word played is
    /// already over it, so the reached target does not help.
    /// </summary>
    [Theory]
    [InlineData(10, 2, EndGameResult.NotEnded)]
    [InlineData(10, 1, EndGameResult.Lose)]
    [InlineData(9, 2, EndGameResult.Win)]
    [InlineData(9, 1, EndGameResult.Win)]
    [InlineData(9, 0, EndGameResult.Lose)]
    public Task The_objective_judges_nine_points_in_a_word(int target, int limit, EndGameResult expected) => Launch.Run(launch =>
    {
        var rule = launch.StartRule(("scoreToReachToWinAGame", target));
        rule.NWordToReachScore = limit;
        rule.Play("CAT");

        // The tuple is evaluated from left to right, so TryEndGame has set result before it is
        // read.
        Assert.Equal((expected != EndGameResult.NotEnded, expected), (rule.TryEndGame(out var result), result));
    });

    [Fact]
    public Task Only_a_real_change_is_announced_and_a_new_grid_keeps_the_score() => Launch.Run(launch =>
    {
        var rule = launch.StartRule();
        List<string> heard = [];
        rule.GridModelUpdated += () => heard.Add("grid");
        rule.GameObjectiveUpdated += () => heard.Add("objective");
        rule.Play("CAT");

        (rule.GridSize, rule.ScoreToReach, rule.NWordToReachScore, rule.CurrentScore) = (new Vector2Int(5, 5), 500, 10, 9);
        // The assignments repeat what the rule already holds, 9 being CAT's score, so neither they
        // nor the word may raise an event.
        Assert.Empty(heard);

        (rule.GridSize, rule.ScoreToReach, rule.NWordToReachScore) = (new Vector2Int(4, 2), 50, 3);
        // One more than the 32 a side may have: the grid stays at 4 by 2 and no second grid event
        // is heard.
        rule.GridSize = new Vector2Int(33, 2);
        Assert.Equal(["grid", "objective", "objective"], heard);
        launch.AssertLogged(ConsoleLevel.Error, "[GameRule] Refused a grid of 33 by 2; playing on 4 by 2");
        Assert.Equal((0, 9, ""), (rule.AlreadySeenScore, rule.CurrentScore, rule.GetWordFromSelectedLetters()));
        Assert.All(rule.AllCells, cell => Assert.Same(cell, rule.GetLetterAtPosition(cell.PositionInGrid)));
        // On 4 by 2 the second coordinate can only be 0 or 1, so 2 lies just outside.
        Assert.Throws<ArgumentOutOfRangeException>("position", () => rule.GetLetterAtPosition(new GridPosition(1, 2)));
    });

    /// <summary>
    /// The cell count alone cannot judge a size: -2 by -2 multiplies to 4, and 100000 by 100000
    /// overflows an int. 32 by 32 is the accepted case, with all its 1024 cells, while a size
    /// without y falls back.
    /// </summary>
    [Theory]
    [InlineData("""{"x":100000,"y":100000}""", 25)]
    [InlineData("""{"x":-2,"y":-2}""", 25)]
    [InlineData("""{"x":32,"y":32}""", 1024)]
    [InlineData("""{"x":3}""", 25)]
    public Task An_impossible_remote_grid_falls_back_to_five_by_five(string json, int cells) => Launch.Run(launch =>
    {
        var rule = launch.StartRule(("lettersGridSize", json));

        Assert.Equal((cells, cells), (rule.AllCells.Count, rule.GridSize.X * rule.GridSize.Y));
        Assert.False(rule.TryValidateWord(out _));
    });

    // A word that leaves only Q on the rest of the board makes the two letters drawn for it the only hope of a next word.
    [Fact]
    public Task On_the_shipped_values_the_letters_after_a_word_are_drawn_again_until_a_word_can_be_spelled() => Launch.Run(launch =>
    {
        var rule = launch.StartRule();
        // Repeated because a single draw could make a word possible by luck.
        for (var word = 0; word < 8; word++)
        {
            rule.AllCells.ForEach(cell => cell.Letter = 'Q');
            rule.Play("AT");

            Assert.True(rule.LongestWordOnTheBoard() is not null, $"No word can be spelled after the word {word + 1}.");
        }
    });

    [Fact]
    public async Task Shipped_letters_that_spell_nothing_are_reported_after_a_few_draws()
    {
        // With Q as the only letter to draw, no number of draws can help, so the rule must give
        // up, report it and keep the board.
        using var streaming = StreamingAssetsCopy.Make(("alphabetLettersFrequencyEN", """[{"Letter":"Q","Weight":1}]"""));
        await Launch.Run(new LaunchSetup { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            var rule = launch.StartRule();

            launch.AssertLogged(ConsoleLevel.Error, "No word can be spelled on the 5 by 5 board after 20 draws of the shipped letters.");
            Assert.All(rule.AllCells, cell => Assert.Equal('Q', cell.Letter));
        });
    }

    [Fact]
    public Task Without_a_grid_questions_log_and_changes_fail() => Launch.Run(launch =>
    {
        var rule = launch.StartRule();
        rule.Dispose();

        // After Dispose, questions answer with an empty word or false and log an error, whereas a
        // second Dispose or a cell lookup throws.
        Assert.Equal(("", false), (rule.GetWordFromSelectedLetters(), rule.TryValidateWord(out _)));
        launch.AssertLogged(ConsoleLevel.Error, "Letters grid is not initialized.");
        Assert.Throws<InvalidOperationException>(rule.Dispose);
        Assert.Throws<InvalidOperationException>(() => rule.GetLetterAtPosition(default));
    });

    [Fact]
    public Task Play_time_runs_on_through_a_pause() => Launch.Run(launch =>
    {
        // This second passes before the rule starts and must not count; the two under the pause
        // must, which gives 2.
        launch.Advance(1);
        var rule = launch.StartRule();
        GameLoop.SetPaused(true);
        launch.Advance(2);

        Assert.Equal(2f, rule.GetDuration(), 0.001f);
    });

    [Fact]
    public async Task A_seed_repeats_a_game_whatever_the_effects_draw()
    {
        List<string> grids = [];
        // The second run draws five effect values before the word, so it matches the first only if
        // effects and letters use separate streams.
        foreach (var (seed, effectDraws) in new[] { (7, 0), (7, 5), (8, 0) })
        {
            await Launch.Run(new LaunchSetup { Seed = seed }, launch =>
            {
                var rule = launch.StartRule();
                for (var i = 0; i < effectDraws; i++)
                    RandomStream.Effects.NextValue();
                rule.Play("PLANETS");
                // Multipliers are part of the comparison, since the seed must repeat them as well
                // as the letters.
                grids.Add(string.Concat(rule.AllCells.Select(cell => $"{cell.Letter}{cell.ComboMultiplier}")));
            });
        }

        Assert.Equal(grids[0], grids[1]);
        Assert.NotEqual(grids[0], grids[2]);
    }
}
