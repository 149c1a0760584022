namespace Tavrin.Testing;

/// <summary>A host whose every fact a test can set.</summary>
public sealed class WindowlessHost(SteppedTime time) : IHost
{
    public TimeProvider Time => time;

    public (int Width, int Height) DisplaySize { get; set; } = (540, 960);

    /// <summary>Pixels that a notch takes from the top of the safe area, and a system bar from its bottom.</summary>
    public (int Top, int Bottom) Insets { get; set; }

    public Rect SafeArea => new(0f, Insets.Bottom, DisplaySize.Width, DisplaySize.Height - Insets.Top - Insets.Bottom);

    public IDrawSurface? Surface { get; set; }

    public SoundStream? SoundStream { get; set; }

    public ILowLatencyAudio? LowLatencyAudio { get; set; }

    public float Density { get; set; } = 96f;

    public int RefreshRate => 60;

    public bool IsInternetReachable { get; set; } = true;

    public bool KeepsDisplayAwake { get; set; }

    public string Clipboard { get; set; } = "";

    public List<string> OpenedAddresses { get; } = [];

    public void Open(Uri address) => OpenedAddresses.Add(address.AbsoluteUri);
}
