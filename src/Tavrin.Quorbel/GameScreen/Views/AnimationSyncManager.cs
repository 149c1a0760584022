namespace Tavrin.Quorbel;

/// <summary>Keeps the resting loops of the tiles in step, so that the grid breathes as one.</summary>
public sealed class AnimationSyncManager : SceneScript
{
    private readonly List<ClipState> letterRefViewsIdleStates = [];

    public static AnimationSyncManager? Instance { get; private set; }

    /// <summary>Lists the state, and sets every other listed state to its phase.</summary>
    public void RegisterIdleState(ClipState state)
    {
        if (letterRefViewsIdleStates.Contains(state))
            return;
        letterRefViewsIdleStates.Add(state);
        SynchronizeIdleStates(state);
    }

    public void SynchronizeIdleStates(ClipState baseState)
    {
        var time = baseState.NormalizedTime;
        foreach (var state in letterRefViewsIdleStates)
        {
            if (state != baseState && state.IsPlaying)
                state.NormalizedTime = time;
        }
    }

    public void UnregisterIdleState(ClipState state) => letterRefViewsIdleStates.Remove(state);

    protected override void OnCreate()
    {
        if (Instance.IsAlive)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
