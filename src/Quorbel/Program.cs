/*
 * Runs the game from the command line and ends with an exit code: 0 after the help, the version or
 * a finished game, 2 for a command line that cannot be used, and 1 when the settings or the host
 * fail. Main parses the options and hands them to Play, which gives the desktop host a callback
 * that starts the services and then loads the game.
 */
using System.Reflection;
using Tavrin.Engine.Desktop;
using Tavrin.Quorbel;
using Tavrin.Services;

namespace Quorbel;

internal static class Program
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    private static int Main(string[] arguments)
    {
        try
        {
            var options = Options.Parse(arguments);
            // Help wins when both it and the version are asked for.
            if (options.ShowsHelp)
                Console.WriteLine(Options.Help);
            else if (options.ShowsVersion)
                Console.WriteLine($"Quorbel {Version}");
            else
                Play(options);
            return 0;
        }
        catch (Exception failure) when (failure is UsageException or SettingsException or HostStartException)
        {
            // Line breaks become spaces, so that a failure takes a single line.
            Console.Error.WriteLine($"Quorbel: {failure.Message.ReplaceLineEndings(" ")}");
            return failure is UsageException ? BadUsage : CannotStart;
        }
    }

    private static void Play(Options options)
    {
        // Loaded ahead of the host, which needs the product name and the identifier from it.
        var settings = DeploymentSettings.Load(AppInfo.ShippedAssetsFolder, options.SettingsFile);
        var info = new AppInfo
        {
            ProductName = settings.ProductName,
            Identifier = settings.ApplicationIdentifier,
            Version = Version,
            DataFolder = options.DataFolder,
            IsDevelopment = options.IsDevelopment,
            Seed = options.Seed,
            Language = options.Language,
        };
        DesktopHost.Run(info, WindowIcon.Paint(), () =>
        {
            OutsideServices.Start(settings);
            LoadGame();
        });
    }

    /// <summary>Registers the game's content and loads its first scene.</summary>
    private static void LoadGame() => GameScene.Load();
}
