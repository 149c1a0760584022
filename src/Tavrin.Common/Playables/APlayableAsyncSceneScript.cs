namespace Tavrin.Common;

/// <summary>A playable script whose transitions take time. A failed hook faults the task and leaves the state alone.</summary>
public abstract class APlayableAsyncSceneScript : SceneScript, IPlayableAsync
{
    private PlayableState _state;
    private Task? initializationTask;

    public event IPlayableAsyncEventHandler? StateUpdated;

    public PlayableState State
    {
        get => _state;
        private set
        {
            if (_state == value)
                return;
            _state = value;
            StateUpdated?.Invoke(this);
        }
    }

    public Task<bool> Play() => MoveTo(PlayableState.Playing, OnPlay);

    public Task<bool> Pause() => MoveTo(PlayableState.Paused, OnPause);

    public async Task ResetAndPlay()
    {
        Reset();
        await Play();
    }

    public async Task ResetAndPause()
    {
        Reset();
        await Pause();
    }

    public void Reset()
    {
        if (State == PlayableState.None)
            return;
        OnReset();
        State = PlayableState.None;
    }

    /// <summary>Runs once for all the calls that arrive while it is under way. If it fails, it is never tried again.</summary>
    protected abstract Task FirstPlayOrRestartInitialize();

    protected virtual Task OnPlay() => Task.CompletedTask;

    protected virtual Task OnPause() => Task.CompletedTask;

    protected virtual void OnReset()
    {
    }

    protected override void OnDestroy() => StateUpdated = null;

    private async Task<bool> MoveTo(PlayableState target, Func<Task> transition)
    {
        if (State == target)
            return false;
        if (State == PlayableState.None)
        {
            await (initializationTask ??= FirstPlayOrRestartInitialize());
            initializationTask = null;
        }
        await transition();
        State = target;
        return true;
    }
}
