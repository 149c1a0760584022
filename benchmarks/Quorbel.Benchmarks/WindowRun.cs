using System.Diagnostics;
using Tavrin.Engine.Desktop;
using Tavrin.Quorbel;
using Tavrin.Services;

namespace Quorbel.Benchmarks;

/// <summary>Plays in the real window: times the start, then frames of an idle board and of a validated word.</summary>
internal static class WindowRun
{
    /// <summary>
    /// Two launches, each in a process of its own: the first on an empty data folder, as a player's first ever, and then
    /// one on a folder that holds only the record of compiled code that the first left, as every later launch finds it.
    /// The saves stay behind, so that both play the same kind of board.
    /// </summary>
    public static (Dictionary<string, string> First, Dictionary<string, string> Later) MeasureTwice(string language)
    {
        var first = Directory.CreateTempSubdirectory("quorbel-benchmark-").FullName;
        var later = Directory.CreateTempSubdirectory("quorbel-benchmark-").FullName;
        try
        {
            var firstResults = Child.Run("--window", language, first);
            var profile = Path.Combine(first, CodeProfile.FileName);
            if (File.Exists(profile))
                File.Copy(profile, Path.Combine(later, CodeProfile.FileName));
            else
                firstResults["failure"] = "the first launch left no record of its compiled code";
            return (firstResults, Child.Run("--window", language, later));
        }
        finally
        {
            Directory.Delete(first, recursive: true);
            Directory.Delete(later, recursive: true);
        }
    }

    public static void Measure(string language, string dataFolder, bool minimises)
    {
        var info = new AppInfo
        {
            ProductName = "Quorbel",
            Identifier = "com.tavrin.quorbel",
            Version = "1.0.0",
            DataFolder = dataFolder,
            Language = language,
        };
        var icon = Texture.Paint(16, 16, _ => { });
        DesktopHost.Run(info, icon, () =>
        {
            OutsideServices.Start(DeploymentSettings.Load(AppInfo.ShippedAssetsFolder));
            GameScene.Load();
            var probe = new SceneNode("Benchmark") { SurvivesSceneLoad = true, IsHidden = true };
            probe.Add(new WindowProbe { Minimises = minimises });
        });
        Console.WriteLine($"peakMemory={Measures.PeakMemoryMegabytes():0}");
    }
}
