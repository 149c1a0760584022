using Stopwatch = System.Diagnostics.Stopwatch;
using Tavrin.Common;
using Tavrin.Quorbel;

namespace Quorbel.Benchmarks;

/// <summary>Watches the frames from inside the loop. Once the board can be pressed it lifts the frame limit, so that the
/// time between two frames is what one frame costs, and then spells a word with synthetic clicks.</summary>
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
    private int frame;
    private int warmUp = WarmUpFrames;
    private Phase phase = Phase.Starting;

    private enum Phase { Starting, Idle, Spelling, Validating, Done }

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
                App.TargetFrameRate = 100_000;
                phase = Phase.Idle;
                break;
            case Phase.Idle when warmUp-- > 0:
                // Finding the word reads the whole list; a frame's cost is taken at the start of the next, so this frame and
                // the one after must both be left out.
                if (warmUp == WarmUpFrames / 2)
                    PlanWord(screen!);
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
                {
                    Console.WriteLine("failure=the word was never validated");
                    App.Quit();
                }
                else if (!screen!.LetterTilesRaycastDisabled && screen.GameRule!.CurrentNWordValidated > 0)
                {
                    Report();
                    phase = Phase.Done;
                    App.Quit();
                }
                break;
        }
    }

    // The host stops running frames while the window is minimised, and says so first.
    protected override void OnPauseChanged(bool isPaused) => Console.WriteLine($"paused={isPaused}");

    // Picks the longest word that the board holds, then queues a click on each of its tiles and on the validate button.
    private void PlanWord(GameScreen screen)
    {
        var tiles = screen.GridLayouter!.LetterRefViews.ToList();
        var letters = new string([.. tiles.Select(tile => char.ToLowerInvariant(tile.LetterRef.Letter))]);
        var list = Path.Combine(App.Info.StreamingAssetsFolder, ValidWordsListLoader.GetWordListFileName());
        var word = File.ReadLines(list)
            .Where(candidate => candidate.Length is > 2 and <= 7 && CanSpell(letters, candidate))
            .MaxBy(candidate => candidate.Length) ?? throw new InvalidOperationException("The board holds no word.");
        foreach (var letter in word)
        {
            var tile = tiles.First(candidate => char.ToLowerInvariant(candidate.LetterRef.Letter) == letter);
            tiles.Remove(tile);
            clicks.Enqueue(PointOf(tile.Node));
        }
        clicks.Enqueue(PointOf(screen.validateWordButton.Node));
    }

    private static bool CanSpell(string letters, string word)
    {
        var left = letters.ToList();
        return word.All(letter => left.Remove(letter));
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

    private void Report()
    {
        idle.Print();
        validation.Print();
    }
}
