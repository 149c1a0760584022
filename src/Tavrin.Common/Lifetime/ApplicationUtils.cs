namespace Tavrin.Common;

/// <summary>The application's pause, focus and quit, for code that is not on a node.</summary>
public sealed class ApplicationUtils : SceneScript
{
    private static Action<bool>? _pauseUpdated;
    private static Action<bool>? _focusUpdated;
    private static Action? _quit;
    private static ApplicationUtils? _instance;

    /// <summary>Raised with true on pausing, and with false on resuming.</summary>
    public static event Action<bool>? PauseUpdated
    {
        add => Subscribe(ref _pauseUpdated, value);
        remove => _pauseUpdated -= value;
    }

    /// <summary>Raised with true on gaining the focus, and with false on losing it.</summary>
    public static event Action<bool>? FocusUpdated
    {
        add => Subscribe(ref _focusUpdated, value);
        remove => _focusUpdated -= value;
    }

    public static event Action? Quit
    {
        add => Subscribe(ref _quit, value);
        remove => _quit -= value;
    }

    protected override void OnPauseChanged(bool isPaused) => _pauseUpdated?.Invoke(isPaused);

    protected override void OnFocusChanged(bool hasFocus) => _focusUpdated?.Invoke(hasFocus);

    protected override void OnQuit() => _quit?.Invoke();

    private static void Subscribe<T>(ref T? handlers, T? handler) where T : Delegate
    {
        if (!_instance.IsAlive)
        {
            var node = new SceneNode(nameof(ApplicationUtils)) { IsHidden = true, SurvivesSceneLoad = true };
            _instance = node.Add<ApplicationUtils>();
        }
        handlers = (T?)Delegate.Combine(handlers, handler);
    }
}
