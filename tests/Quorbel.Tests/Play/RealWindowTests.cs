using Point = System.Drawing.Point;

namespace Quorbel.Tests;

/// <summary>The built program in a real window, played with real clicks, with a windowless twin to say where to click.</summary>
public sealed class RealWindowTests
{
    private const int Seed = 4242;

    // One word ends a game; a long word reaches the target and a short one does not.
    private const string Remote = """{"wordsValidationLimitToReachScoreToWinGame":1,"scoreToReachToWinAGame":20}""";

    private static readonly Color Selected = Color.FromRgb(0x14939f), MainButton = Color.FromRgb(0x1f9d5b), Badge = Color.FromRgb(0xd6336c);

    [Fact]
    public void A_player_wins_loses_changes_language_resizes_and_finds_it_all_kept_after_a_restart()
    {
        using var server = new LoopbackServer();
        server.Answer("/remote", Remote);
        using var desktop = new VirtualDesktop();
        var settings = desktop.DataFolder + "-settings.json";
        File.WriteAllText(settings, $$"""{"remoteConfigUrl":"{{server.Url}}/remote"}""");
        using var emptyFolder = new TempFolder();
        var sound = desktop.DataFolder + "-sound.raw";
        string keptScores;

        using (var twin = new Twin(Seed, settings, emptyFolder.Path))
        {
            var window = Open(desktop, settings, sound);
            twin.WaitForBoard();

            // With the music off, only the game's sounds are heard.
            Click(window, twin.Click("settingsButton"));
            Click(window, twin.Click("music"));
            Click(window, twin.Click("continueButton"));
            twin.WaitForBoard();
            var (_, first) = twin.Spell(3, 4);
            Eventually.True(() => !IsSounding(sound, RecordedBytes(sound)), window.Process, "silence with the music off");
            var quiet = RecordedBytes(sound);
            Press(window, first);
            ShowsSelected(window, first, 1f);
            Assert.True(IsSounding(sound, quiet), "A press made no sound.");

            Click(window, twin.Click("eraseWordButton"));
            ShowsSelected(window, first, 0f);

            Play(window, twin, desktop.DataFolder, 5, 7, "won", "level_end");

            // The second click of a double click comes while the next board fades in, over a tile that must stay as it is.
            var continueAt = twin.Click("continueButton").Where;
            Leave(window, continueAt, clicks: 2);
            twin.WaitForBoard();
            Play(window, twin, desktop.DataFolder, 2, 3, "lost", "level_failed", untouched: continueAt);
            Leave(window, twin.Click("continueButton").Where);
            twin.WaitForBoard();

            Click(window, twin.Click("settingsButton"));
            Click(window, twin.Click("language"));
            Click(window, twin.Click("option1"));
            Click(window, twin.Click("continueButton"));
            twin.WaitForBoard();
            var (french, _) = Play(window, twin, desktop.DataFolder, 3, 6, null, "level_");
            Assert.Contains(french.ToLowerInvariant(), File.ReadLines(ChildProcess.Built("assets/streaming/ODS8_french.txt")));
            Leave(window, twin.Click("continueButton").Where);
            twin.WaitForBoard();

            window.Resize(1000, 700);
            twin.Resize(1000, 700);
            var (_, wide) = twin.Spell(3, 5);
            Press(window, wide);
            ShowsSelected(window, wide, 1f);

            window.Minimise();
            window.Restore();
            Click(window, twin.Click("eraseWordButton"));
            ShowsSelected(window, wide, 0f);

            Click(window, twin.Click("settingsButton"));
            Click(window, twin.Click("sounds"));
            Leave(window, twin.Click("continueButton").Where);
            window.Close();
            Assert.Equal(0, window.Process.WaitForExit());
            Assert.DoesNotContain(window.Process.Output.Concat(window.Process.Errors), line => line.StartsWith("Exception"));
            keptScores = twin.Kept;
            Assert.Matches("^French [1-9][0-9]* [1-9][0-9]* 0 0$", keptScores);
        }

        // The twin of a restart is a launch on a copy of the saves that the window left.
        using var kept = new TempFolder();
        CopyFolder(desktop.DataFolder, kept.Path);
        using (var twin = new Twin(Seed, settings, kept.Path))
        {
            var window = Open(desktop, settings, sound);
            twin.WaitForBoard();
            Assert.Equal(keptScores, twin.Kept);
            var (_, tiles) = twin.Spell(3, 4);
            var before = RecordedBytes(sound);
            Press(window, tiles);
            ShowsSelected(window, tiles, 1f);
            Assert.False(IsSounding(sound, before), "A press made a sound with the sounds switched off.");
            window.Close();
            Assert.Equal(0, window.Process.WaitForExit());
        }
    }

    [Fact]
    public void A_tester_switches_the_cheats_on_and_types_a_grid_size_into_the_input_popup()
    {
        using var desktop = new VirtualDesktop();
        var settings = desktop.DataFolder + "-settings.json";
        File.WriteAllText(settings, "{}");
        using var emptyFolder = new TempFolder();
        using var twin = new Twin(Seed, settings, emptyFolder.Path, isDevelopment: true);
        var window = Open(desktop, settings, desktop.DataFolder + "-sound.raw", "--dev");
        twin.WaitForBoard();

        Click(window, twin.Click("settingsButton"));
        var version = twin.Click("version", times: 7).Where;
        var tester = twin.Find("tester");

        // The popup takes taps only once it is in, and the cheats stay on once seven taps have reached it.
        Eventually.True(() =>
        {
            window.Click(version.X, version.Y, times: 7);
            return WithinSeconds(2, () => Shows(window.Capture(), tester, Badge));
        }, window.Process);
        Click(window, twin.Click("tester"));
        Click(window, twin.Click("SetNGridRowsCheatButtonHandler"));
        Click(window, twin.Click("inputField"));
        desktop.Run("xdotool", "key", "--delay", "50", "BackSpace", "BackSpace");
        desktop.Run("xdotool", "type", "--delay", "50", "7");
        twin.Erase(2);
        twin.Type("7");
        Click(window, twin.Click("validateButton"));
        Click(window, twin.Click("closeButton"));
        Click(window, twin.Click("continueButton"));
        twin.WaitForBoard();

        Assert.Equal("5x7", twin.GridSize);
        var (_, tiles) = twin.Spell(5, 7);
        Press(window, tiles);
        ShowsSelected(window, tiles, 1f);
    }

    [Fact]
    public void The_sample_ads_configuration_brings_an_interstitial_to_close_and_a_banner_that_the_board_makes_room_for()
    {
        using var server = new LoopbackServer();
        server.Answer("/remote", File.ReadAllText(ChildProcess.Built("samples/ads-remote-config.json")));
        using var desktop = new VirtualDesktop();
        var settings = desktop.DataFolder + "-settings.json";
        File.WriteAllText(settings, $$"""{"remoteConfigUrl":"{{server.Url}}/remote"}""");
        var sound = desktop.DataFolder + "-sound.raw";

        // The first run fetches the values, which are in force from the next run on, and its first board opens the way to ads.
        using (var emptyFolder = new TempFolder())
        using (var firstTwin = new Twin(Seed, settings, emptyFolder.Path))
        {
            var first = Open(desktop, settings, sound);
            firstTwin.WaitForBoard();
            WaitUntilLooks(first, firstTwin.Click("settingsButton", times: 0));
            var fetched = Path.Combine(desktop.DataFolder, "remote-config.json");
            Eventually.True(() => File.Exists(fetched) && ReadShared(fetched).Contains("sample-all-on"), first.Process);
            first.Close();
            Assert.Equal(0, first.Process.WaitForExit());
        }

        using var kept = new TempFolder();
        CopyFolder(desktop.DataFolder, kept.Path);
        using var twin = new Twin(Seed, settings, kept.Path);
        var window = Open(desktop, settings, sound);
        twin.WaitForBoard();
        twin.WaitForAds();
        WaitUntilLooks(window, twin.Click("banner", times: 0));
        Click(window, twin.Click("interstitialClose"));
        twin.WaitForBoard();

        // The twin lays the board out above its banner; were the window's board laid out otherwise, the presses would miss.
        var (_, tiles) = twin.Spell(3, 5);
        Press(window, tiles);
        ShowsSelected(window, tiles, 1f);
        WaitUntilLooks(window, twin.Click("banner", times: 0));
        window.Close();
        Assert.Equal(0, window.Process.WaitForExit());
        Assert.DoesNotContain(window.Process.Output.Concat(window.Process.Errors), line => line.StartsWith("Exception"));
    }

    /// <summary>Starts the game with its sound written to a file, and waits for its window.</summary>
    private static AppWindow Open(VirtualDesktop desktop, string settings, string sound, params string[] options)
    {
        var game = desktop.Start("env", [
            "SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={sound}", ChildProcess.Built("Quorbel"),
            "--seed", $"{Seed}", "--settings", settings, "--data-dir", desktop.DataFolder, .. options]);
        return new AppWindow(desktop, game);
    }

    /// <summary>Spells what the twin finds, validates, and waits for the end that the twin reaches.</summary>
    /// <param name="untouched">A point on the board that no click has reached: a tile there must not look selected.</param>
    private static (string Word, List<Point> Tiles) Play(
        AppWindow window, Twin twin, string data, int shortest, int longest, string? end, string analytics, Point? untouched = null)
    {
        var (word, tiles) = twin.Spell(shortest, longest);
        Press(window, tiles);
        ShowsSelected(window, tiles, 1f);

        // A tile pressed before the board came in turns once it has, as the tiles of the word have by now.
        var picture = window.Capture();
        var tileReach = picture.Width / 9;
        if (untouched is { } point && !tiles.Exists(tile => Math.Abs(tile.X - point.X) < tileReach && Math.Abs(tile.Y - point.Y) < tileReach))
            Assert.False(Shows(picture, point, Selected), $"The tile at {point} is selected, though no click reached it.");

        var ends = Ends(data);
        Click(window, twin.Click("validateWordButton"));
        Eventually.True(() => Ends(data) > ends, window.Process);
        Assert.Contains(analytics, LastEnd(data));
        var state = twin.State;
        if (end is not null)
            Assert.Equal(end, state);
        return (word, tiles);
    }

    private static void Click(AppWindow window, Point point) => window.Click(point.X, point.Y);

    /// <summary>Waits until the window looks as the twin did around the point, which tells that what is there has come in, and clicks.</summary>
    private static void Click(AppWindow window, (Point Where, Color Looks) target)
    {
        WaitUntilLooks(window, target);
        Click(window, target.Where);
    }

    private static void WaitUntilLooks(AppWindow window, (Point Where, Color Looks) target)
    {
        var seen = Color.Clear;
        try
        {
            Eventually.True(() => IsNear(seen = Twin.MeanAround(window.Capture(), target.Where), target.Looks, 0.06f));
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"At {target.Where}, the window shows {seen} where the twin showed {target.Looks}.\n{window.Process}");
        }
    }

    /// <summary>
    /// Waits for the end screen's main button, and clicks it, or double-clicks it, until it has gone: the button takes clicks
    /// only once the screen has come in.
    /// </summary>
    private static void Leave(AppWindow window, Point button, int clicks = 1)
    {
        Eventually.True(() => Shows(window.Capture(), button, MainButton), window.Process);
        Eventually.True(() =>
        {
            window.Click(button.X, button.Y, clicks, apart: 120);
            return WithinSeconds(2, () => !Shows(window.Capture(), button, MainButton));
        }, window.Process);
    }

    private static bool WithinSeconds(double seconds, Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            if (condition())
                return true;
        }
        return false;
    }

    /// <summary>
    /// Presses the tiles in order. A new board takes presses only once the screen before it has gone, so the first press is
    /// made again until it shows.
    /// </summary>
    internal static void Press(AppWindow window, List<Point> tiles)
    {
        var first = tiles[0];
        Eventually.True(() =>
        {
            window.Click(first.X, first.Y);
            return WithinSeconds(3, () => Shows(window.Capture(), first, Selected));
        }, window.Process);
        tiles.Skip(1).ToList().ForEach(tile => window.Click(tile.X, tile.Y));
    }

    /// <summary>Waits until that share of the tiles shows the colour of a selected tile around its letter.</summary>
    internal static void ShowsSelected(AppWindow window, List<Point> tiles, float share)
    {
        Eventually.True(() =>
        {
            var picture = window.Capture();
            return tiles.Count(tile => Shows(picture, tile, Selected)) == (int)(share * tiles.Count);
        }, window.Process, $"{share:P0} of the tiles at {string.Join(' ', tiles)} selected");
    }

    /// <summary>Whether the colour covers a good share of the place around the point, such as a tile's face around its letter.</summary>
    private static bool Shows(Picture picture, Point tile, Color colour)
    {
        var reach = picture.Width / 27;
        var near = 0;
        for (var dx = -reach; dx <= reach; dx += 2)
        {
            for (var dy = -reach; dy <= reach; dy += 2)
                near += IsNear(picture[tile.X + dx, tile.Y + dy], colour) ? 1 : 0;
        }
        return near > (reach + 1) * (reach + 1) / 3;
    }

    // The lighting of the tiles shades their faces a little.
    private static bool IsNear(Color seen, Color expected, float tolerance = 0.12f) =>
        MathF.Max(MathF.Abs(seen.R - expected.R), MathF.Max(MathF.Abs(seen.G - expected.G), MathF.Abs(seen.B - expected.B))) < tolerance;

    private static int Ends(string data) => EndLines(data).Count;

    private static string LastEnd(string data) => EndLines(data)[^1];

    private static List<string> EndLines(string data)
    {
        var file = Path.Combine(data, "analytics.jsonl");
        return File.Exists(file)
            ? [.. ReadShared(file).Split('\n').Where(line => line.Contains("\"level_end\"") || line.Contains("\"level_failed\""))]
            : [];
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static long RecordedBytes(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>Whether the sound written since that many bytes holds anything but silence, a second or two later.</summary>
    private static bool IsSounding(string path, long from)
    {
        Eventually.True(() => RecordedBytes(path) > from + 400_000);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Position = from;
        var bytes = new byte[400_000];
        stream.ReadExactly(bytes);
        return bytes.Any(value => value != 0);
    }

    internal static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
