using System.Diagnostics;
using Tavrin.Engine.Desktop;
using Tavrin.Quorbel;
using Tavrin.Services;

namespace Quorbel.Benchmarks;

/// <summary>Plays in the real window: times the start, then frames of an idle board and of a validated word.</summary>
internal static class WindowRun
{
    public static void Measure(string language, bool minimises)
    {
        var dataFolder = Directory.CreateTempSubdirectory("quorbel-benchmark-").FullName;
        try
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
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
