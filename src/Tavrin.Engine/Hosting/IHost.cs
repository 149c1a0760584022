namespace Tavrin.Engine;

/// <summary>What the engine needs of the system that it runs on. The host in turn drives <see cref="GameLoop"/>.</summary>
public interface IHost
{
    TimeProvider Time { get; }

    /// <summary>The size of the drawing area, in pixels. It is read at the start of each frame.</summary>
    (int Width, int Height) DisplaySize { get; }

    /// <summary>The part of the drawing area that no notch or system bar covers, in pixels.</summary>
    Rect SafeArea { get; }

    /// <summary>What frames are drawn on. Without one, nothing is drawn.</summary>
    IDrawSurface? Surface { get; }

    /// <summary>What sounds are mixed into. Without one, they run their course unheard.</summary>
    SoundStream? SoundStream { get; }

    /// <summary>Null where the platform has no such facility.</summary>
    ILowLatencyAudio? LowLatencyAudio { get; }

    /// <summary>Pixels per inch.</summary>
    float Density { get; }

    int RefreshRate { get; }

    bool IsInternetReachable { get; }

    bool KeepsDisplayAwake { get; set; }

    string Clipboard { get; set; }

    /// <summary>Hands an address, which the engine has checked, to the user's browser or mail program.</summary>
    void Open(Uri address);
}
