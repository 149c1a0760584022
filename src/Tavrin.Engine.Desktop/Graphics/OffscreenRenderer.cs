using SDL;
using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>The real renderer without a display. Each belongs to the thread that made it; several can run at once.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    // SDL's window list is the whole process's, while a static of ours exists once per load context. Its own type is shared.
    private static readonly object ProcessLock = typeof(SDL3);

    private readonly GlWindow window;

    public OffscreenRenderer()
    {
        lock (ProcessLock)
        {
            // Video stays up for the life of the process: shutting it down would unload OpenGL under the other renderers.
            if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == 0)
            {
                SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
                SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
                if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || !SDL_GL_LoadLibrary((string?)null))
                    throw new HostStartException($"Offscreen drawing needs EGL ({SDL_GetError()}).");
            }
            window = new GlWindow("", 1, 1, default);
        }
    }

    public IDrawSurface Surface => window.Surface;

    public void Dispose()
    {
        lock (ProcessLock)
            window.Dispose();
    }
}
