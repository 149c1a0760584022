using SDL;
using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>A hidden window with an OpenGL 3.3 context, current on the thread that made it, and its surface.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string NeedsOpenGl = "OpenGL 3.3 is needed, and this system does not offer it";

    private readonly SDL_GLContextState* context;

    public GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        // The window itself is plain: multisampling, depth and stencil belong to the surface's own buffers.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(title, width, height, flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new HostStartException($"{NeedsOpenGl} ({SDL_GetError()}).");
        Surface = GlSurface.TryCreate(FindFunction) ?? throw new HostStartException($"{NeedsOpenGl}.");
    }

    public SDL_Window* Handle { get; }

    public GlSurface Surface { get; }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
    }

    // GLX hands out an address for any name at all, and Skia crashes when it calls what it takes for EGL.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
