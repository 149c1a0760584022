namespace Quorbel.Benchmarks;

/// <summary>A host with no surface and no sound, so that a frame costs only what the game's code does.</summary>
internal sealed class HeadlessHost : IHost
{
    private const int Width = 540;
    private const int Height = 960;

    public TimeProvider Time => TimeProvider.System;

    public (int Width, int Height) DisplaySize => (Width, Height);

    public Rect SafeArea => new(0f, 0f, Width, Height);

    public IDrawSurface? Surface => null;

    public SoundStream? SoundStream => null;

    public ILowLatencyAudio? LowLatencyAudio => null;

    public float Density => 160f;

    public int RefreshRate => 60;

    /// <summary>False unless a measure asks otherwise, as this machine reaches no internet.</summary>
    public bool IsInternetReachable { get; init; }

    public bool KeepsDisplayAwake { get; set; }

    public string Clipboard { get; set; } = "";

    public void Open(Uri address)
    {
    }
}
