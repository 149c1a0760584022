using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>The application's one window. It stays hidden until it has a frame to show.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float StandardDensity = 96f;
    private const int StandardRefreshRate = 60;
    private const float TitleBarRoom = 64f;

    private static readonly Vector2 PreferredSize = new(540f, 960f);
    private static readonly Vector2 SmallestSize = PreferredSize / 3f;

    private readonly GlWindow gl;
    private readonly ServerWindow? server;
    private bool isShown;
    private Color backdrop = Color.Black;
    private (int Width, int Height)? sizeSkipped;

    public GameWindow(AppInfo info, Texture icon)
    {
        StartVideo(info);
        var size = SizeThatFits();
        gl = new GlWindow(
            info.ProductName,
            (int)size.X,
            (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(gl.Handle, (int)SmallestSize.X, (int)SmallestSize.Y);
        server = ServerWindow.Find(gl.Handle);
        SetIcon(icon);
        SDL_StartTextInput(gl.Handle);
        WaitsForDisplay = SDL_GL_SetSwapInterval(1);
    }

    public IDrawSurface Surface => gl.Surface;

    /// <summary>Whether the driver has agreed to pace <see cref="Present"/> by the display.</summary>
    public bool WaitsForDisplay { get; }

    public bool IsMinimised => (SDL_GetWindowFlags(gl.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(gl.Handle, &width, &height);
            return (width, height);
        }
    }

    public Rect SafeArea
    {
        get
        {
            SDL_Rect area;
            SDL_GetWindowSafeArea(gl.Handle, &area);
            var bottomLeft = ToScreenPoint(area.x, area.y + area.h);
            return new Rect(bottomLeft, ToScreenPoint(area.x + area.w, area.y) - bottomLeft);
        }
    }

    public float Density => StandardDensity * (SDL_GetWindowDisplayScale(gl.Handle) is > 0f and var scale ? scale : 1f);

    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(gl.Handle));
            return mode is not null && mode->refresh_rate >= 1f ? (int)MathF.Round(mode->refresh_rate) : StandardRefreshRate;
        }
    }

    /// <summary>Turns the system's window coordinates, which start at the top and may not be pixels, into the engine's.</summary>
    public Vector2 ToScreenPoint(float x, float y)
    {
        var pixelsPerPoint = SDL_GetWindowPixelDensity(gl.Handle);
        return new Vector2(x * pixelsPerPoint, PixelSize.Height - y * pixelsPerPoint);
    }

    /// <summary>Shows the last finished frame.</summary>
    public void Present()
    {
        if (!isShown)
        {
            // The first copy into the window makes the driver set up its buffers, which can take it longer than a frame.
            // Done while the window is hidden, that cannot leave a window on the screen black in the meantime.
            gl.Surface.CopyToWindow();
            gl.Surface.WaitUntilDrawn();
            PaintBackdropLikeTheFirstFrame();
            isShown = SDL_ShowWindow(gl.Handle);
        }

        // A frame drawn before the window last changed size would fill all that it has gained with black, over the
        // backdrop that the server has painted there; the next frame is drawn at the new size. The server knows of a
        // change before its event arrives. Should the two never agree, only one frame is lost. The frame is finished
        // first, since that takes the driver the longest, and the window could grow meanwhile.
        gl.Surface.WaitUntilDrawn();
        SDL_PumpEvents();
        var size = server?.Size() ?? PixelSize;
        if (gl.Surface.FrameSize != size && size != sizeSkipped)
        {
            sizeSkipped = size;
            return;
        }
        if (gl.Surface.FrameSize == size)
            sizeSkipped = null;

        // The window can still grow before the driver takes the frame. The driver sizes its buffer to the window's as the
        // frame is copied in, so had the window grown just before, the buffer is larger, and black beyond the frame. Had
        // it grown after, the driver sends rows of the old size padded to a multiple of 64 pixels, black beyond the
        // frame's width, and the server paints that padding with the backdrop right after.
        gl.Surface.CopyToWindow();
        if ((server?.Size() ?? PixelSize) != gl.Surface.FrameSize)
            gl.Surface.PaintWindowBeyondFrame(backdrop);
        SDL_GL_SwapWindow(gl.Handle);
        if (gl.Surface.FrameSize is (int width, int height))
            server?.PaintBackdropRightOf(width, height);
    }

    public void Dispose()
    {
        gl.Dispose();
        SDL_Quit();
    }

    private static void StartVideo(AppInfo info)
    {
        SDL_SetAppMetadata(info.ProductName, info.Version, info.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");

        // With this extension, a window manager that grabs the button makes a very short click arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Outside a desktop login, merely looking for Wayland makes its library print errors on the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or ""
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostStartException($"There is no display to open a window on ({SDL_GetError()}).");

        // Left to choose, SDL falls back on drivers that show nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
            && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
            throw new HostStartException("There is no display to open a window on.");
    }

    private static Vector2 SizeThatFits()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1f);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = MathF.Min(scale, MathF.Min(usable.w / PreferredSize.X, (usable.h - TitleBarRoom * scale) / PreferredSize.Y));
        return Vector2.Round(Vector2.Max(PreferredSize * scale, SmallestSize));
    }

    // The moment between the window's appearing and the first picture's reaching it then shows the picture's colour.
    private void PaintBackdropLikeTheFirstFrame()
    {
        Span<byte> pixel = stackalloc byte[4];
        var (width, height) = PixelSize;
        gl.Surface.ReadPixels(width / 2, height - 1, 1, 1, pixel);
        backdrop = new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
        server?.SetBackdrop(pixel[0], pixel[1], pixel[2]);
    }

    private void SetIcon(Texture icon)
    {
        using var bitmap = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var picture = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_FlipSurface(picture, SDL_FlipMode.SDL_FLIP_VERTICAL);
        SDL_SetWindowIcon(gl.Handle, picture);
        SDL_DestroySurface(picture);
    }
}
