namespace Tavrin.Engine;

/// <summary>The engine as its host sees it: start it, run frames, pass on the application's life, and shut it down.</summary>
public static class GameLoop
{
    private static bool hasFocus = true;
    private static bool isShutDown;

    /// <summary>While true, the host runs no frames.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Makes the calling thread the main thread. Load the first scene next.</summary>
    public static void Start(IHost host, AppInfo info)
    {
        App.Host = host;
        App.Info = info;
        MainThread.Claim();
        Clock.Start(host.Time);
        if (info.Seed is { } seed)
            RandomStream.Seed(seed);
        Display.Measure();
        CreateDataFolder();
    }

    public static void RunFrame()
    {
        // Both are taken before any game code runs, so that what this frame queues or delays waits for the next one.
        var queued = MainThread.QueuedCount;
        var frameStart = Clock.Elapsed;

        FrameTime.BeginFrame();
        Display.Measure();

        InputQueue.Dispatch();
        MainThread.RunQueued(queued);
        Clock.CompleteDelaysDueAt(frameStart);

        SceneScript.StartAll();
        SceneScript.UpdateAll();

        Cotask.ResumeDue();
        Tween.AdvanceAll();
        ClipPlayer.AdvanceAll();
        ClipState.ResumeAwaiters();

        SceneScript.LateUpdateAll();
        SoundSource.AdvanceAll();
        ClipPlayer.ShowLatecomers();

        Canvas.FitAll();
        UILayout.RunRequested();

        Drawable.DrawAll();

        Cotask.ResumeAtEndOfFrame();
        EngineObject.DestroyPending();
    }

    /// <summary>Tells the scripts of a change only, so that a resume never comes without a pause before it.</summary>
    public static void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        App.Host.SoundStream?.IsSuspended = isPaused;
        SceneScript.NotifyPause(isPaused);
    }

    public static void SetFocused(bool isFocused)
    {
        if (hasFocus == isFocused)
            return;
        hasFocus = isFocused;
        SceneScript.NotifyFocus(isFocused);
    }

    /// <summary>Runs the quit hooks, then destroys the scene. Pending tasks are dropped.</summary>
    public static void Shutdown()
    {
        if (isShutDown)
            return;
        isShutDown = true;
        SceneScript.NotifyQuit();
        Scene.Clear();
        AssetLibrary.DisableSheets();
        App.NotifyExiting();
    }

    private static void CreateDataFolder()
    {
        try
        {
            Directory.CreateDirectory(App.Info.DataFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The game can still be played; each save will report its own failure.
            EngineConsole.Error($"The data folder cannot be created: {failure.Message}");
        }
    }
}
