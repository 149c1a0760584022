namespace Tavrin.Engine;

/// <summary>The facts of one launch, settled before the engine starts.</summary>
public sealed record AppInfo
{
    public static string ShippedAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    public required string ProductName { get; init; }

    /// <summary>The application's reverse-domain identifier.</summary>
    public required string Identifier { get; init; }

    public required string Version { get; init; }

    /// <summary>Where everything that outlives a launch is kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The shipped files: fonts, sounds and the streaming assets.</summary>
    public string AssetsFolder { get; init; } = ShippedAssetsFolder;

    /// <summary>The shipped files that the game reads by path, rather than through the asset library.</summary>
    public string StreamingAssetsFolder { get => field ?? Path.Combine(AssetsFolder, "streaming"); init; }

    /// <summary>Makes this a development and debug build. The compiler's configuration has no say in it.</summary>
    public bool IsDevelopment { get; init; }

    /// <summary>True for an unattended tool run with no player.</summary>
    public bool IsBatchMode { get; init; }

    public Platform Platform { get; init; } =
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>Seeds the random streams; each launch differs without it.</summary>
    public int? Seed { get; init; }

    /// <summary>The language that the launch asks for, over the player's last choice.</summary>
    public string? Language { get; init; }
}
