/*
 * Checks how XP becomes a level through a table, how levels pay their rewards, and how a new table
 * replaces the one in force. Play writes a shipped table to disk, starts the remote config and
 * then the manager, and only then runs the test body. Publish serves another table from a local
 * server and pushes a config that points to it. XP, the last rewarded level and the previous
 * progression are kept outside the table, so they must be reconciled with it when it changes.
 */
using Newtonsoft.Json;
using static Tavrin.Common.PlayerProgressionManager;

namespace Tavrin.Common.Tests;

public sealed class PlayerLevelsTests : IDisposable
{
    private const string Key = "levels";

    /// <summary>
    /// The rows are out of rank order, and Levels is expected to return them sorted by rank. XP is
    /// the total at which a level begins, not the amount needed since the previous one.
    /// </summary>
    private const string Table = """
        [{"Rank":1,"Name":"Rookie","Xp":0},
         {"Rank":3,"Name":"Master","Xp":250,"Rewards":["red_skin","10coins"]},
         {"Rank":2,"Name":"Adept","Xp":100,"Rewards":["50coins","hat"]}]
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share these folders.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly TempFolder streaming = new();

    public PlayerLevelsTests() => File.WriteAllText(streaming.File("remoteConfigDefaults.json"), "{}");

    private static PlayerProgressionManager Manager => PlayerProgressionManager.Instance;

    public void Dispose()
    {
        data.Dispose();
        streaming.Dispose();
    }

    [Fact]
    public Task The_saved_xp_gives_the_level_and_the_progress_towards_the_next() => Play(Table, (_, _, config) =>
    {
        // One remote flag switches the manager on, and the same state must be visible through its
        // base type DataSheet.
        config["playerProgressionEnabled"] = "true";
        Assert.True(Manager.IsEnabled && ((DataSheet)Manager).IsEnabled);

        List<string> seen = [];
        // The values sit on and beside the borders. At 130, progress is (130 - 100) / (250 - 100)
        // = 0.2. A level-up counts as near from a progress of 0.5, so 49 is not near and 50 is.
        foreach (var xp in new[] { 0, 49, 50, 99, 100, 130, 250, 1000, -20 })
        {
            // Xp is read back below because the setter limits it to the table: 1000 becomes 250
            // and -20 becomes 0.
            Xp = xp;
            var state = Manager.GetPlayerProgressionForXp();
            // At the top level there is no next one, so progress is 0 and the name is blank, which
            // leaves two spaces in the expected text.
            var progress = GetInBetweenLevelsProgressForXP(Xp);
            seen.Add(FormattableString.Invariant(
                $"{Xp} {Level} {progress:0.##} {state.Next?.Name} {Manager.IsNearLevelUp} {Manager.IsLevelMax}"));
        }

        Assert.Equal(
        [
            "0 1 0 Adept False False", "49 1 0.49 Adept False False", "50 1 0.5 Adept True False", "99 1 0.99 Adept True False",
            "100 2 0 Master False False", "130 2 0.2 Master False False", "250 3 0  False True", "250 3 0  False True",
            "0 1 0 Adept False False",
        ], seen);
        Xp = 1000;
        // The saved progression is the level plus the progress within it: level 3 with progress 0
        // is 3.
        Assert.Equal((3, 3f), (Manager.LevelMax, SaveManager.GetFloat(PREVIOUS_LEVEL_PROGRESSION_KEY)));
        Assert.Equal(["Rookie", "Adept", "Master"], Manager.Levels.Select(level => level.Name));
        // Halfway from 100 to 250 is 175.
        Assert.Equal(175, GetXpForLevelAndInBetweenLevelsProgression(2, 0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.GetPlayerProgressionAtLevel(4));
    });

    [Fact]
    public Task A_first_level_above_zero_is_brought_to_zero_once() => Play(
        """[{"Rank":1,"Xp":10},{"Rank":2,"Xp":20}]""", (launch, _, _) =>
    {
        // Level is read twice to show that the correction of 10 to 0 happens, and warns, only
        // once.
        Assert.Equal(1, Level);
        Assert.Equal(1, Level);
        Assert.Equal(0, Manager.Levels[0].Xp);
        Assert.Single(launch.Logged(ConsoleLevel.Warning), line => line.Contains("First level should start at 0"));
    });

    [Fact]
    public Task A_level_gives_its_own_rewards_once_and_reports_its_level_up() => Play(Table, (launch, _, _) =>
    {
        var services = RecordingServices.Bind();
        var game = GameRewards.Start();

        Assert.Empty(Manager.GiveRewardsForLevel(1));
        // Level 2 lists 50coins and hat, but only the coins come back as a reward, and the check
        // at the end shows that no warning about rewards is logged.
        Assert.Equal([new Reward("coins", 50)], Manager.GiveRewardsForLevel(2));
        // LastLevelRewarded has moved to 2, which blocks a second payment of that level.
        var again = Assert.Throws<InvalidOperationException>(() => Manager.GiveRewardsForLevel(2));

        Assert.StartsWith("Level 2 has already been rewarded.", again.Message);
        Assert.Equal(["50coins from level_up"], game.Given);
        Assert.Equal(2, Convert.ToInt32(services.Event("level_up")["level"]));
        Assert.Equal(2, LastLevelRewarded);
        Assert.DoesNotContain(launch.Logged(ConsoleLevel.Warning), line => line.Contains("reward"));
    });

    [Fact]
    public Task Without_a_rewards_manager_a_level_stays_unrewarded() => Play(Table, (_, _, _) =>
    {
        var services = RecordingServices.Bind();
        // The failure must come before the level is recorded as rewarded; otherwise its rewards
        // would be lost for good.
        Assert.Throws<InvalidOperationException>(() => Manager.GiveRewardsForLevel(3));

        Assert.Equal(1, LastLevelRewarded);
        // Level 9 is not in the table, so the event is still sent, but without an XP value.
        AnalyticsManager.TrackLevelUpEvent(9);
        Assert.DoesNotContain("xp_level", services.Event("level_up").Parameters.Keys);
    });

    [Fact]
    public Task A_new_table_that_lowers_the_level_moves_the_xp_to_keep_the_progression() =>
        Play(Table, (launch, server, config) =>
    {
        Xp = 250;
        // Raising the third threshold to 400 would turn 250 XP into level 2 + 150 / 300 = 2.5. XP
        // is lifted to 400 so that the player stays at level 3.
        Publish(launch, server, config, "v2", Table.Replace("250", "400"));

        Assert.Equal((400, "v2"), (Xp, Manager.ConfigName));
        launch.AssertLogged(ConsoleLevel.Info, "Player has regressed from level 3 to level 2.5. We are setting the xp in a way "
            + "that the player is at the same progression as before (level: 3, progress: 0).");
    });

    [Fact]
    public Task A_recorded_level_above_a_new_table_keeps_the_top_and_the_download() => Play(Table, (launch, server, config) =>
    {
        // A progression of 5 cannot be reached in a table of three levels. XP then ends at the top
        // threshold, 300, and the new table is still accepted and stored.
        SaveManager.SetFloat(PREVIOUS_LEVEL_PROGRESSION_KEY, 5f);
        Publish(launch, server, config, "v2", Table.Replace("250", "300"));

        Assert.Equal((300, "v2"), (Xp, Manager.ConfigName));
        Assert.Contains("v2", File.ReadAllText(RemoteConfigManager.GetConfigDownloadedFilePath(Key + ".json")));
    });

    [Theory]
    [InlineData("[]", "has no level")]
    [InlineData("[{\"Rank\":", "Unexpected end")]
    public Task A_table_that_is_empty_or_broken_leaves_the_one_in_force(string table, string failure) =>
        Play(Table, (launch, server, config) =>
    {
        // XP of 130 is level 2 in the shipped table, which must still be the answer after the bad
        // download. Nothing of that download may stay on disk, where a later launch could read it.
        Xp = 130;
        Publish(launch, server, config, "v2", table);

        launch.AssertLogged(ConsoleLevel.Exception, failure);
        Assert.Equal((3, "shipped", 2), (Manager.Levels.Count, Manager.ConfigName, Level));
        Assert.False(File.Exists(RemoteConfigManager.GetConfigDownloadedFilePath(Key + ".json")));
    });

    [Fact]
    public Task The_table_needs_its_key() => Launch.Run(_ =>
    {
        var manager = new PlayerProgressionManager { remoteConfigKeyFromDS = "fromSheet" };
        // Without a key Initialize throws, although RemoteConfigKey already gives the one from the
        // sheet.
        Action initializeWithoutKey = () => manager.Initialize();
        Assert.Throws<NotImplementedException>(initializeWithoutKey);
        Assert.Equal("fromSheet", manager.RemoteConfigKey);
        var empty = Assert.Throws<InvalidOperationException>(() => manager.GetPlayerProgressionForXp(0));
        Assert.StartsWith("No levels loaded.", empty.Message);
    });

    /// <summary>
    /// The answer is registered before the push, because the pushed config sends the manager to
    /// that address. Advancing the launch lets the download be applied before the caller asserts.
    /// </summary>
    private static void Publish(Launch launch, LoopbackServer server, ScriptedRemoteConfig config, string name, string table)
    {
        server.Answer("/" + name, table);
        config.Push(Key, JsonConvert.SerializeObject(new { name, url = $"{server.Url}/{name}" }));
        launch.Advance(0.5);
    }

    private Task Play(string shippedTable, Action<Launch, LoopbackServer, ScriptedRemoteConfig> body)
    {
        // The shipped config carries its table in content, so the manager has levels without
        // downloading anything. The same JSON serves as the file on disk and as the value of the
        // key.
        var shipped = JsonConvert.SerializeObject(new { name = "shipped", url = "nowhere", content = shippedTable });
        File.WriteAllText(streaming.File(Key + ".json"), shipped);
        return Launch.Run(
            new LaunchSetup
            {
                DataFolder = data.Path,
                StreamingAssetsFolder = streaming.Path,
                Now = DateTimeOffset.UtcNow.AddHours(-1),
            },
            launch =>
            {
                using var server = new LoopbackServer();
                var config = ScriptedRemoteConfig.Bind((Key, shipped));
                // Registration precedes the first use of Manager, and the remote config is ready
                // before the manager that takes its table from it.
                AssetLibrary.Register(nameof(PlayerProgressionManager), () => new PlayerProgressionManager());
                launch.Await(RemoteConfigManager.Initialize());
                launch.Await(Manager.Initialize(Key));
                launch.Advance(0.5);
                body(launch, server, config);
            });
    }
}
