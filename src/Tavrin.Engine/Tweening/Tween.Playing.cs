namespace Tavrin.Engine;

public abstract partial class Tween
{
    private static readonly List<Tween> Playing = [];

    private readonly long firstFrame = FrameTime.Count;
    private double age;

    /// <summary>
    /// What tweens report below this level is dropped: they warn of misuse, and log what their callbacks throw.
    /// </summary>
    public static ConsoleLevel LogLevel { get; set; } = ConsoleLevel.Warning;

    /// <summary>Whether a sequence drives this tween in place of the frame loop.</summary>
    internal bool IsInSequence { get; set; }

    /// <summary>Kills every tween that was made <see cref="For"/> the target.</summary>
    public static void KillAll(object target)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is { IsInSequence: false } tween && tween.target == target)
                tween.Kill();
        }
    }

    internal static void AdvanceAll()
    {
        Playing.RemoveAll(static tween => !tween.IsPlaying || tween.IsInSequence);
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is { IsPlaying: true, IsInSequence: false } tween)
                tween.Advance();
        }
    }

    private static void Warn(string text)
    {
        if (LogLevel <= ConsoleLevel.Warning)
            EngineConsole.Warning(text);
    }

    private void Advance()
    {
        // The time of the frame in which a tween was made had passed before it existed.
        if (FrameTime.Count > firstFrame)
            age += usesRealTime ? FrameTime.UnscaledDelta : FrameTime.Delta;
        try
        {
            Seek(age);
        }
        catch (DestroyedObjectException gone)
        {
            Warn($"A tween outlived what it changes, and was killed: {gone.Message}");
            Kill();
        }
        catch (Exception failure)
        {
            EngineConsole.Exception(failure, target);
            Kill();
        }
    }
}
