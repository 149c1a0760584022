using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>The running application and the device under it.</summary>
public static class App
{
    private const string NotStarted = "The engine has not been started. Action: call GameLoop.Start first.";

    /// <summary>Raised last of all at quit, after every node is gone: the moment to flush files.</summary>
    public static event Action? Exiting;

    public static AppInfo Info { get => field ?? throw new InvalidOperationException(NotStarted); internal set; }

    public static string DeviceModel => $"{Info.Platform} {RuntimeInformation.OSArchitecture}";

    /// <summary>A random identifier, made once per install.</summary>
    public static string DeviceIdentifier => field ??= LoadOrMakeDeviceIdentifier();

    public static bool IsInternetReachable => Host.IsInternetReachable;

    /// <inheritdoc cref="IHost.LowLatencyAudio"/>
    public static ILowLatencyAudio? LowLatencyAudio => Host.LowLatencyAudio;

    /// <summary>The most frames per second that the host should run; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool IsQuitRequested { get; private set; }

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    internal static IHost Host { get => field ?? throw new InvalidOperationException(NotStarted); set; }

    /// <summary>Asks the host to quit after the current frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens an absolute http, https or mailto address. Anything else could start a program, and is only a warning.</summary>
    public static void OpenUrl(string? address)
    {
        // Addresses come from remote configuration and downloaded translations.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            Host.Open(uri);
        else
            EngineConsole.Warning($"Refused to open \"{address}\". Action: use an absolute http, https or mailto address.");
    }

    internal static void NotifyExiting() => EngineConsole.RaiseGuarded(Exiting);

    private static string LoadOrMakeDeviceIdentifier()
    {
        var path = Path.Combine(Info.DataFolder, "device-id");
        var identifier = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path) && Guid.TryParse(ReadIdentifier(path), out var kept))
                return kept.ToString("N");
            AtomicFile.Write(path, identifier);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"The device identifier will last for this launch only: {failure.Message}");
        }
        return identifier;
    }

    /// <summary>The kept text; a pipe or a folder in its place is left alone, and fails with the reason.</summary>
    private static string ReadIdentifier(string path)
    {
        try
        {
            return RegularFile.ReadAllText(path, maxBytes: 1024);
        }
        catch (InvalidDataException)
        {
            // Far too long to be an identifier: as damaged as any other text, and replaced.
            return "";
        }
    }
}
