/*
 * Covers how remote values are fetched, chosen by environment, converted and replaced by shipped
 * defaults. Some tests poll a loopback server, while others bind a scripted source whose fetch and
 * activation tasks they control. Initialize loads the defaults and waits a limited time for the
 * fetch, and Fetched tells listeners when new values are active. The tests therefore attach their
 * handlers before or after Initialize depending on whether the first fetch should count.
 */
namespace Tavrin.Common.Tests;

public sealed class RemoteConfigManagerTests
{
    [Fact]
    public Task A_value_changed_on_the_server_reaches_its_getter_in_a_running_launch() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Answer("/", """{ "forcedMinVersion": "2.0" }""");
        // The address has to be in place before Initialize, which makes the first fetch.
        OutsideServices.Settings = OutsideServices.Settings with { RemoteConfigUrl = server.Url };
        List<string> seen = [];
        // The value is read inside the handler, so the list also proves that it is already active
        // when the event is raised.
        RemoteConfigManager.Fetched += () => seen.Add(RemoteConfigManager.GetString("forcedMinVersion"));

        launch.Await(RemoteConfigManager.Initialize());
        Assert.False(RemoteConfigManager.GetBool("disableAutoNext"));
        server.Answer("/", """{ "forcedMinVersion": "3.0" }""");
        // The time covers two poll periods, yet only one further entry is expected: a poll that
        // finds nothing new raises no event.
        launch.Advance(OutsideServices.Settings.RemoteConfigPollSeconds * 2 + 1);

        Assert.Equal(["2.0", "3.0"], seen);
    });

    /// <summary>
    /// DEV looks for dev_, then qa_, then the plain key; QA skips the first and PROD reads only the
    /// plain one. Since dev_blank is empty, DEV passes over it and gets "qa".
    /// </summary>
    [Theory]
    [InlineData(RemoteConfigManager.Env.DEV, "dev", "qa")]
    [InlineData(RemoteConfigManager.Env.QA, "qa", "qa")]
    [InlineData(RemoteConfigManager.Env.PROD, "plain", "plain")]
    public Task An_environment_reads_its_first_variant_with_a_text(RemoteConfigManager.Env env, string all, string blank) =>
        Launch.Run(_ =>
        {
            ScriptedRemoteConfig.Bind(
                ("all", "plain"), ("qa_all", "qa"), ("dev_all", "dev"),
                ("blank", "plain"), ("qa_blank", "qa"), ("dev_blank", ""),
                ("qa_only", 1));
            RemoteConfigManager.Environment = env;

            Assert.Equal((all, blank), (RemoteConfigManager.GetString("all"), RemoteConfigManager.GetString("blank")));
            // The key "only" has a qa_ variant but no plain entry, and reading it is expected to
            // throw in all three environments.
            Assert.EndsWith("(InitializationState: None)", Record.Exception(() => RemoteConfigManager.GetInt("only"))?.Message);
        });

    [Fact]
    public Task Getters_convert_whatever_the_culture_and_throw_rather_than_guess() =>
        Launch.Run(new LaunchSetup { Culture = "fr-FR" }, launch =>
        {
            SaveManager.SetBool("is_tester", true);
            var services = RecordingServices.Bind();
            ScriptedRemoteConfig.Bind(("yes", "Yes"), ("maybe", "maybe"), ("seven", "7.0"), ("comma", "1,5"), ("list", "[1,2]"));
            launch.Await(RemoteConfigManager.Initialize());

            Assert.Equal("QA", services.CustomKeys["Environment"]);
            Assert.True(RemoteConfigManager.GetBool("yes"));
            // In French "1,5" would be one and a half. The expected 15 shows that the comma is
            // read as a group separator whatever the culture.
            Assert.Equal((7f, 15f), (RemoteConfigManager.GetFloat("seven"), RemoteConfigManager.GetFloat("comma")));
            Assert.Equal([1, 2], RemoteConfigManager.GetArray<int>("list")!);
            Assert.Contains("'maybe'", Assert.Throws<FormatException>(() => RemoteConfigManager.GetBool("maybe")).Message);
            // "7.0" is accepted as a float but not as an int, even though its value is whole.
            Assert.Throws<FormatException>(() => RemoteConfigManager.GetInt("seven"));
            Assert.StartsWith(
                "Key \"none\" has not been defined", Record.Exception(() => RemoteConfigManager.GetInt("none"))?.Message);
        });

    [Fact]
    public Task Every_getter_gives_the_shipped_default_for_a_remote_value_that_it_cannot_read() => Launch.Run(launch =>
    {
        // Each value is wrong for the getter that reads it: a word for a bool, a fraction for an
        // int, a word for a float, an array for an object and an object for an array.
        ScriptedRemoteConfig.Bind(
            ("rewardedAdsAffectInterstitialsCapping", "maybe"), ("missions_teaseStartAtLevel", "2.5"),
            ("weightReductionPerLetterAlreadyOnGrid", "two"), ("missionsSettings", "[1]"), ("ads_lowDevices", "{}"));
        launch.Await(RemoteConfigManager.Initialize());

        // Ten reads lead to five warnings, so each key is reported once and not on every read.
        for (var read = 0; read < 2; read++)
        {
            Assert.Equal(
                (true, 2, 2f, 3L, 0),
                (RemoteConfigManager.GetBool("rewardedAdsAffectInterstitialsCapping"),
                    RemoteConfigManager.GetInt("missions_teaseStartAtLevel"),
                    RemoteConfigManager.GetFloat("weightReductionPerLetterAlreadyOnGrid"),
                    RemoteConfigManager.GetObject<Dictionary<string, object>>("missionsSettings")!["unlockedAtPlayerLevel"],
                    RemoteConfigManager.GetArray<string>("ads_lowDevices")!.Length));
        }

        var warnings = launch.Logged(ConsoleLevel.Warning).Where(line => line.Contains("so the shipped default is used"));
        Assert.Equal(5, warnings.Count());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_slow_fetch_gets_two_seconds_and_reports_its_end_later(bool succeeds) => Launch.Run(launch =>
    {
        // The fetch stays pending until the test completes it, which forces Initialize to run into
        // its time limit.
        var fetch = new TaskCompletionSource<bool>();
        ScriptedRemoteConfig.Bind().Fetch = fetch.Task;
        var raised = 0;
        RemoteConfigManager.Fetched += () => raised++;

        launch.Await(RemoteConfigManager.Initialize());
        Assert.InRange(Clock.Elapsed.TotalSeconds, 2, 2.3);
        launch.AssertLogged(ConsoleLevel.Warning, "failed to fetch before the end");
        // The fetch ends after Initialize has returned. Success must still set IsFetched and raise
        // the event once, while a failure must be logged and not lost.
        fetch.SetFromTask(succeeds ? Task.FromResult(true) : Task.FromException<bool>(new IOException("no network")));
        launch.Step(2);

        Assert.Equal((succeeds, succeeds ? 1 : 0), (RemoteConfigManager.IsFetched, raised));
        if (!succeeds)
            launch.AssertLogged(ConsoleLevel.Exception, "no network");
    });

    /// <summary>
    /// Null leaves the file out, while the other rows write an empty or a broken one.
    /// </summary>
    [Theory]
    [InlineData(null, "Failed to load remote config defaults")]
    [InlineData("", "Failed to load remote config defaults")]
    [InlineData("{ oops", "Path")]
    public async Task Without_usable_defaults_the_start_fails_and_the_fetch_goes_on(string? defaults, string reason)
    {
        using var streaming = new TempFolder();
        if (defaults is not null)
            File.WriteAllText(streaming.File("remoteConfigDefaults.json"), defaults);

        await Launch.Run(new LaunchSetup { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            Assert.Contains(reason, Record.Exception(() => launch.Await(RemoteConfigManager.Initialize()))?.Message);
            // The failed start does not cancel the fetch, but values fetched without defaults must
            // not make the manager count as initialized.
            launch.Until(() => RemoteConfigManager.IsFetched);
            Assert.Equal(InitializationState.None, RemoteConfigManager.InitializationState);
        });
    }

    [Fact]
    public Task A_real_time_update_that_is_not_activated_raises_nothing() => Launch.Run(launch =>
    {
        var config = ScriptedRemoteConfig.Bind();
        launch.Await(RemoteConfigManager.Initialize());
        // Attached after Initialize, so the event of the first fetch cannot trip it.
        RemoteConfigManager.Fetched += () => Assert.Fail("Nothing became active.");

        // Three ways to end without active values: an update that carries an error, an activation
        // that throws and one that is cancelled. Each Activation is set before its push, as the
        // push is what uses it.
        config.Push(new ConfigUpdate([], ConfigUpdateError.FetchFailed));
        config.Activation = Task.FromException<bool>(new IOException("broken"));
        config.Push("key", 1);
        config.Activation = Task.FromCanceled<bool>(new CancellationToken(true));
        config.Push("key", 2);
        launch.Step(2);

        launch.AssertLogged(ConsoleLevel.Warning, "Error occurred while listening: FetchFailed");
        launch.AssertLogged(ConsoleLevel.Exception, "broken");
        launch.AssertLogged(ConsoleLevel.Exception, nameof(TaskCanceledException));
    });
}
