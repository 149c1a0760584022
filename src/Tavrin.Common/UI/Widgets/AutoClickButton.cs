namespace Tavrin.Common;

/// <summary>
/// Clicks its button by itself after a still delay and a shine that grows across it, unless the player clicks first.
/// </summary>
public class AutoClickButton : SceneScript
{
    private const string DisabledKey = "disableAutoNext";
    private const string NoGlint =
        "AutoClickButton: No Glint component found in itself or children. The progression feedback will be disabled.";
    private const string NoButton =
        "AutoClickButton: No Button component found. Action: Add a Button component to the SceneNode.";

    /// <summary>Once set, by the player's first click or in the blueprint, no automatic click is scheduled.</summary>
    public bool disableAutoClick;

    public float delayInSec = 2.5f;
    public float durationInSec = 3f;

    private Tween? tween;
    private Action<bool>? _clicked;
    private Button? subscribed;

    /// <summary>Told true for an automatic click and false for the player's.</summary>
    public event Action<bool>? Clicked
    {
        add => _clicked += value;
        remove => _clicked -= value;
    }

    public bool Interactable
    {
        get => Node.Get<Button>().Interactable;
        set => Node.Get<Button>().Interactable = value;
    }

    /// <summary>
    /// Schedules the automatic click in <see cref="delayInSec"/> + <see cref="durationInSec"/> seconds, in place of any
    /// scheduled before. It comes only if the button is interactable then, and does not raise the button's own click.
    /// </summary>
    /// <exception cref="InvalidOperationException">The node has no button.</exception>
    public void StartAutoClick()
    {
        if (disableAutoClick || RemoteConfigManager.GetBool(DisabledKey) || !Node.IsActiveInScene)
            return;

        var glint = Node.FindBelow<Glint>();
        if (glint is null)
            Log.Warning(NoGlint, this);
        var button = Node.Find<Button>() ?? throw new InvalidOperationException(NoButton);

        // A tween left running would click as well, even after the player's own click.
        tween?.Kill();
        var progression = glint is null
            ? Tween.Ratio(durationInSec, static _ => { })
            : Tween.To(() => glint.Width, width => glint.Width = width, 1f, durationInSec);
        tween = progression.Delayed(delayInSec).For(this).WhenCompleted(() =>
        {
            if (button.Interactable)
                _clicked?.Invoke(true);
        });
    }

    protected override void OnStart()
    {
        subscribed = Node.Find<Button>();
        subscribed?.Clicked += OnPlayerClick;
    }

    protected override void OnDestroy()
    {
        tween?.Kill();
        subscribed?.Clicked -= OnPlayerClick;
        _clicked = null;
    }

    private void OnPlayerClick()
    {
        _clicked?.Invoke(false);
        disableAutoClick = true;
        tween?.Kill();
        tween = null;
    }
}
