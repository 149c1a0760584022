namespace Tavrin.Engine;

/// <summary>A recording whose samples are loaded on demand.</summary>
public sealed class SoundClip : EngineObject
{
    private readonly Func<Waveform> read;
    private int loadNumber;

    /// <summary>A clip of a WAV file, named after it.</summary>
    public SoundClip(string path) => (Name, read) = (Path.GetFileNameWithoutExtension(path), () => Waveform.Read(path, Storage));

    /// <summary>A clip whose samples code makes, on a worker if it loads in the background.</summary>
    public SoundClip(string name, Func<Waveform> make) => (Name, read) = (name, make);

    public ClipStorage Storage { get; init; }

    public bool LoadsInBackground { get; init; }

    /// <summary>Marks a recording of a whole sound field, which only the engine's own sources accept.</summary>
    public bool IsAmbisonic { get; init; }

    public ClipLoadState LoadState { get; private set; }

    /// <summary>The samples, while the clip is loaded.</summary>
    public Waveform? Data { get; private set; }

    /// <summary>Loads the samples unless that is done or under way. A failure is logged and shows in <see cref="LoadState"/>.</summary>
    public void Load()
    {
        if (LoadState is ClipLoadState.Unloaded or ClipLoadState.Failed)
            LoadAsync().Forget();
    }

    /// <summary>Lets go of the samples. Sounds that have begun play on.</summary>
    public void Unload()
    {
        loadNumber++;
        (Data, LoadState) = (null, ClipLoadState.Unloaded);
    }

    private protected override void Release() => Unload();

    private async Task LoadAsync()
    {
        var number = ++loadNumber;
        LoadState = ClipLoadState.Loading;
        Waveform? data = null;
        try
        {
            data = LoadsInBackground ? await Worker.Run(read) : read();
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"The sound \"{Name}\" cannot be loaded: {failure.Message}", this);
        }
        finally
        {
            if (number == loadNumber)
                (Data, LoadState) = (data, data is null ? ClipLoadState.Failed : ClipLoadState.Loaded);
        }
    }
}
