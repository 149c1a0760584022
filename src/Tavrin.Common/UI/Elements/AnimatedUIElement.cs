namespace Tavrin.Common;

/// <summary>
/// Something that opens and closes through the animator on its node: code sets a target, and the animator reports back.
/// </summary>
/// <seealso cref="OpenCloseController"/>
public class AnimatedUIElement : SceneScript
{
    public const string SET_CURRENT_STATE_METHOD_NAME = nameof(SetCurrentState);

    private static readonly int currentStateHash = OpenCloseController.TargetedState.Hash;

    private readonly Queue<Action> allCallbacksOnClosed = new();
    private readonly Queue<Action> allCallbacksOnOpened = new();
    private Animator? _animator;
    private UIState _currentState;

    /// <summary>Shared by all elements: whichever switches it last decides whether input is on.</summary>
    public static EventSystem? CurrentEventSystem { get; set; }

    public Animator Animator => _animator ??= Node.Get<Animator>();

    /// <summary>The last report; <see cref="UIState.Closed"/> before the first.</summary>
    public UIState CurrentState => _currentState;

    public UITargetedState TargetedState
    {
        get => (UITargetedState)Animator.GetInt(currentStateHash);
        set
        {
            Animator.SetInt(currentStateHash, (int)value);
            OnTargetedStateUpdated();
        }
    }

    /// <summary>Whether all input is held off while this element closes, and let in again once it is at rest.</summary>
    protected virtual bool UpdateEventSystemDependingOnState => false;

    public void Open() => TargetedState = UITargetedState.Opened;

    public void Close() => TargetedState = UITargetedState.Closed;

    /// <summary>The callback runs at the next report of being open, or inside the call if the element is open already.</summary>
    public void Open(Action? callbackOnOpened)
    {
        Open();
        RunWhen(UIState.Opened, callbackOnOpened, allCallbacksOnOpened);
    }

    /// <summary>
    /// The callback runs at the next report of being closed, or inside the call if the element is closed already.
    /// </summary>
    public void Close(Action? callbackOnClosed)
    {
        Close();
        RunWhen(UIState.Closed, callbackOnClosed, allCallbacksOnClosed);
    }

    /// <summary>Closes without the animation. The report still waits for the animator's update.</summary>
    public void DirectClose()
    {
        Close();
        Animator.Play(nameof(UIState.Closed));
    }

    protected override void OnCreate()
    {
        if (CurrentEventSystem.IsAlive)
            return;
        CurrentEventSystem = EventSystem.Current;
        if (CurrentEventSystem is { IsRunning: true })
            SwitchInput(isOn: false);
    }

    protected virtual void OnTargetedStateUpdated()
    {
        if (TargetedState != UITargetedState.Closed)
            return;
        SwitchInput(isOn: false);
        Node.Find<UIRaycaster>()?.Enabled = false;
    }

    protected virtual void OnCurrentStateUpdated()
    {
        switch (CurrentState)
        {
            case UIState.Closed:
                OnClosed();
                break;
            case UIState.Opened:
                OnOpened();
                break;
            case UIState.Closing:
                OnClosing();
                break;
            case UIState.Opening:
                OnOpening();
                break;
        }
    }

    protected virtual void OnOpening()
    {
    }

    protected virtual void OnOpened() => SwitchInput(isOn: true);

    protected virtual void OnClosing() => SwitchInput(isOn: false);

    protected virtual void OnClosed() => SwitchInput(isOn: true);

    private static void Drain(Queue<Action> callbacks)
    {
        while (callbacks.TryDequeue(out var callback))
            callback();
    }

    /// <summary>Reached only by the message of <see cref="AnimatedUIElement_SetCurrentState"/>.</summary>
    private void SetCurrentState(UIState state)
    {
        _currentState = state;
        Node.Find<Canvas>()?.Enabled = state != UIState.Closed;
        if (state is UIState.Opening or UIState.Opened)
            Node.Find<UIRaycaster>()?.Enabled = true;

        if (state == UIState.Closed)
            Drain(allCallbacksOnClosed);
        else if (state == UIState.Opened)
            Drain(allCallbacksOnOpened);
        OnCurrentStateUpdated();
    }

    private void RunWhen(UIState state, Action? callback, Queue<Action> waiting)
    {
        if (CurrentState == state)
            callback?.Invoke();
        else if (callback is not null)
            waiting.Enqueue(callback);
    }

    private void SwitchInput(bool isOn)
    {
        if (UpdateEventSystemDependingOnState && CurrentEventSystem.IsAlive)
            CurrentEventSystem.Enabled = isOn;
    }
}
