namespace Tavrin.Engine;

/// <summary>A piece of data or behaviour on a node. A hook that throws is logged, and the engine goes on.</summary>
public abstract class Component : EngineObject
{
    private SceneNode? node;
    private Stage stage;

    private enum Stage
    {
        Dormant,
        Creating,
        Created,
        Retired,
    }

    public SceneNode Node
    {
        get
        {
            ThrowIfDestroyed();
            return node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");
        }
    }

    /// <summary>The name of the component's node.</summary>
    public sealed override string Name
    {
        get => node?.Name ?? "";
        set => Node.Name = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            ThrowIfDestroyed();
            field = value;
            SyncHooks();
        }
    } = true;

    /// <summary>Whether the component is enabled on an active node: true from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False while an object initialiser runs. A setter that reaches for the node tests this first.</summary>
    protected bool HasNode => node is not null;

    /// <summary>Runs once, as soon as the component is on an active node, enabled or not.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once, also when the node is inactive and even when <see cref="OnCreate"/> never ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs, while the component is running, when the size or the pivot of the node's <see cref="UIFrame"/> changes.</summary>
    protected virtual void OnFrameResized()
    {
    }

    internal void AttachTo(SceneNode owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} is already on a node.");

    /// <summary>Runs the hooks that the current activity calls for and that have not run yet.</summary>
    internal void SyncHooks()
    {
        if (node is null || stage == Stage.Creating)
            return;

        if (stage == Stage.Dormant && node.IsActiveInScene)
        {
            stage = Stage.Creating;
            RunHook(static component => component.OnCreate());
            if (stage == Stage.Creating)
                stage = Stage.Created;
        }

        var isHosted = stage == Stage.Created && node.IsActiveInScene;
        if (IsRunning != (isHosted && Enabled))
        {
            IsRunning = !IsRunning;
            OnRunningChanged();
            RunHook(IsRunning ? static component => component.OnEnable() : static component => component.OnDisable());
        }
        if (stage == Stage.Retired || !node.IsActiveInScene)
            OnHostLost();
    }

    /// <summary>Runs the disable and destruction hooks, once.</summary>
    internal void Retire()
    {
        if (stage == Stage.Retired)
            return;
        stage = Stage.Retired;
        SyncHooks();
        if (node is { IsTemplate: false })
            RunHook(static component => component.OnDestroy());
    }

    internal void NotifyFrameResized()
    {
        if (IsRunning)
            RunHook(static component => component.OnFrameResized());
    }

    private protected virtual void OnRunningChanged()
    {
    }

    /// <summary>The node is no longer active, or the component is being destroyed.</summary>
    private protected virtual void OnHostLost()
    {
    }

    private protected sealed override void Release()
    {
        Retire();
        node?.Detach(this);
    }

    private void RunHook(Action<Component> hook) => EngineConsole.Guard(this, hook);
}
