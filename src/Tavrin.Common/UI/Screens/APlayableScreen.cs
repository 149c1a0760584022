/*
 * Play and Pause both go through Become, which initializes the screen when it leaves None, awaits
 * the matching hook and only then stores the state. SetState stores it and notifies, first the
 * override and then the listeners. Reset goes back to None at once, so the next play or pause
 * initializes again.
 */
namespace Tavrin.Common;

/// <summary>A screen that can be played, paused and reset, by the rules of <see cref="APlayableAsyncSceneScript"/>.</summary>
public abstract class APlayableScreen : BaseScreen, IPlayableAsync
{
    private PlayableState _state;
    private Task? initializationTask;

    public event IPlayableAsyncEventHandler? StateUpdated;

    public PlayableState State => _state;

    public Task<bool> Play() => Become(PlayableState.Playing);

    public Task<bool> Pause() => Become(PlayableState.Paused);

    public Task ResetAndPlay() => ResetAndBecome(PlayableState.Playing);

    public Task ResetAndPause() => ResetAndBecome(PlayableState.Paused);

    public void Reset()
    {
        // Runs before the state changes, so an override can still read which state is being left.
        if (_state != PlayableState.None)
            OnReset();
        SetState(PlayableState.None);
    }

    /// <inheritdoc cref="APlayableAsyncSceneScript.FirstPlayOrRestartInitialize"/>
    protected abstract Task FirstPlayOrRestartInitialize();

    /// <summary>Runs after each change, before <see cref="StateUpdated"/> is raised.</summary>
    protected virtual void OnPlayableStateUpdated(PlayableState state)
    {
    }

    protected virtual Task OnPlay() => Task.CompletedTask;

    protected virtual Task OnPause() => Task.CompletedTask;

    protected virtual void OnReset()
    {
    }

    private async Task ResetAndBecome(PlayableState state)
    {
        // Passing through None keeps Become from returning early: from Playing, ResetAndPlay
        // reports None, initializes, then reports Playing.
        Reset();
        await Become(state);
    }

    private async Task<bool> Become(PlayableState state)
    {
        if (_state == state)
            return false;
        if (_state == PlayableState.None)
        {
            // Calls that overlap during initialization await one shared task.
            await (initializationTask ??= FirstPlayOrRestartInitialize());
            initializationTask = null;
        }
        // Until this task completes, State gives the former value; if it fails, the state stays
        // unchanged.
        await (state == PlayableState.Playing ? OnPlay() : OnPause());
        SetState(state);
        return true;
    }

    private void SetState(PlayableState state)
    {
        if (_state == state)
            return;
        _state = state;
        OnPlayableStateUpdated(state);
        StateUpdated?.Invoke(this);
    }
}
