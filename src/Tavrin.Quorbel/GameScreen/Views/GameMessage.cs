namespace Tavrin.Quorbel;

/// <summary>A banner that shows one short text at a time, for a while, and then the next one waiting.</summary>
/// <remarks>A duration of 0 or less keeps the text until a hide is asked for. Each timed wait hides only its own text.</remarks>
public sealed class GameMessage : SceneScript
{
    private const float DefaultDuration = 3f;

    [BlueprintOnly] public AnimationClip appearClip = null!;
    [BlueprintOnly] public AnimationClip disappearClip = null!;

    private readonly List<(string Text, float Duration)> messages = [];
    private CancellationTokenSource? cancellationTokenSource = new();
    private Motile? motile;

    // Counts the texts shown, so that a wait knows whether the text it was started for is still the one on show.
    private int shown;

    public Motile Motile => motile ??= Node.Get<Motile>();

    public CancellationToken Token => cancellationTokenSource?.Token ?? new CancellationToken(canceled: true);

    private GlyphicText Label => Node.FindBelow<GlyphicText>(includeInactive: true)
        ?? throw new InvalidOperationException("The game message has no label. Action: add one under its node.");

    public void Show(string message, float duration = DefaultDuration)
    {
        if (Node.IsActive)
        {
            messages.Add((message, duration));
            return;
        }
        var mine = Present(message);
        Motile.Play(appearClip);
        if (duration > 0f)
            StartCotask(HideAfter(mine, duration));
    }

    public void Hide() => Motile.Play(disappearClip).Then(() =>
    {
        Node.IsActive = false;
        if (TryTakeNext(out var next))
            Show(next.Text, next.Duration);
    });

    public async Task ShowAsync(string message, float duration = DefaultDuration)
    {
        if (Node.IsActive)
        {
            messages.Add((message, duration));
            return;
        }
        var mine = Present(message);
        await Motile.Play(appearClip).WaitForEnd(Token);
        if (duration <= 0f)
            return;
        await Clock.Delay((int)Math.Round(duration * 1000.0, MidpointRounding.ToEven), AliveTokenProvider.Get(this));
        if (mine == shown)
            await HideAsync();
    }

    public Task HideAsync()
    {
        var state = Motile.Play(disappearClip).Then(() => AfterHideAsync().Forget());
        return state.WaitForEnd(Token);
    }

    protected override void OnCreate() => Node.IsActive = false;

    protected override void OnDestroy()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
    }

    private int Present(string message)
    {
        Label.Text = message;
        Node.IsActive = true;
        return ++shown;
    }

    private async Task AfterHideAsync()
    {
        Node.IsActive = false;
        if (TryTakeNext(out var next))
            await ShowAsync(next.Text, next.Duration);
    }

    private bool TryTakeNext(out (string Text, float Duration) next)
    {
        next = messages.Count > 0 ? messages[0] : default;
        if (messages.Count == 0)
            return false;
        messages.RemoveAt(0);
        return true;
    }

    private IEnumerator<Wait> HideAfter(int mine, float duration)
    {
        yield return Wait.Seconds(duration);
        if (mine == shown && Node.IsActive)
            Hide();
    }
}
