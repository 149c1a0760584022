namespace Tavrin.Common;

/// <summary>An element shown above the current screen. It serves one opening, and destroys its node once it has closed.</summary>
public abstract class BasePopup : AnimatedUIElement
{
    /// <summary>The name reported to analytics; null stands for the class name.</summary>
    public string? popupName;

    private readonly TaskCompletionSource<bool> completionSource = new();
    private bool _delayedOpen;

    /// <summary>What completes the task of <see cref="OpenAndWaitClose"/>.</summary>
    public enum PopupWaitMode
    {
        WAIT_UNTIL_CLOSING,
        WAIT_UNTIL_CLOSED,

        /// <summary>Only <see cref="TrySetWaitCompleted"/> does.</summary>
        WAIT_MANUAL,
    }

    public string? PopupName => popupName;

    protected virtual PopupWaitMode WaitMode => PopupWaitMode.WAIT_UNTIL_CLOSING;

    protected override bool UpdateEventSystemDependingOnState => true;

    /// <summary>Opens at the next late update. The task completes as <see cref="WaitMode"/> says, and never faults.</summary>
    public virtual Task<bool> OpenAndWaitClose()
    {
        _delayedOpen = true;
        return completionSource.Task;
    }

    /// <returns>False when the wait had ended already.</returns>
    public bool TrySetWaitCompleted() => completionSource.TrySetResult(true);

    protected override void OnLateUpdate()
    {
        if (!_delayedOpen)
            return;
        _delayedOpen = false;
        Open();
    }

    protected override void OnCurrentStateUpdated()
    {
        base.OnCurrentStateUpdated();
        switch (CurrentState)
        {
            case UIState.Opened:
                AnalyticsManager.TrackPopupOpen(GetType().Name, popupName);
                break;
            case UIState.Closing when WaitMode == PopupWaitMode.WAIT_UNTIL_CLOSING:
                TrySetWaitCompleted();
                break;

            // A new popup reports its closed state on the way to opening.
            case UIState.Closed when !_delayedOpen && TargetedState == UITargetedState.Closed:
                // A direct close skips the closing state, so this ends the default wait too.
                if (WaitMode != PopupWaitMode.WAIT_MANUAL)
                    TrySetWaitCompleted();
                Node.Destroy();
                AssetLibrary.UnloadUnused();
                break;
        }
    }

    protected override void OnDestroy() => Log.Info($"Destroyed {GetType().Name}");
}
