namespace Tavrin.Engine;

/// <summary>A component that takes part in the frame loop, hears of the application's life and can host cotasks.</summary>
public abstract class SceneScript : Component
{
    // In the order of enabling. A script that stops leaves a hole, so that hooks can switch scripts in mid-pass.
    private static readonly List<SceneScript?> Running = [];

    private int slot;
    private bool hasStarted;
    private bool hasHostedCotask;

    /// <summary>Runs the routine's first step inside the call. It ends with this script, or when the node goes inactive.</summary>
    public Cotask StartCotask(IEnumerator<Wait> routine)
    {
        if (!Node.IsActiveInScene)
            throw new InvalidOperationException($"\"{Name}\" is inactive and cannot host a cotask. Action: activate it first.");
        hasHostedCotask = true;
        return Cotask.Start(this, routine);
    }

    public void StopAllCotasks()
    {
        if (hasHostedCotask)
            Cotask.StopAllOf(this);
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs each frame after animation and before layout.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnPauseChanged(bool isPaused)
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>Runs when the application quits, before any node is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    internal static void StartAll()
    {
        CloseHoles();
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is not { hasStarted: false } script)
                continue;
            script.hasStarted = true;
            EngineConsole.Guard(script, static script => script.OnStart());
        }
    }

    internal static void UpdateAll() => RunOnStarted(static script => script.OnUpdate());

    internal static void LateUpdateAll() => RunOnStarted(static script => script.OnLateUpdate());

    internal static void NotifyPause(bool isPaused) => RunOnAll(script => script.OnPauseChanged(isPaused));

    internal static void NotifyFocus(bool hasFocus) => RunOnAll(script => script.OnFocusChanged(hasFocus));

    internal static void NotifyQuit() => RunOnAll(static script => script.OnQuit());

    private protected override void OnRunningChanged()
    {
        if (IsRunning)
        {
            slot = Running.Count;
            Running.Add(this);
        }
        else
        {
            Running[slot] = null;
        }
    }

    private protected sealed override void OnHostLost() => StopAllCotasks();

    private static void RunOnStarted(Action<SceneScript> hook)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { hasStarted: true } script)
                EngineConsole.Guard(script, hook);
        }
    }

    private static void RunOnAll(Action<SceneScript> hook)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is { } script)
                EngineConsole.Guard(script, hook);
        }
    }

    private static void CloseHoles()
    {
        if (Running.RemoveAll(static script => script is null) == 0)
            return;
        for (var i = 0; i < Running.Count; i++)
            Running[i]!.slot = i;
    }
}
