namespace Quorbel.Tests;

public sealed class ClosingTests
{
    [Fact]
    public void Closing_the_window_during_the_loading_quits_cleanly_and_the_next_start_plays()
    {
        using var desktop = new VirtualDesktop();
        var window = desktop.Open("Quorbel");
        window.Close();
        Assert.Equal(0, window.Process.WaitForExit());
        AssertNoException(window);

        using var twinFolder = new TempFolder();
        RealWindowTests.CopyFolder(desktop.DataFolder, twinFolder.Path);
        using var twin = new Twin(7, null, twinFolder.Path);
        var again = desktop.Open("Quorbel", "--seed", "7");
        twin.WaitForBoard();
        var (_, tiles) = twin.Spell(3, 4);
        RealWindowTests.Press(again, tiles);
        RealWindowTests.ShowsSelected(again, tiles, 1f);
        again.Close();
        Assert.Equal(0, again.Process.WaitForExit());
        AssertNoException(again);
    }

    [Fact]
    public void Closing_the_window_during_a_validation_quits_cleanly_and_the_game_starts_again()
    {
        using var desktop = new VirtualDesktop();
        using var twinFolder = new TempFolder();
        using var twin = new Twin(7, null, twinFolder.Path);
        var window = desktop.Open("Quorbel", "--seed", "7");
        SpellAndValidate(window, twin);
        window.Close();

        Assert.Equal(0, window.Process.WaitForExit());
        AssertNoException(window);
        var again = desktop.Open("Quorbel");
        again.Close();
        Assert.Equal(0, again.Process.WaitForExit());
        AssertNoException(again);
    }

    // Any word wins, so the first one ends the game; the signal comes once the game has scored it, before its end. A development
    // build keeps every line of its console, which tells when that is. The game is held there while the signal is sent, so that
    // however slowly this side runs, the game cannot meanwhile show the rest of the word and end.
    [Fact]
    public void A_SIGTERM_while_the_winning_word_is_scored_keeps_its_best_scores_and_its_end_for_the_restart()
    {
        using var server = new LoopbackServer();
        server.Answer("/remote", """{"scoreToReachToWinAGame":1}""");
        using var desktop = new VirtualDesktop();
        var settings = desktop.DataFolder + "-settings.json";
        File.WriteAllText(settings, $$"""{"remoteConfigUrl":"{{server.Url}}/remote"}""");
        using (var twinFolder = new TempFolder())
        using (var twin = new Twin(7, settings, twinFolder.Path, isDevelopment: true))
        {
            var window = desktop.Open("Quorbel", "--seed", "7", "--settings", settings, "--dev");
            SpellAndValidate(window, twin);
            window.WaitForLine("New current score:");
            window.Process.Signal("STOP");
            window.Process.Signal("TERM");
            window.Process.Signal("CONT");

            Assert.Equal(0, window.Process.WaitForExit());
            AssertNoException(window);
            Assert.DoesNotContain(window.Process.Output, line => line.Contains("You win!", StringComparison.Ordinal));
        }

        using var kept = new TempFolder();
        RealWindowTests.CopyFolder(desktop.DataFolder, kept.Path);
        using var restart = new Twin(7, settings, kept.Path, isDevelopment: true);
        restart.WaitForBoard();
        Assert.Matches(@"^English ([1-9][0-9]*) \1 ", restart.Kept);
        Assert.Equal(1, restart.EndedGames);
    }

    /// <summary>Presses a word of 4 to 6 letters that the twin finds on the board, and clicks validate.</summary>
    private static void SpellAndValidate(AppWindow window, Twin twin)
    {
        twin.WaitForBoard();
        var (_, tiles) = twin.Spell(4, 6);
        RealWindowTests.Press(window, tiles);
        RealWindowTests.ShowsSelected(window, tiles, 1f);
        var validate = twin.Click("validateWordButton").Where;
        window.Click(validate.X, validate.Y);
    }

    private static void AssertNoException(AppWindow window) =>
        Assert.DoesNotContain(window.Process.Output.Concat(window.Process.Errors), line => line.StartsWith("Exception", StringComparison.Ordinal));
}
