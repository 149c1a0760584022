namespace Tavrin.Common;

/// <summary>
/// The one full-size page that <see cref="UIManager"/> shows at a time. It destroys its node once it has closed.
/// </summary>
public abstract partial class BaseScreen : AnimatedUIElement
{
    private const string NoClosedState =
        " has no Closed state, but is waiting for it. Please add it or change the wait mode to WAIT_UNTIL_CLOSING";
    private const string NoClosingState =
        " has no Closing state, but is waiting for it. Please add it or change the wait mode to WAIT_UNTIL_CLOSED";

    public WaitMode waitMode;

    private readonly TaskCompletionSource<bool> completionSource = new();
    private bool isInitialized;
    private bool isOpeningWithdrawn;

    // The animator starts in its closed state, and that report must not end a screen that has yet to open.
    private bool ignoreClosedStateChange = true;

    /// <summary>The report that completes the task of <see cref="Close"/>, and so lets the next screen start.</summary>
    public enum WaitMode
    {
        WAIT_UNTIL_CLOSING,
        WAIT_UNTIL_CLOSED,
    }

    protected override bool UpdateEventSystemDependingOnState => true;

    /// <summary>The name reported to analytics; null stands for the class name.</summary>
    public virtual string? GetCustomScreenName() => null;

    /// <summary>Awaited on the active screen before it is told to open.</summary>
    public virtual Task InitializeAsync()
    {
        isInitialized = true;
        return Task.CompletedTask;
    }

    /// <summary>Every call gives the same task, which completes as <see cref="waitMode"/> says and never faults.</summary>
    public new Task Close()
    {
        isOpeningWithdrawn |= TargetedState == UITargetedState.Opened && CurrentState == UIState.Closed;
        base.Close();
        return completionSource.Task;
    }

    /// <summary>Checks that the animator has the state that <see cref="waitMode"/> waits for.</summary>
    protected override void OnStart()
    {
        var (state, lack) = waitMode == WaitMode.WAIT_UNTIL_CLOSED
            ? (nameof(UIState.Closed), NoClosedState)
            : (nameof(UIState.Closing), NoClosingState);
        if (!Enumerable.Range(0, Animator.LayerCount).Any(layer => Animator.HasState(state, layer)))
            throw new InvalidOperationException("The screen " + GetType().Name + lack);
    }

    protected sealed override void OnLateUpdate()
    {
        if (isInitialized)
            ignoreClosedStateChange = false;

        // Told to close before its animator saw that it should open, the screen would otherwise never report again.
        if (isOpeningWithdrawn && CurrentState == UIState.Closed && TargetedState == UITargetedState.Closed)
            DirectClose();
        isOpeningWithdrawn = false;
    }

    protected override void OnCurrentStateUpdated()
    {
        base.OnCurrentStateUpdated();
        var isIgnored = ignoreClosedStateChange;
        ignoreClosedStateChange = false;
        if (isIgnored)
            return;

        if (CurrentState == UIState.Closed)
        {
            // In either mode, since a direct close skips the closing state.
            completionSource.TrySetResult(true);
            Log.Info($"BaseScreen.OnCurrentStateUpdated() destroying the screen: {GetType().Name}");
            Node.Destroy();
        }
        else if (CurrentState == UIState.Closing && waitMode == WaitMode.WAIT_UNTIL_CLOSING)
        {
            completionSource.TrySetResult(true);
        }
    }

    protected override void OnDestroy()
    {
        captureTexture?.Destroy();
        Log.Info($"Destroyed {GetType().Name}");
    }
}
