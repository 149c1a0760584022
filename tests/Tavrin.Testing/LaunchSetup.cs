namespace Tavrin.Testing;

/// <summary>What is settled before a launch starts.</summary>
public sealed record LaunchSetup
{
    /// <summary>A folder that outlives the launch; without one the launch gets an empty folder of its own.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Takes the place of the shipped streaming assets.</summary>
    public string? StreamingAssetsFolder { get; init; }

    /// <summary>The wall clock at the start; the real time by default, since file dates are compared with it.</summary>
    public DateTimeOffset? Now { get; init; }

    public string Culture { get; init; } = "en-US";

    public string? Language { get; init; }

    public string Version { get; init; } = "1.0.0";

    public Platform Platform { get; init; } = Platform.Linux;

    public bool IsDevelopment { get; init; }

    public bool IsBatchMode { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Whether an empty scene is loaded before the test's body runs.</summary>
    public bool LoadsScene { get; init; } = true;
}
