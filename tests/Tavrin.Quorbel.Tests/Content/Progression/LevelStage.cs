using Newtonsoft.Json;

namespace Tavrin.Quorbel.Tests;

/// <summary>A launch whose shipped level table has three levels, at 0, 100 and 250 XP.</summary>
internal sealed class LevelStage : IDisposable
{
    public const string Key = "levels";

    private readonly TempFolder streaming = new();

    public LevelStage()
    {
        File.WriteAllText(streaming.File("remoteConfigDefaults.json"), "{}");
        var table = """[{"Rank":1,"Xp":0},{"Rank":2,"Xp":100,"Rewards":["5coins"]},{"Rank":3,"Xp":250}]""";
        File.WriteAllText(streaming.File(Key + ".json"), JsonConvert.SerializeObject(new { name = "shipped", content = table }));
    }

    public void Dispose() => streaming.Dispose();

    /// <summary>Runs the body on the game's stage, with the table loaded and the saved XP given.</summary>
    public Task Run(int xp, Action<Launch> body)
    {
        var setup = new LaunchSetup { StreamingAssetsFolder = streaming.Path };
        return Launch.Run(setup, launch =>
        {
            KitStage.Create();
            ScriptedRemoteConfig.Bind();
            AssetLibrary.Register(nameof(PlayerProgressionManager), () => new PlayerProgressionManager());
            launch.Await(RemoteConfigManager.Initialize());
            launch.Await(PlayerProgressionManager.Instance.Initialize(Key));
            PlayerProgressionManager.Xp = xp;
            body(launch);
        });
    }
}
