namespace Tavrin.Engine;

/// <summary>The area that the game draws into, in pixels. Its size changes only between frames.</summary>
public static class Display
{
    /// <summary>Raised at the start of a frame in which the size or the safe area is new.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    /// <inheritdoc cref="IHost.SafeArea"/>
    public static Rect SafeArea { get; private set; }

    /// <inheritdoc cref="IHost.Density"/>
    public static float Density => App.Host.Density;

    public static int RefreshRate => App.Host.RefreshRate;

    public static bool NeverSleeps
    {
        get => App.Host.KeepsDisplayAwake;
        set => App.Host.KeepsDisplayAwake = value;
    }

    internal static void Measure()
    {
        var (width, height) = App.Host.DisplaySize;
        var measured = (Math.Max(width, 1), Math.Max(height, 1), App.Host.SafeArea);
        if (measured == (Width, Height, SafeArea))
            return;
        (Width, Height, SafeArea) = measured;
        EngineConsole.RaiseGuarded(Resized);
    }
}
