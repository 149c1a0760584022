using Tavrin.Engine.Desktop;

namespace Tavrin.Testing;

public sealed partial class Launch
{
    private OffscreenRenderer? renderer;

    /// <summary>Whether every frame goes through the real renderer, as it must for the game to read the screen.</summary>
    public bool DrawsFrames
    {
        get => Host.Surface is not null;
        set => Host.Surface = value ? (renderer ??= new OffscreenRenderer()).Surface : null;
    }

    /// <summary>Runs one frame through the real renderer and gives its pixels. With a path, also saves a PNG file.</summary>
    public Picture Snapshot(string? path = null)
    {
        var wasDrawing = DrawsFrames;
        DrawsFrames = true;
        Step();
        var bytes = new byte[Display.Width * Display.Height * 4];
        Host.Surface!.ReadPixels(0, 0, Display.Width, Display.Height, bytes);
        DrawsFrames = wasDrawing;

        var picture = new Picture(Display.Width, Display.Height, bytes);
        if (path is not null)
            picture.Save(path);
        return picture;
    }
}
