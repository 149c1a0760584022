using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>
/// Gives a window the colour that the X server paints wherever the program has not drawn yet. Without one the server
/// leaves a newly shown or enlarged window black until the program's next picture reaches it, which can take a good
/// part of a second while the driver sets up.
/// </summary>
internal static unsafe class WindowBackdrop
{
    private const string Library = "libX11.so.6";

    /// <summary>Does nothing outside X, where the system paints a new window itself.</summary>
    public static void Set(SDL_Window* window, byte red, byte green, byte blue)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad(Library, out var library))
            return;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || id == 0
            || !NativeLibrary.TryGetExport(library, "XSetWindowBackground", out var setBackground)
            || !NativeLibrary.TryGetExport(library, "XFlush", out var flush))
            return;

        // A true-colour pixel is the colour's bits in place; the top byte is the opacity of a window that has one.
        var pixel = (nuint)(0xFF000000u | (uint)red << 16 | (uint)green << 8 | blue);
        ((delegate* unmanaged[Cdecl]<nint, nuint, nuint, int>)setBackground)(display, id, pixel);
        ((delegate* unmanaged[Cdecl]<nint, int>)flush)(display);
    }
}
