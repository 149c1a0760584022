namespace Tavrin.Common;

/// <summary>The playable state machine. Hooks run before the state changes, so one that throws leaves it alone.</summary>
public abstract class APlayable : IPlayable
{
    private PlayableState _state;

    public event IPlayableEventHandler? StateUpdated;

    public bool IsPlaying => State == PlayableState.Playing;

    public bool IsStopped => State == PlayableState.Paused;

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

    public bool Play() => MoveTo(PlayableState.Playing);

    public bool Pause() => MoveTo(PlayableState.Paused);

    public void ResetAndPlay()
    {
        Reset();
        Play();
    }

    public void ResetAndPause()
    {
        Reset();
        Pause();
    }

    public void Reset()
    {
        if (State == PlayableState.None)
            return;
        OnReset();
        State = PlayableState.None;
    }

    /// <summary>Drops the listeners. The owner calls it when it is done with the object.</summary>
    public virtual void OnDestroy() => StateUpdated = null;

    /// <summary>Runs before the first play or pause, and again before the first one after each reset.</summary>
    protected abstract void Initialize();

    protected virtual void OnPlay()
    {
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnReset()
    {
    }

    private bool MoveTo(PlayableState target)
    {
        if (State == target)
            return false;
        if (State == PlayableState.None)
            Initialize();
        if (target == PlayableState.Playing)
            OnPlay();
        else
            OnPause();
        State = target;
        return true;
    }
}
