namespace Tavrin.Engine;

/// <summary>A component that plays clips in scaled time, between the scripts' update and their late update.</summary>
/// <remarks>While it is disabled or its node is inactive, its clips stand still and keep their place.</remarks>
public abstract class ClipPlayer : Component
{
    private static readonly List<ClipPlayer> Listed = [];

    private bool isListed;

    private protected ClipPlayer()
    {
    }

    internal static void AdvanceAll()
    {
        Listed.RemoveAll(static player => !(player.isListed = player.IsRunning));
        RunOnAll(static player => player.Advance());
    }

    /// <summary>
    /// Poses whatever began too late for this frame's advance, so that no picture shows a node before its clip.
    /// </summary>
    internal static void ShowLatecomers() => RunOnAll(static player => player.ShowIfNew());

    private protected abstract void Advance();

    private protected virtual void ShowIfNew()
    {
    }

    private protected sealed override void OnRunningChanged()
    {
        if (!IsRunning || isListed)
            return;
        isListed = true;
        Listed.Add(this);
    }

    private static void RunOnAll(Action<ClipPlayer> step)
    {
        for (int i = 0, count = Listed.Count; i < count; i++)
        {
            if (Listed[i].IsRunning)
                EngineConsole.Guard(Listed[i], step);
        }
    }
}
