/*
 * Runs iterators a slice at a time across frames, from one static list. Start adds a routine and
 * runs it to its first yield at once; ResumeDue and ResumeAtEndOfFrame later step those whose
 * current Wait is due. An ended routine has IsRunning cleared but stays listed until the next
 * ResumeDue.
 */
namespace Tavrin.Engine;

/// <summary>A running resumable routine: an iterator of <see cref="Wait"/>s that a <see cref="SceneScript"/> hosts.</summary>
public sealed class Cotask
{
    private static readonly List<Cotask> All = [];

    private readonly SceneScript host;
    private readonly IEnumerator<Wait> routine;
    private long lastStepFrame;
    private bool isStepping;

    private Cotask(SceneScript host, IEnumerator<Wait> routine) => (this.host, this.routine) = (host, routine);

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine and runs its <c>finally</c> blocks. A routine that stops itself runs on to its next yield.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        // An iterator cannot run its finally blocks by Dispose while it is executing, so Step
        // cleans up after MoveNext returns.
        if (!isStepping)
            CleanUp();
    }

    internal static Cotask Start(SceneScript host, IEnumerator<Wait> routine)
    {
        var cotask = new Cotask(host, routine);
        All.Add(cotask);
        cotask.Step();
        return cotask;
    }

    internal static void StopAllOf(SceneScript host)
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].host == host)
                All[i].Stop();
        }
    }

    internal static void ResumeDue()
    {
        // Removal waits until here because Stop may be called while a loop is indexing the list.
        All.RemoveAll(static cotask => !cotask.IsRunning);
        // The frame test keeps a routine that was started or stepped in this frame from stepping
        // again, even if its Wait is over.
        Resume(static cotask => cotask.lastStepFrame < FrameTime.Count && cotask.routine.Current is { IsForEndOfFrame: false, IsOver: true });
    }

    internal static void ResumeAtEndOfFrame() => Resume(static cotask => cotask.routine.Current.IsForEndOfFrame);

    private static void Resume(Predicate<Cotask> isDue)
    {
        // With the count taken first, routines started during the pass are appended beyond it and
        // not visited.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].IsRunning && isDue(All[i]))
                All[i].Step();
        }
    }

    private void Step()
    {
        lastStepFrame = FrameTime.Count;
        isStepping = true;
        try
        {
            if (!routine.MoveNext())
                IsRunning = false;
        }
        catch (Exception exception)
        {
            IsRunning = false;
            EngineConsole.Exception(exception, host);
        }
        isStepping = false;
        if (!IsRunning)
            CleanUp();
    }

    private void CleanUp() => EngineConsole.Guard(routine, static routine => routine.Dispose());
}
