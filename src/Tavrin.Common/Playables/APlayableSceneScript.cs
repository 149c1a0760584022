/*
 * Gives a scene script the playable state machine by delegation, since its base class is already
 * taken by SceneScript. Public calls go to a private machine, which checks the state, calls back
 * the script's hooks and only then changes the state. Its event is raised again here for the
 * script's own listeners.
 */
namespace Tavrin.Common;

/// <summary>A script with the state machine of <see cref="APlayable"/>.</summary>
public abstract class APlayableSceneScript : SceneScript, IPlayable
{
    private readonly Machine machine;

    protected APlayableSceneScript()
    {
        machine = new Machine(this);
        // Listeners receive the script as sender, not the inner machine.
        machine.StateUpdated += _ => StateUpdated?.Invoke(this);
    }

    public event IPlayableEventHandler? StateUpdated;

    public bool IsPlaying => machine.IsPlaying;

    public bool IsStopped => machine.IsStopped;

    public PlayableState State => machine.State;

    public bool Play() => machine.Play();

    public bool Pause() => machine.Pause();

    public void ResetAndPlay() => machine.ResetAndPlay();

    public void ResetAndPause() => machine.ResetAndPause();

    public void Reset() => machine.Reset();

    /// <inheritdoc cref="APlayable.Initialize"/>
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

    /// <summary>
    /// Drops only the script's listeners; the machine keeps its state, and later calls still run
    /// the hooks.
    /// </summary>
    protected override void OnDestroy() => StateUpdated = null;

    private sealed class Machine(APlayableSceneScript script) : APlayable
    {
        protected override void Initialize() => script.Initialize();

        protected override void OnPlay() => script.OnPlay();

        protected override void OnPause() => script.OnPause();

        protected override void OnReset() => script.OnReset();
    }
}
