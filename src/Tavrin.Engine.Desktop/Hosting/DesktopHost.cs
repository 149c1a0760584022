/*
 * Owns the desktop run of the application, from opening the window to shutting down. Run sets up
 * the services, hands a host that wraps them to GameLoop, calls the caller's start action and then
 * stays in RunFrames until a quit is requested or a signal arrives. A pass of that loop either
 * draws and presents a frame or, while paused, sleeps until an event comes. It then drains the
 * event queue, which feeds InputQueue and updates the focus, pause and quit state that the next
 * pass goes by.
 */
using SDL;
using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>Runs the engine in a native window.</summary>
public sealed unsafe class DesktopHost : IHost
{
    private readonly GameWindow window;
    private readonly NetworkWatch network;

    private DesktopHost(GameWindow window, SoundStream? soundStream, NetworkWatch network) =>
        (this.window, SoundStream, this.network) = (window, soundStream, network);

    public TimeProvider Time => TimeProvider.System;

    public (int Width, int Height) DisplaySize => window.PixelSize;

    public Rect SafeArea => window.SafeArea;

    public IDrawSurface Surface => window.Surface;

    public SoundStream? SoundStream { get; }

    public ILowLatencyAudio? LowLatencyAudio => null;

    public float Density => window.Density;

    public int RefreshRate => window.RefreshRate;

    public bool IsInternetReachable => network.IsAvailable;

    /// <summary>
    /// SDL tracks whether the screen saver may run, which is the reverse of this property, hence
    /// the negation and the swapped calls.
    /// </summary>
    public bool KeepsDisplayAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Opens the window, starts the engine, calls <paramref name="start"/> and runs frames until it quits.</summary>
    /// <exception cref="HostStartException">There is no display, or no OpenGL 3.3.</exception>
    public static void Run(AppInfo info, Texture icon, Action start)
    {
        // The usings are disposed in reverse order and after the finally block, so GameLoop shuts
        // down while the window and the sound device still exist, and the log goes last.
        using var log = new TerminalLog();

        // Before the window opens, since opening it runs code that the runtime compiles too.
        CodeProfile.Start(info.DataFolder);
        using var signals = new QuitSignals();
        using var window = new GameWindow(info, icon);
        using var speaker = SoundDevice.Open();
        using var network = new NetworkWatch();
        var host = new DesktopHost(window, speaker?.Stream, network);
        GameLoop.Start(host, info);
        try
        {
            start();
            host.RunFrames(signals);
        }
        finally
        {
            GameLoop.Shutdown();
        }
    }

    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            EngineConsole.Warning($"Nothing could open the {address.Scheme} address: {SDL_GetError()}");
    }

    private void RunFrames(QuitSignals signals)
    {
        var limiter = new FrameLimiter();
        while (!App.IsQuitRequested && !signals.WasReceived)
        {
            if (GameLoop.IsPaused)
            {
                // Null leaves the event on the queue for HandleEvents to take. That call also ends
                // the pause, once the window is no longer minimised.
                SDL_WaitEvent(null);
            }
            else
            {
                GameLoop.RunFrame();
                window.Present();
                AheadCompiler.AfterFrame();
                // If the driver paces frames and the target is not below the refresh rate, the
                // limit is 5% above that rate: 63 for a 60 Hz display.
                limiter.Wait(App.TargetFrameRate, RefreshRate, window.WaitsForDisplay);
            }
            HandleEvents();
        }
    }

    private void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // A quit does not cut the draining short; RunFrames notices it before its next pass.
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                App.Quit();
            else if (next.Type is SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)
                GameLoop.SetFocused(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
            else if (InputTranslator.Translate(next, window) is { } input)
                InputQueue.Enqueue(input);
        }

        // The state is surer than the events: a window can leave the task bar as restored or as maximised.
        GameLoop.SetPaused(window.IsMinimised);
    }
}
