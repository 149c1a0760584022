/*
 * Checks how mission definitions and global settings are read from shipped files and remote
 * values, and what form the saved mission record takes as JSON. The tests of the definitions go
 * through Play, which ships a document, starts a launch, initialises the settings and only then
 * runs the assertions. The others open a launch themselves, and those that need the settings call
 * Register before touching them. The temporary folder belongs to one test and goes away with it.
 */
using Newtonsoft.Json;

namespace Tavrin.Common.Tests;

public sealed class MissionsSettingsTests : IDisposable
{
    private const string Key = "missionsConfig";

    private readonly TempFolder streaming = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own folder with an empty set of
    /// defaults. Only launches made through Play point at this folder.
    /// </summary>
    public MissionsSettingsTests() => File.WriteAllText(streaming.File("remoteConfigDefaults.json"), "{}");

    /// <summary>
    /// Looked up on each use and not kept in a field, so a test works with the instance of the
    /// launch it runs in.
    /// </summary>
    private static MissionsSettings Settings => MissionsSettings.Instance;

    public void Dispose() => streaming.Dispose();

    [Fact]
    public Task The_document_keeps_the_valid_definitions_by_id_and_equal_ids_in_file_order() => Play(
        """
        [
          {"id":3,"type":"play","valueToReach":5,"description":"Play","durationType":1,"reward":"5c"},
          {"id":1,"type":"","valueToReach":2,"description":"Any","durationType":0,"reward":"1c","rewardIfFirstIsOwned":""},
          {"id":2,"type":"a","description":"First","reward":"2c"},
          {"id":0,"type":"zero","description":"Zero","reward":"1c"},
          {"id":-4,"type":"minus","description":"Minus","reward":"1c"},
          {"id":5,"type":"bare","description":"","reward":"1c"},
          {"id":6,"type":"free","description":"Free","reward":""},
          {"id":2,"type":"b","description":"Second","reward":"2c","minStepToShowNotification":3}
        ]
        """,
        launch =>
        {
            // Four of the eight rows survive. Ids 0 and -4, the empty description of 5 and the
            // empty reward of 6 are each grounds for dropping a row, while the empty type of 1 is
            // not. The rest are ordered by id, and the two rows with id 2 stay in file order, so
            // the sort must be stable.
            Assert.Equal(
                ["1:", "2:a", "2:b", "3:play"], Settings.MissionConfigs.Select(each => $"{each.id}:{each.type}"));
            // Id 3 comes first in the file but last after sorting. Its row leaves out
            // rewardIfFirstIsOwned, which therefore reads as null, and its durationType of 1 reads
            // as Week.
            var weekly = Settings.MissionConfigs[^1];
            Assert.Equal((5u, DurationType.Week, "5c", null), (weekly.valueToReach, weekly.durationType, weekly.reward,
                weekly.rewardIfFirstIsOwned));
            // Index 2 is "2:b", the only row that sets this field.
            Assert.Equal(3, Settings.MissionConfigs[2].minStepToShowNotification);
            launch.AssertLogged(ConsoleLevel.Info, "Parsing MissionsSettings config file...");
            launch.AssertLogged(ConsoleLevel.Info, "Missions loaded successfully : 4 missions");
        });

    [Theory]
    [InlineData("", "Config content is empty. Action: check that the config is valid before calling this method.")]
    [InlineData("[{\"id\":", "JsonSerializationException")]
    public Task A_document_that_does_not_read_leaves_no_definition_and_the_sheet_ready(string content, string logged) =>
        Play(content, launch =>
        {
            // A failed read shows up only in the log and in the empty list: the state still
            // becomes Initialized, so callers waiting for it are not held up.
            Assert.Equal(InitializationState.Initialized, Settings.InitializationState);
            Assert.Empty(Settings.MissionConfigs);
            Assert.Contains(launch.Logged(ConsoleLevel.Error), line => line.Contains(logged, StringComparison.Ordinal));
        });

    [Fact]
    public Task The_test_key_reads_nothing_and_an_empty_key_falls_back_to_the_sheets_own() => Launch.Run(launch =>
    {
        Register();
        // No remote values are bound and no document is written here, so the "unittest" key has to
        // complete without either.
        launch.Await(Settings.Initialize("unittest"));
        Assert.Equal((InitializationState.Initialized, 0, "unittest"),
            (Settings.InitializationState, Settings.MissionConfigs.Count, Settings.RemoteConfigKey));

        // The task is dropped on purpose, because the key must already be replaced when Initialize
        // returns. The fallback is the remoteConfigKeyFromDS value set in Register.
        _ = Settings.Initialize("");
        Assert.Equal(Key, Settings.RemoteConfigKey);
    });

    [Fact]
    public Task The_global_settings_are_read_once() => Launch.Run(launch =>
    {
        Register();
        var config = ScriptedRemoteConfig.Bind(
            ("missionsSettings", """{"unlockedAtPlayerLevel":4,"nDailyMissionsByDay":3,"eventRewardsMultipliers":[1,2.5]}"""));
        launch.Await(RemoteConfigManager.Initialize());
        var first = Settings.GlobalSettings;
        // The remote value changes after the first read. The level must still be 4 below, not 9,
        // which shows that the parsed settings are kept.
        config["missionsSettings"] = """{"unlockedAtPlayerLevel":9}""";

        // Fields absent from the JSON take their type's default: 0 for the hour and null for the
        // mission multipliers.
        Assert.Equal((4, 3, 0, null), (Settings.GlobalSettings.unlockedAtPlayerLevel, first.nDailyMissionsByDay,
            first.hourToStartMissions, first.eventMissionsMultipliers));
        Assert.Equal([1f, 2.5f], first.eventRewardsMultipliers!);
    });

    [Fact]
    public Task An_unreadable_value_gives_way_to_the_shipped_settings() => Launch.Run(launch =>
    {
        Register();
        ScriptedRemoteConfig.Bind(("missionsSettings", "not a record"));
        launch.Await(RemoteConfigManager.Initialize());

        // Register sets nothing but the key and the remote text is not JSON, so this 3 can only be
        // the fallback level. The bad value costs a warning, not an exception.
        Assert.Equal(3, Settings.GlobalSettings.unlockedAtPlayerLevel);
        launch.AssertLogged(ConsoleLevel.Warning, "The remote value of \"missionsSettings\" cannot be read");
    });

    [Fact]
    public Task The_saved_record_has_its_fixed_form_and_forgets_the_last_shown_value() => Launch.Run(_ =>
    {
        var start = new DateTimeOffset(2026, 3, 1, 4, 0, 0, TimeSpan.FromHours(1));
        var progress = new MissionProgressState { Id = 7, StartDateTime = start, RewardAmountMultiplier = 1.5f, Value = 4 };
        // Copies the current Value, 4, into PreviousSeenValue. It has to run before Value becomes
        // 10, or the two numbers in the saved text would be the same.
        progress.UpdatePreviousSeenValue();
        progress.Value = 10;
        progress.HasSeenProgress = true;
        var eventState = new MissionEventState { EventId = "spring", IdToCompletedCount = new() { [7] = 2 } };
        SaveManager.SetObject("missionsState", new MissionsSaveState
        {
            MissionProgressStates = [progress],
            MissionsCounters = new MissionsCounters { WeeklyClaimedTotal = 3 },
            MissionEventState = eventState,
        });

        // The text is split over lines for reading only. The comparison removes the line breaks,
        // so field order, date format and number format must match exactly, and a change to any of
        // them alters what is saved.
        const string Expected = """
            {"MissionProgressStates":[{"Id":7,"CreationDateTime":"0001-01-01T00:00:00.0000000+00:00",
            "StartDateTime":"2026-03-01T04:00:00.0000000+01:00","EndDateTime":"0001-01-01T00:00:00.0000000+00:00",
            "ValueToReachMultiplier":1.0,"RewardAmountMultiplier":1.5,"HasSeenStart":false,"HasBeenClaimed":false,
            "LastTrackedStatus":-1,"Value":10,"PreviousSeenValue":4,"HasSeenProgress":true}],
            "MissionsCounters":{"DailyExpiredTotal":0,"DailyCompletedTotal":0,"DailyClaimedTotal":0,
            "DailyPurchasedTotal":0,"WeeklyExpiredTotal":0,"WeeklyCompletedTotal":0,"WeeklyClaimedTotal":3,
            "WeeklyPurchasedTotal":0,"EventExpiredTotal":0,"EventCompletedTotal":0,"EventClaimedTotal":0,
            "EventPurchasedTotal":0},"MissionEventState":{"EventId":"spring",
            "StartDateTime":"0001-01-01T00:00:00.0000000+00:00","EndDateTime":"0001-01-01T00:00:00.0000000+00:00",
            "IdToCompletedCount":{"7":2}}}
            """;
        Assert.Equal(Expected.ReplaceLineEndings(""), SaveManager.GetString("missionsState"));

        Assert.True(SaveManager.TryGetObject<MissionsSaveState>("missionsState", out var read));
        var back = Assert.Single(read.MissionProgressStates!);
        // PreviousSeenValue is written as 4 but comes back as 0, while the other values survive
        // the round trip.
        Assert.Equal((10, 0, true, start, 1.5f), (back.Value, back.PreviousSeenValue, back.HasSeenProgress, back.StartDateTime,
            back.RewardAmountMultiplier));
        Assert.Equal(2, read.MissionEventState!.Value.IdToCompletedCount![7]);

        // A null event must read as no event at all, not as an event with default values.
        SaveManager.SetString("missionsState", """{"MissionProgressStates":[],"MissionEventState":null}""");
        Assert.True(SaveManager.TryGetObject("missionsState", out read));
        Assert.Null(read.MissionEventState);
    });

    /// <summary>
    /// Registers a way to build the settings, with the key that an empty argument to Initialize
    /// falls back to.
    /// </summary>
    private static void Register() =>
        AssetLibrary.Register(nameof(MissionsSettings), () => new MissionsSettings { remoteConfigKeyFromDS = Key });

    /// <summary>
    /// Ships the content as a string inside a record, so the definitions are JSON within JSON and
    /// even malformed text can be carried. No remote value is bound, which leaves the shipped file
    /// as the only source of definitions.
    /// </summary>
    private Task Play(string content, Action<Launch> body)
    {
        File.WriteAllText(
            streaming.File(Key + ".json"), JsonConvert.SerializeObject(new { name = "shipped", url = "nowhere", content }));
        return Launch.Run(new LaunchSetup { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            ScriptedRemoteConfig.Bind();
            launch.Await(RemoteConfigManager.Initialize());
            Register();
            launch.Await(Settings.Initialize(""));
            body(launch);
        });
    }
}
