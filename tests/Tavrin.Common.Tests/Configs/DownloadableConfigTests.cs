/*
 * Runs a localization loader through its sources: the copy shipped in the streaming folder, a
 * download kept in the data folder, and the remote record that names the wanted document. Play
 * starts a launch with a loopback server and a scripted remote config, and Publish pushes a record
 * whose table that server answers. Both folders outlive a single launch, so a test can call Play
 * twice to imitate a restart. Most checks read Greeting, whose text tells which copy is in use.
 */
using Newtonsoft.Json;

namespace Tavrin.Common.Tests;

public sealed class DownloadableConfigTests : IDisposable
{
    /// <summary>
    /// The same key names the remote record and, with the extension, both the shipped file and the
    /// download.
    /// </summary>
    private const string Key = "localizationConfig";
    private const string FileName = Key + ".json";

    /// <summary>
    /// xUnit makes a new instance for each test, so downloads pass between the launches of one test
    /// but not between tests.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly TempFolder streaming = new();

    public DownloadableConfigTests()
    {
        // Both files have to exist before a launch reads the folder. The defaults start out empty,
        // and a test that needs a default record overwrites them.
        File.WriteAllText(streaming.File("remoteConfigDefaults.json"), "{}");
        File.WriteAllText(streaming.File(FileName), RecordOf("shipped", "nowhere", Table("shipped")));
    }

    private static LocalizationConfigManager Loader => LocalizationConfigManager.Instance;

    /// <summary>
    /// Gives "fallback" when the loaded table has no such term or when no table could be loaded.
    /// </summary>
    private static string Greeting => Loader.GetLocalizedValue("Hello", "fallback");

    /// <summary>
    /// Needs a running launch. Between launches the tests reach the same file through the data
    /// folder.
    /// </summary>
    private static string DownloadPath => RemoteConfigManager.GetConfigDownloadedFilePath(FileName);

    public void Dispose()
    {
        data.Dispose();
        streaming.Dispose();
    }

    [Fact]
    public async Task A_downloaded_translation_survives_a_restart_but_not_a_new_version()
    {
        await Play((launch, server, config) =>
        {
            Assert.Equal("shipped", Greeting);
            // A default header set for other requests must not travel to the server that hosts the
            // document.
            Request.SetDefaultHeader("Authorization", "Bearer secret");
            Publish(launch, server, config, "v2", Table("downloaded"));
            // An update of another key must not start a second download, which the single recorded
            // request confirms.
            config.Push("unrelated", 1);
            launch.Advance(0.5);

            Assert.Equal(
                ("downloaded", "v2"), (Greeting, ConfigWithDownloadableContentLoader.RemoteConfigKeysToConfigurationNames[Key]));
            Assert.DoesNotContain("Authorization", Assert.Single(server.Requests).Headers.Keys);
        });
        // The saved file itself serves as the remote record, so the name v2 agrees with the
        // download and the restart has no reason to replace it.
        await Play((_, _, _) => Assert.Equal("downloaded", Greeting), remoteRecord: File.ReadAllText(data.File(FileName)));

        // Play sets its clock one hour back, so the version change is dated about an hour ago.
        // Dating the file two hours back makes it older than the change and therefore due for
        // deletion; its real date would make it look newer.
        File.SetLastWriteTimeUtc(data.File(FileName), DateTime.UtcNow.AddHours(-2));
        await Play((_, _, _) => Assert.Equal(("shipped", false), (Greeting, File.Exists(DownloadPath))), version: "1.1.0");
    }

    // A loader may start before the version's step, and then reads the date of the last change straight from the save.
    [Fact]
    public async Task A_version_change_dated_ahead_of_the_clock_deletes_no_download_even_before_the_version_step()
    {
        // The first launch runs three days ahead, so the version change is saved with a date in
        // the future.
        var setup = new LaunchSetup
        {
            DataFolder = data.Path,
            StreamingAssetsFolder = streaming.Path,
            Now = DateTimeOffset.UtcNow.AddDays(3),
        };
        await Launch.Run(setup, launch => launch.Await(ApplicationVersionManager.Instance.Initialize()));
        // Written at the real time, the file is older than the saved change, so a comparison of
        // dates alone would delete it.
        File.WriteAllText(data.File(FileName), RecordOf("v2", "nowhere", Table("downloaded")));

        // Play is not used here because it initializes the version manager before the loader, and
        // this case needs that step left out.
        await Launch.Run(setup with { Now = DateTimeOffset.UtcNow.AddHours(-1) }, launch =>
        {
            ScriptedRemoteConfig.Bind((Key, RecordOf("v2", "nowhere")));
            AssetLibrary.Register(nameof(LocalizationConfigManager), () => new LocalizationConfigManager());
            launch.Await(RemoteConfigManager.Initialize());
            launch.Await(Loader.Initialize());

            launch.AssertLogged(ConsoleLevel.Warning, "getting status from save");
            Assert.Equal("downloaded", Greeting);
        });
    }

    [Fact]
    public Task A_return_to_the_shipped_document_needs_no_download() => Play((launch, server, config) =>
    {
        Publish(launch, server, config, "v2", Table("downloaded"));

        // The address "nowhere" cannot be fetched, so the greeting can return to the shipped text
        // only if the shipped copy is used.
        config.Push(Key, RecordOf("shipped", "nowhere"));
        launch.Advance(0.5);

        Assert.Equal("shipped", Greeting);
        Assert.DoesNotContain("downloaded", File.ReadAllText(DownloadPath));
    });

    /// <summary>
    /// The rows fail at different stages: a path without an answer, a body that is not a table, an
    /// address without a protocol, a record without an address, and text that is not JSON.
    /// Attributes take only constants, so {server} stands for the address until the test runs.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"v2","url":"{server}/missing"}""", ConsoleLevel.Error, "Error while downloading config from")]
    [InlineData("""{"name":"v2","url":"{server}/garbage"}""", ConsoleLevel.Exception, nameof(FormatException))]
    [InlineData("""{"name":"v2","url":"cdn/x.csv"}""", ConsoleLevel.Exception, "precise protocol")]
    [InlineData("""{"name":"v2"}""", ConsoleLevel.Warning, "Invalid config found in remote config")]
    [InlineData("oops", ConsoleLevel.Warning, "No config found in remote config")]
    public Task A_failed_update_is_logged_and_changes_nothing(string record, ConsoleLevel level, string line) =>
        Play((launch, server, config) =>
        {
            server.Answer("/garbage", "<html>");

            config.Push(Key, record.Replace("{server}", server.Url));
            launch.Advance(0.5);

            launch.AssertLogged(level, line);
            Assert.Equal(("shipped", false), (Greeting, File.Exists(DownloadPath)));
            // The configuration name has to stay as well, or the loader would claim to hold v2
            // while showing the shipped table.
            Assert.Equal("shipped", ConfigWithDownloadableContentLoader.RemoteConfigKeysToConfigurationNames[Key]);
        });

    // The shipped default names the shipped document, which must not stand in for a record that cannot be read.
    [Fact]
    public async Task A_record_that_cannot_be_read_keeps_the_downloaded_translation_through_a_restart()
    {
        File.WriteAllText(
            streaming.File("remoteConfigDefaults.json"), JsonConvert.SerializeObject(new Dictionary<string, string>
            {
                [Key] = RecordOf("shipped", "nowhere"),
            }));
        await Play((launch, server, config) =>
        {
            Publish(launch, server, config, "v2", Table("downloaded"));

            // The JSON stops after "url":, so the name v3 must not be taken from it.
            config.Push(Key, """{"name":"v3","url":""");
            launch.Advance(0.5);

            Assert.Equal("downloaded", Greeting);
            launch.AssertLogged(ConsoleLevel.Warning, "No config found in remote config for localizationConfig");
        });
        await Play((_, _, _) => Assert.Equal("downloaded", Greeting), remoteRecord: "{ oops");

        Assert.Contains("downloaded", File.ReadAllText(data.File(FileName)));
    }

    [Fact]
    public Task A_write_that_fails_leaves_the_last_accepted_download() => Play((launch, server, config) =>
    {
        Publish(launch, server, config, "v2", Table("second"));
        // A directory placed at the draft's path just before the create step makes that step fail.
        // The prefix check limits this to the download, so other atomic writes go through.
        AtomicFile.BeforeStep = (step, draft) =>
        {
            if (step == "create" && draft.StartsWith(DownloadPath, StringComparison.Ordinal))
                Directory.CreateDirectory(draft);
        };

        Publish(launch, server, config, "v3", Table("third"));

        launch.AssertLogged(ConsoleLevel.Exception, FileName);
        // The file holds the whole v2 record with its table as content, which shows that the
        // failed v3 write did not touch it.
        Assert.Equal(RecordOf("v2", server.Url + "/v2", Table("second")), File.ReadAllText(DownloadPath));
    });

    [Fact]
    public Task A_damaged_download_gives_way_to_the_shipped_copy()
    {
        File.WriteAllText(data.File(FileName), """{"name":"cut""");
        return Play((launch, _, _) =>
        {
            launch.AssertLogged(ConsoleLevel.Exception, "Fail to get and parse config from path");
            Assert.Equal("shipped", Greeting);
        });
    }

    // As a download that an earlier build kept may be, with the version change unseen because the saves were out of reach.
    [Fact]
    public Task A_download_that_this_build_refuses_at_start_up_gives_way_to_the_shipped_copy()
    {
        // The table is well formed but has no Hello term. The remote record also names v2, so
        // matching names alone must not be enough to keep the download.
        File.WriteAllText(data.File(FileName), RecordOf("v2", "nowhere", "Term,English,French\nBye,bye,salut\n"));
        return Play((launch, _, _) =>
        {
            launch.AssertLogged(ConsoleLevel.Error, "lacks terms of the shipped table");
            Assert.Equal(
                ("shipped", "shipped"), (Greeting, ConfigWithDownloadableContentLoader.RemoteConfigKeysToConfigurationNames[Key]));
        }, remoteRecord: RecordOf("v2", "nowhere"));
    }

    // Opening a pipe waits for a writer: the download is read only from a regular file, and nothing else is written over.
    [Fact]
    public async Task A_pipe_in_the_place_of_the_download_gives_way_to_the_shipped_copy_and_is_left_as_it_is()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes in its folders.");
        var pipe = data.File(FileName);
        Launch.MakePipe(pipe);
        await Launch.AwaitBeside(pipe, Play((launch, server, config) =>
        {
            Assert.Equal("shipped", Greeting);
            launch.AssertLogged(ConsoleLevel.Warning, "is not a regular file, so it is left as it is");
            Publish(launch, server, config, "v2", Table("downloaded"));
            // The new table takes effect in memory although it cannot be stored over the pipe.
            Assert.Equal("downloaded", Greeting);
            launch.AssertLogged(ConsoleLevel.Exception, "is not a regular file, so it is not written over");
        }));
        Assert.Equal(false, FileKind.IsRegular(pipe));
    }

    [Fact]
    public Task A_damaged_shipped_copy_still_initialises_and_its_update_is_not_silent()
    {
        File.WriteAllText(streaming.File(FileName), "{ oops");
        return Play((launch, _, _) =>
        {
            // Initialization has to complete even with no readable table, so callers get their
            // fallback instead of a loader that never becomes ready.
            Assert.Equal((InitializationState.Initialized, "fallback"), (Loader.InitializationState, Greeting));
            launch.AssertLogged(ConsoleLevel.Info, "Missing or broken bundled configuration.");
            launch.AssertLogged(ConsoleLevel.Exception, nameof(JsonReaderException));
            launch.AssertLogged(ConsoleLevel.Exception, "No localization found from term \"Hello\". Action");
        });
    }

    [Fact]
    public Task After_a_reset_and_a_new_start_one_fetch_is_still_one_download() => Play((launch, server, config) =>
    {
        // Deleting the saves puts the loader back to None, and it is then initialized a second
        // time. If both starts reacted to a fetch, the server would see two requests.
        SaveManager.DeleteAll();
        Assert.Equal(InitializationState.None, Loader.InitializationState);
        launch.Await(Loader.Initialize());
        launch.Advance(0.5);

        Publish(launch, server, config, "v2", Table("downloaded"));

        Assert.Single(server.Requests);
    });

    [Fact]
    public Task A_download_that_arrives_during_a_parse_is_neither_parsed_nor_kept() => Play((launch, server, config) =>
    {
        var loader = new SlowLoader();
        launch.Await(loader.Initialize());
        server.Answer("/", "content");

        config.Push(loader.RemoteConfigKey, RecordOf("first", server.Url));
        launch.Advance(0.5);
        // Parsing takes 2 seconds and only about half a second has passed, so the second record
        // arrives while the first is still being parsed. Advancing 5 seconds then lets the first
        // finish and be stored.
        config.Push(loader.RemoteConfigKey, RecordOf("second", server.Url));
        launch.Advance(5);

        launch.AssertLogged(ConsoleLevel.Warning, "Is currently parsing config");
        Assert.Contains("first", File.ReadAllText(RemoteConfigManager.GetConfigDownloadedFilePath(loader.FileName)));
    });

    [Fact]
    public Task Bundling_replaces_the_shipped_copy_by_an_environments_document_only_if_it_parses() =>
        Play((launch, server, config) =>
        {
            var host = new SceneNode("Tool").Add<Tool>();
            var shippedPath = Request.ToStreamingAssetPath(FileName, addFileProtocol: false);
            // The prefix makes this the dev environment's record, which bundling reads. The last
            // assertion checks that the environment is back at PROD afterwards.
            config["dev_" + Key] = RecordOf("dev", server.Url + "/");

            server.Answer("/", "<html>");
            Run(Loader.BundleLastDev());
            launch.AssertLogged(ConsoleLevel.Exception, nameof(FormatException));
            // "nowhere" is the address in the shipped record, so finding it shows that the file
            // was not replaced.
            Assert.Contains("nowhere", File.ReadAllText(shippedPath));

            server.Answer("/", Table("bundled"));
            Run(Loader.BundleLastDev());
            Assert.Equal(RecordOf("dev", server.Url + "/", Table("bundled")), File.ReadAllText(shippedPath));
            Assert.Equal(RemoteConfigManager.Env.PROD, RemoteConfigManager.Environment);

            void Run(IEnumerator<Wait> routine)
            {
                // Bundling is a routine that needs a scene object to run on, and the launch is
                // stepped until it ends so that the assertions see its result.
                var cotask = host.StartCotask(routine);
                launch.Until(() => !cotask.IsRunning);
            }
        });

    [Fact]
    public Task Deleting_the_local_copy_leaves_a_file_of_that_name_in_the_working_folder() => Launch.Run(launch =>
    {
        // A bare name resolves against the working folder, and the random name avoids touching a
        // file that is already there.
        var name = $"{Guid.NewGuid():N}.json";
        string[] paths = [RemoteConfigManager.GetConfigDownloadedFilePath(name), name];
        Array.ForEach(paths, path => File.WriteAllText(path, "{}"));

        RemoteConfigManager.DeleteLocalConfig(name);
        launch.Step(5);

        var areLeft = Array.ConvertAll(paths, File.Exists);
        // The file is removed before the assertion, so a failing test leaves nothing behind in the
        // working folder.
        File.Delete(name);
        Assert.Equal([false, true], areLeft);
    });

    private static string Table(string greeting) => $"Term,English,French\nHello,{greeting},salut\n";

    /// <summary>
    /// Without content the record is serialized with a null content, as a remote record that only
    /// points to a document.
    /// </summary>
    private static string RecordOf(string name, string url, string? content = null) =>
        JsonConvert.SerializeObject(new { name, url, content });

    /// <summary>
    /// The answer is registered before the push because the push is what starts the download. Half
    /// a second of stepped time then lets the document be fetched, parsed and stored.
    /// </summary>
    private static void Publish(Launch launch, LoopbackServer server, ScriptedRemoteConfig config, string name, string table)
    {
        server.Answer("/" + name, table);
        config.Push(Key, RecordOf(name, $"{server.Url}/{name}"));
        launch.Advance(0.5);
    }

    // The stepped clock outruns the real one that dates the files, so it starts well behind it.
    private Task Play(
        Action<Launch, LoopbackServer, ScriptedRemoteConfig> body,
        string version = "1.0.0",
        string? remoteRecord = null) => Launch.Run(
        new LaunchSetup
        {
            DataFolder = data.Path,
            StreamingAssetsFolder = streaming.Path,
            Version = version,
            Now = DateTimeOffset.UtcNow.AddHours(-1),
        },
        launch =>
        {
            // The server lives until the body returns, so bodies must finish their requests before
            // that. The loader starts last, after the remote config and the version step that it
            // consults.
            using var server = new LoopbackServer();
            var config = ScriptedRemoteConfig.Bind((Key, remoteRecord ?? RecordOf("shipped", "nowhere")));
            AssetLibrary.Register(nameof(LocalizationConfigManager), () => new LocalizationConfigManager());
            launch.Await(RemoteConfigManager.Initialize());
            launch.Await(ApplicationVersionManager.Instance.Initialize());
            launch.Await(Loader.Initialize());
            launch.Advance(0.5);
            body(launch, server, config);
        });

    private sealed class SlowLoader : ConfigWithDownloadableContentLoader
    {
        public override string RemoteConfigKey => "slow";

        protected override Task ParseConfig(ConfigWithDownloadableContent config) => Clock.Delay(2000);
    }

    private sealed class Tool : SceneScript;
}
