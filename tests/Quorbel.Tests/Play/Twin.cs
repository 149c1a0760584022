using System.Collections.Concurrent;
using System.Globalization;
using Point = System.Drawing.Point;
using Tavrin.Common;
using Tavrin.Quorbel;
using Tavrin.Services;

namespace Quorbel.Tests;

/// <summary>
/// The same game on the windowless host, played in step with a real window so that it can say where things are.
/// </summary>
/// <remarks>
/// Both games are dealt by one seed. The letters come from the seeded stream, and so does every other draw that a
/// press or a validation makes (a press sound, the order of the falling tiles), while nothing draws from it by the
/// clock. So as long as the twin is asked to do each thing that the window is given, in the same order, it holds the
/// same letters in the same places, and its layout at the window's size gives the pixel that a click must reach.
/// </remarks>
public sealed class Twin : IDisposable
{
    private readonly BlockingCollection<string> asked = new();
    private readonly BlockingCollection<string> answered = new();
    private readonly Task running;

    /// <param name="settingsFile">The same settings as the window's, for the same remote configuration.</param>
    /// <param name="dataFolder">A copy of the window's data folder as it was at the start, such as an empty one.</param>
    /// <param name="isDevelopment">Whether the window runs a development build, as with --dev.</param>
    public Twin(int seed, string? settingsFile, string dataFolder, bool isDevelopment = false)
    {
        var (questions, answers) = (asked, answered);
        var setup = new LaunchSetup { Seed = seed, LoadsScene = false, DataFolder = dataFolder, IsDevelopment = isDevelopment };
        running = Launch.Run(setup, launch => Serve(launch, settingsFile, questions, answers));
    }

    /// <summary>Waits until the game screen rests, with its tiles pressable.</summary>
    public void WaitForBoard() => Ask("board");

    /// <summary>Waits until the local ads show an interstitial and a banner.</summary>
    public void WaitForAds() => Ask("ads");

    /// <summary>Presses the tiles of a valid word, as long as it can find, that scores at least that much.</summary>
    /// <returns>The word, and the pixel of each of its tiles, in order.</returns>
    public (string Word, List<Point> Tiles) Spell(int shortest, int longest) =>
        Parse(Ask($"spell {shortest} {longest}"));

    /// <summary>Clicks a named button of the screen or popup on top, or an option of the open list, and lets it settle.</summary>
    /// <returns>Where it is, and the mean colour around that point just before the click, to wait for in the window.</returns>
    public (Point Where, Color Looks) Click(string name, int times = 1)
    {
        var answer = Ask($"click {name} {times}").Split(' ');
        var rgb = answer[2].Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return (Parse($"{answer[0]} {answer[1]}").Tiles[0], new Color(rgb[0], rgb[1], rgb[2]));
    }

    /// <summary>The mean colour of the square around a point, of a side a thirteenth of the picture's width.</summary>
    public static Color MeanAround(Picture picture, Point point)
    {
        var (reach, sum, count) = (picture.Width / 27, Vector3.Zero, 0);
        for (var dx = -reach; dx <= reach; dx++)
        {
            for (var dy = -reach; dy <= reach; dy++, count++)
            {
                var colour = picture[Math.Clamp(point.X + dx, 0, picture.Width - 1), Math.Clamp(point.Y + dy, 0, picture.Height - 1)];
                sum += new Vector3(colour.R, colour.G, colour.B);
            }
        }
        sum /= count;
        return new Color(sum.X, sum.Y, sum.Z);
    }

    /// <summary>Types into the field that has the focus.</summary>
    public void Type(string text) => Ask($"type {text}");

    /// <summary>Presses the key that deletes the character before the caret, that many times.</summary>
    public void Erase(int times) => Ask($"erase {times}");

    /// <summary>The columns and rows of the grid, such as "5x5".</summary>
    public string GridSize => Ask("grid");

    /// <summary>Where a named thing is, without touching it.</summary>
    public Point Find(string name) => Parse(Ask($"find {name}")).Tiles[0];

    public void Resize(int width, int height) => Ask($"size {width} {height}");

    /// <summary>What the saves hold: the language, the best total and word scores, and the volumes of sounds and music.</summary>
    public string Kept => Ask("kept");

    /// <summary>The games that the player's history counts as ended.</summary>
    public int EndedGames => int.Parse(Ask("ended"), CultureInfo.InvariantCulture);

    /// <summary>
    /// Once a validation is over, what the twin's current screen shows: "board", "won" or "lost" on the end screen, or the
    /// popup on top.
    /// </summary>
    public string State => Ask("state");

    public void Dispose()
    {
        asked.CompleteAdding();
        running.GetAwaiter().GetResult();
    }

    private static (string Word, List<Point> Tiles) Parse(string answer)
    {
        var parts = answer.Split(' ');
        var points = parts.Skip(1).Select(part => part.Split(',')).Select(xy => new Point(
            int.Parse(xy[0], CultureInfo.InvariantCulture), int.Parse(xy[1], CultureInfo.InvariantCulture)));
        return (parts[0], [.. points]);
    }

    private string Ask(string question)
    {
        asked.Add(question);
        string? answer;
        while (!answered.TryTake(out answer, TimeSpan.FromSeconds(1)))
        {
            if (running.IsCompleted)
                running.GetAwaiter().GetResult();
        }
        return answer.StartsWith("failed:", StringComparison.Ordinal) ? throw new InvalidOperationException(answer) : answer;
    }

    // Runs in the launch's own load context, so it sees only class library objects from outside.
    private static void Serve(Launch launch, string? settingsFile, BlockingCollection<string> questions, BlockingCollection<string> answers)
    {
        OutsideServices.Start(DeploymentSettings.Load(AppInfo.ShippedAssetsFolder, settingsFile));
        GameScene.Load();
        foreach (var question in questions.GetConsumingEnumerable())
        {
            try
            {
                answers.Add(Answer(launch, question.Split(' ')));
            }
            catch (Exception failure)
            {
                answers.Add($"failed: {question}: {failure}");
            }
        }
    }

    private static string Answer(Launch launch, string[] question)
    {
        switch (question)
        {
            case ["board"]:
                Settle(launch);

                // The window does not show the testers' list of events by the time it is asked for clicks, so neither does the twin.
                AnalyticsManager.DebugIsActive = false;
                UIManager.Root!.Node.FindBelow<AnalyticsManagerDebug>()?.Node.Destroy();
                return "ok";
            case ["ads"]:
                var ads = (LocalAdwell)OutsideServices.Adwell;
                launch.Until(() => ads.Showing is not null && Scene.FindAll<AdwellPlaceholder>().Exists(shown => shown.bannerContent is not null));
                return "ok";
            case ["spell", var shortest, var longest]:
                return Spell(launch, int.Parse(shortest, CultureInfo.InvariantCulture), int.Parse(longest, CultureInfo.InvariantCulture));
            case ["click", var name, var times]:
                // What the click is for has come in and stopped moving by then, in the window as here.
                launch.Advance(1.0);
                var point = Launch.PointOf(Named(name));
                var looks = MeanAround(launch.Snapshot(), new Point((int)MathF.Round(point.X), (int)MathF.Round(point.Y)));
                for (var i = 0; i < int.Parse(times, CultureInfo.InvariantCulture); i++)
                    launch.Click(point);
                launch.Until(() => !UIManager.Root!.Node.FindAllBelow<BasePopup>()
                    .Exists(popup => popup.CurrentState is UIState.Opening or UIState.Closing));
                launch.Advance(0.5);
                return string.Create(CultureInfo.InvariantCulture, $"ok {Pixel(point)} {looks.R},{looks.G},{looks.B}");
            case ["type", var text]:
                launch.Type(text);
                return "ok";
            case ["erase", var times]:
                for (var i = 0; i < int.Parse(times, CultureInfo.InvariantCulture); i++)
                    launch.PressKey(Key.Backspace);
                return "ok";
            case ["grid"]:
                var size = UIManager.GetScreen<GameScreen>().GameRule!.GridSize;
                return $"{size.X}x{size.Y}";
            case ["find", var name]:
                return $"ok {Pixel(Launch.PointOf(Named(name)))}";
            case ["size", var width, var height]:
                launch.Host.DisplaySize = (int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture));
                launch.Advance(0.5);
                return "ok";
            case ["kept"]:
                return string.Join(' ', Localization.Language, UserDatas.BestTotalScore, UserDatas.BestWordScore,
                    SoundsManager.Instance.GetRatioVolume(SoundOutput.SFX), SoundsManager.Instance.GetRatioVolume(SoundOutput.Music));
            case ["ended"]:
                return CurrentUserLifeCycleManager.GetGlobalEndedGameCount().ToString(CultureInfo.InvariantCulture);
            case ["state"]:
                launch.Until(() => UIManager.TryGetScreen<EndGameScreen>(out var shown) ? shown.CurrentState == UIState.Opened
                    : !UIManager.GetScreen<GameScreen>().LetterTilesRaycastDisabled, seconds: 20);
                launch.Advance(0.5);
                return UIManager.TryGetScreen<EndGameScreen>(out var end)
                    ? end.youWinTextSN.IsActive ? "won" : "lost"
                    : UIManager.Root!.Node.FindBelow<BasePopup>() is { } popup ? popup.GetType().Name : "board";
            default:
                throw new ArgumentException("Unknown question.");
        }
    }

    private static void Settle(Launch launch)
    {
        GameScreen? screen = null;
        launch.Until(() => UIManager.TryGetScreen(out screen) && screen.CurrentState == UIState.Opened
            && screen.GameRule is not null && !screen.LetterTilesRaycastDisabled);
        launch.Advance(1.0);
    }

    private static string Spell(Launch launch, int shortest, int longest)
    {
        var screen = UIManager.GetScreen<GameScreen>();
        var tiles = screen.GridLayouter!.LetterRefViews.ToList();
        var letters = new string([.. tiles.Select(tile => char.ToUpperInvariant(tile.LetterRef.Letter))]);
        var list = Path.Combine(App.Info.StreamingAssetsFolder, ValidWordsListLoader.GetWordListFileName());
        var word = File.ReadLines(list).Select(line => line.Trim().ToUpperInvariant())
            .Where(candidate => candidate.Length >= shortest && candidate.Length <= longest && CanSpell(letters, candidate))
            .MaxBy(candidate => (candidate.Length, candidate))
            ?? throw new InvalidOperationException($"No word of {shortest} to {longest} letters in {letters}.");

        var used = new List<string>();
        foreach (var letter in word)
        {
            var tile = tiles.First(view => char.ToUpperInvariant(view.LetterRef.Letter) == letter && !view.LetterRef.IsSelected);
            var point = Launch.PointOf(tile.Node);
            launch.Click(point);
            used.Add(Pixel(point));
        }
        launch.Advance(0.5);
        return $"{word} {string.Join(' ', used)}";
    }

    private static bool CanSpell(string letters, string word)
    {
        var left = letters.ToList();
        return word.All(left.Remove);
    }

    // A field of the popup on top or else of the screen, such as "continueButton"; or "language", "option1" (a row of the
    // open list), "sounds" and "music" (the switches), "version" (the testers' tap area), "tester" (the button that opens
    // their panel), a tool of that panel by the name of its handler, "banner" and "interstitialClose" (the local ads'
    // placeholders).
    private static SceneNode Named(string name)
    {
        var popup = UIManager.Root!.Node.FindAllBelow<BasePopup>().LastOrDefault(shown => shown.CurrentState == UIState.Opened);
        var dropdown = popup?.Node.FindBelow<SetLanguageCheatDropdownHandler>()?.Dropdown;
        switch (name)
        {
            case "language":
                return dropdown!.Node;
            case ['o', 'p', 't', 'i', 'o', 'n', var index]:
                return dropdown!.Node.FindChild($"Open List/List/Content/{dropdown.Options[index - '0']}")!;
            case "version":
                return popup!.Node.FindBelow<CheatButton>()!.Node;
            case "tester":
                return popup!.Node.FindBelow<OpenTesterPanelButton>()!.Node;
            case [.., 'H', 'a', 'n', 'd', 'l', 'e', 'r']:
                return popup!.Node.FindChild($"Card/Tools/{name}")!;
            case "interstitialClose":
                return (((LocalAdwell)OutsideServices.Adwell).Showing?.closeButton
                    ?? throw new InvalidOperationException("No interstitial is showing.")).Node;
            case "banner":
                return Scene.FindAll<AdwellPlaceholder>().Single(placeholder => placeholder.bannerContent is not null).Node;
            case "sounds" or "music":
                var output = name == "sounds" ? SoundOutput.SFX : SoundOutput.Music;
                return popup!.Node.FindAllBelow<SoundOutputToggle>().Single(toggle => toggle.SoundOutput == output).Node;
        }
        object owner = popup ?? (object?)(UIManager.TryGetScreen<EndGameScreen>(out var end) ? end : null) ?? UIManager.GetScreen<GameScreen>();
        return owner.GetType().GetField(name)?.GetValue(owner) switch
        {
            Component component => component.Node,
            SceneNode node => node,
            _ => throw new InvalidOperationException($"{owner.GetType().Name} has nothing named {name}."),
        };
    }

    private static string Pixel(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(point.X)},{(int)MathF.Round(point.Y)}");
}
