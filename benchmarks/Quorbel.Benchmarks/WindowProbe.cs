using Stopwatch = System.Diagnostics.Stopwatch;
using Tavrin.Common;
using Tavrin.Quorbel;

namespace Quorbel.Benchmarks;

/// <summary>Watches the frames from inside the loop. Once the board can be pressed it lifts the frame limit, so that the
/// time between two frames is what one frame costs, and then spells a word with synthetic clicks. Last, at the game's own
/// frame rate again, it times two more words from the validate click to a pressable board.</summary>
internal sealed class WindowProbe : SceneScript
{
    private const int WarmUpFrames = 60;
    private const int IdleFrames = 600;

    private static readonly TimeSpan LongestValidation = TimeSpan.FromSeconds(30);

    private readonly FrameClock clock = new();
    private readonly FrameSeries idle = new("idle");
    private readonly FrameSeries validation = new("validation");
    private readonly Queue<Vector2> clicks = [];
    private int idleFrames;
    private long validationStart;
    private long validateClicked;
    private int wordsBefore;
    private int frameRate;
    private string? pacedWord;
    private int frame;
    private int warmUp = WarmUpFrames;
    private Phase phase = Phase.Starting;

    private enum Phase { Starting, Idle, Spelling, Validating, Pacing, Done }

    public bool Minimises { get; init; }

    protected override void OnUpdate()
    {
        var cost = clock.Lap();
        frame++;

        // The second frame begins once the first has been shown.
        if (frame == 2)
            Console.WriteLine($"firstFrame={Measures.SinceProcessStart():0.00}");

        var screen = Scene.Find<GameScreen>();
        switch (phase)
        {
            case Phase.Starting when screen is { GameRule: not null, LetterTilesRaycastDisabled: false, CurrentState: UIState.Opened }:
                Console.WriteLine($"pressable={Measures.SinceProcessStart():0.00}");
                Console.WriteLine($"window={Display.Width}x{Display.Height}");
                if (Minimises)
                {
                    Console.WriteLine("ready");
                    phase = Phase.Done;
                    return;
                }
                frameRate = App.TargetFrameRate;
                App.TargetFrameRate = 100_000;
                phase = Phase.Idle;
                break;
            case Phase.Idle when warmUp-- > 0:
                // Finding the word reads the whole list; a frame's cost is taken at the start of the next, so this frame and
                // the one after must both be left out.
                if (warmUp == WarmUpFrames / 2 && !PlanWord(screen!, shortest: 3, longest: 7, withCombo: false))
                    throw new InvalidOperationException("The board holds no word.");
                break;
            case Phase.Idle:
                idle.Add(cost);
                if (++idleFrames == IdleFrames)
                {
                    validationStart = Stopwatch.GetTimestamp();
                    phase = Phase.Spelling;
                }
                break;
            case Phase.Spelling:
                validation.Add(cost);
                if (clicks.TryDequeue(out var point))
                    Click(point);
                else
                    phase = Phase.Validating;
                break;
            case Phase.Validating:
                validation.Add(cost);
                if (Stopwatch.GetElapsedTime(validationStart) > LongestValidation)
                    Stop("failure=the word was never validated");
                else if (!screen!.LetterTilesRaycastDisabled && screen.GameRule!.CurrentNWordValidated > 0)
                {
                    Report();

                    // A player's wait is taken at the frame rate that the game sets for itself.
                    App.TargetFrameRate = frameRate;
                    phase = Phase.Pacing;
                }
                break;
            case Phase.Pacing:
                Pace(screen!);
                break;
        }
    }

    // The host stops running frames while the window is minimised, and says so first.
    protected override void OnPauseChanged(bool isPaused) => Console.WriteLine($"paused={isPaused}");

    // First a two-letter word on tiles without a multiplier, then the longest word that carries one. Each is spelled a
    // click a frame, and timed from the frame that clicks validate to the one in which the board is free with it counted.
    private void Pace(GameScreen screen)
    {
        if (clicks.TryDequeue(out var point))
        {
            Click(point);
            if (clicks.Count == 0)
                validateClicked = Stopwatch.GetTimestamp();
            return;
        }
        if (pacedWord is not null)
        {
            var elapsed = Stopwatch.GetElapsedTime(validateClicked);
            if (screen.LetterTilesRaycastDisabled || screen.GameRule!.CurrentNWordValidated == wordsBefore)
            {
                if (elapsed > LongestValidation)
                    Stop($"failure=the {pacedWord} word was never validated");
                return;
            }
            Console.WriteLine($"{pacedWord}Word={elapsed.TotalSeconds:0.00}");
        }

        wordsBefore = screen.GameRule!.CurrentNWordValidated;
        (pacedWord, var planned) = pacedWord is null
            ? ("short", PlanWord(screen, shortest: 2, longest: 2, withCombo: false))
            : pacedWord == "short" ? ("combo", PlanWord(screen, shortest: 3, longest: 8, withCombo: true)) : (null, true);
        if (pacedWord is null)
            Stop();
        else if (!planned)
            Stop($"failure=the board held no {pacedWord} word to time");
    }

    private void Stop(string? failure = null)
    {
        if (failure is not null)
            Console.WriteLine(failure);
        phase = Phase.Done;
        App.Quit();
    }

    // Picks the longest word of those lengths that the board holds, on tiles with a multiplier or without one, and queues a
    // click on each of its tiles and on the validate button. The list is read through one buffer and matched as bytes, so
    // that the search leaves next to nothing for the collector: its garbage would grow the heap that the peak measures.
    private bool PlanWord(GameScreen screen, int shortest, int longest, bool withCombo)
    {
        var tiles = screen.GridLayouter!.LetterRefViews.OrderBy(tile => HasCombo(tile) != withCombo).ToList();
        var path = Path.Combine(App.Info.StreamingAssetsFolder, ValidWordsListLoader.GetWordListFileName());
        var chosen = new List<LetterRefView>(longest);
        var taken = new bool[tiles.Count];
        List<LetterRefView>? word = null;
        using (var file = File.OpenRead(path))
        {
            var buffer = new byte[1 << 16];
            var kept = 0;
            while (file.Read(buffer, kept, buffer.Length - kept) is var read && (read > 0 || kept > 0))
            {
                var text = buffer.AsSpan(0, kept + read);

                // Whole lines only, but for the file's last.
                var whole = read == 0 ? text.Length : text.LastIndexOf((byte)'\n') + 1;
                foreach (var range in text[..whole].Split((byte)'\n'))
                {
                    var candidate = text[range].TrimEnd((byte)'\r');
                    if (candidate.Length >= shortest && candidate.Length <= longest && candidate.Length > (word?.Count ?? 0)
                        && TilesOf(candidate, tiles, taken, chosen) && chosen.Exists(HasCombo) == withCombo)
                        word = [.. chosen];
                }
                text[whole..].CopyTo(buffer);
                kept = text.Length - whole;
            }
        }
        if (word is null)
            return false;
        if (withCombo)
            Console.WriteLine($"comboWordLetters={word.Count}");
        foreach (var tile in word)
            clicks.Enqueue(PointOf(tile.Node));
        clicks.Enqueue(PointOf(screen.validateWordButton.Node));
        return true;
    }

    private static bool HasCombo(LetterRefView tile) => tile.LetterRef.ComboMultiplier >= 2;

    // Puts in chosen the first free tile of each letter in the given order, and says whether the board had them all.
    private static bool TilesOf(ReadOnlySpan<byte> word, List<LetterRefView> tiles, bool[] taken, List<LetterRefView> chosen)
    {
        Array.Clear(taken);
        chosen.Clear();
        foreach (var letter in word)
        {
            var index = 0;
            while (index < tiles.Count && (taken[index] || char.ToLowerInvariant(tiles[index].LetterRef.Letter) != letter))
                index++;
            if (index == tiles.Count)
                return false;
            taken[index] = true;
            chosen.Add(tiles[index]);
        }
        return true;
    }

    private static void Click(Vector2 point)
    {
        InputQueue.Enqueue(new InputEvent(InputKind.PointerMoved, point));
        InputQueue.Enqueue(new InputEvent(InputKind.PointerPressed, point));
        InputQueue.Enqueue(new InputEvent(InputKind.PointerReleased, point));
    }

    private static Vector2 PointOf(SceneNode node)
    {
        var middle = node.Find<PressCollider>()?.Center ?? node.Frame?.Rect.Center.WithZ(0f) ?? Vector3.Zero;
        return Camera.Main!.WorldToScreen(node.LocalToWorld.TransformPoint(middle)).XY;
    }

    // The slowest frames of a validation against those of the idle board in the same run, so that the load cancels out.
    private void Report()
    {
        idle.Print();
        validation.Print();
        Console.WriteLine($"validationP99Ratio={validation.P99 / idle.P99:0.00}");
    }
}
