using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>A window as the X server holds it, for the little that SDL has no call for.</summary>
internal sealed unsafe class ServerWindow
{
    private const string Library = "libX11.so.6";

    private readonly nint display;
    private readonly nuint id;
    private readonly delegate* unmanaged[Cdecl]<nint, nuint, nuint, int> setBackground;
    private readonly delegate* unmanaged[Cdecl]<nint, int> flush;
    private readonly delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int> getGeometry;
    private readonly delegate* unmanaged[Cdecl]<nint, nuint, int, int, uint, uint, int, int> clearArea;

    private ServerWindow(nint display, nuint id, nint library)
    {
        (this.display, this.id) = (display, id);
        setBackground = (delegate* unmanaged[Cdecl]<nint, nuint, nuint, int>)NativeLibrary.GetExport(library, "XSetWindowBackground");
        flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(library, "XFlush");
        getGeometry = (delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)
            NativeLibrary.GetExport(library, "XGetGeometry");
        clearArea = (delegate* unmanaged[Cdecl]<nint, nuint, int, int, uint, uint, int, int>)
            NativeLibrary.GetExport(library, "XClearArea");
    }

    /// <summary>None outside X, where the system paints a new window itself and sizes come with their events.</summary>
    public static ServerWindow? Find(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad(Library, out var library))
            return null;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || id == 0 ? null : new ServerWindow(display, id, library);
    }

    /// <summary>
    /// Gives the window the colour that the server paints wherever the program has not drawn yet. Without one the server
    /// leaves a newly shown or enlarged window black until the program's next picture reaches it, which can take a good
    /// part of a second while the driver sets up.
    /// </summary>
    public void SetBackdrop(byte red, byte green, byte blue)
    {
        // A true-colour pixel is the colour's bits in place; the top byte is the opacity of a window that has one.
        setBackground(display, id, 0xFF000000u | (uint)red << 16 | (uint)green << 8 | blue);
        flush(display);
    }

    /// <summary>The window's size on the server now, which may be ahead of the last event about it.</summary>
    public (int Width, int Height)? Size()
    {
        nuint root;
        int x, y;
        uint width, height, border, depth;
        return getGeometry(display, id, &root, &x, &y, &width, &height, &border, &depth) != 0 ? ((int)width, (int)height) : null;
    }

    /// <summary>
    /// Paints the backdrop right of the window's top rows, from the given column to the window's edge, which is nothing
    /// unless the window is wider. The request follows the last picture's on the one connection, so the server carries
    /// it out right after that.
    /// </summary>
    public void PaintBackdropRightOf(int column, int rows)
    {
        // A width of zero reaches the window's edge, and an area that starts beyond the edge is empty.
        clearArea(display, id, column, 0, 0, (uint)rows, 0);
        flush(display);
    }
}
