/*
 * Tests how LocalRemoteConfig fetches, activates, keeps and polls its values, inside launches
 * whose clock moves only with frames. At builds the config for an address, which is a file in the
 * data folder or a LoopbackServer whose answer the test swaps midway. Launch.Await and
 * Launch.Until run the frames that let a fetch end, so a plain blocking wait has no place here.
 * Values pass from one launch to the next only through the shared folder.
 */
namespace Tavrin.Services.Tests;

public sealed class LocalRemoteConfigTests
{
    /// <summary>
    /// The date has an offset and must come back letter for letter, and the null must let a default
    /// show through.
    /// </summary>
    private const string Values = """{ "date": "2020-01-02T03:04:05+02:00", "half": 0.5, "list": [1, 2], "none": null }""";

    [Fact]
    public async Task Activated_values_lie_over_the_defaults_and_outlive_the_launch()
    {
        using var folder = new TempFolder();
        // French writes 0,5 for a half, so the expected 0.5 shows that the text does not follow
        // the culture.
        await Launch.Run(new LaunchSetup { DataFolder = folder.Path, Culture = "fr-FR" }, launch =>
        {
            var source = Path.Combine(App.Info.DataFolder, "source.json");
            File.WriteAllText(source, Values);
            var config = At("file://" + source);
            config.SetDefaults(new Dictionary<string, object?> { ["half"] = 9, ["none"] = 1.5 });

            Assert.True(launch.Await(config.FetchAndActivate()));
            // The source is unchanged, so the second activation has nothing new and gives false.
            Assert.False(launch.Await(config.FetchAndActivate()));
            // The fetched 0.5 wins over the default 9, while the null gives way to the default
            // 1.5.
            Assert.Equal(["2020-01-02T03:04:05+02:00", "0.5", "[1,2]", "1.5"], Texts(config));
        });
        await Launch.Run(folder, launch =>
        {
            var config = At("");
            // No defaults are set and nothing is fetched yet, so these texts come from what the
            // first launch kept.
            Assert.Equal(["2020-01-02T03:04:05+02:00", "0.5", "[1,2]", ""], Texts(config));

            launch.Await(config.FetchAndActivate());
            Assert.Equal(FetchStatus.Success, config.LastFetch.Status);
            // A successful activation replaces the kept values as a whole rather than adding to
            // them.
            Assert.Empty(config.Keys);
        });

        static string[] Texts(LocalRemoteConfig config) =>
            Array.ConvertAll(["date", "half", "list", "none"], key => config.GetValue(key).Text);
    }

    [Theory]
    [InlineData("{}", 500, 0)]
    [InlineData("", 200, 0)]
    [InlineData("[]", 200, 0)]
    [InlineData("<html>", 200, 0)]
    [InlineData("""{ "half": 1""", 200, 0)]
    [InlineData("{}", 200, LocalRemoteConfig.MaxAnswerBytes)]
    public Task A_bad_answer_fails_the_fetch_and_leaves_the_last_good_values(string body, int status, int padding) =>
        Launch.Run(launch =>
        {
            using var server = new LoopbackServer();
            server.Answer("/", Values);
            var config = At(server.Url);
            launch.Await(config.FetchAndActivate());

            // The padding is only white space, so in the last case the length alone, two bytes
            // over the limit, makes the answer bad.
            server.Answer("/", body + new string(' ', padding), status);
            Assert.ThrowsAny<Exception>(() => launch.Await(config.FetchAndActivate()));

            Assert.Equal((FetchStatus.Failure, "0.5"), (config.LastFetch.Status, config.GetValue("half").Text));
        });

    [Fact]
    public Task Polling_tells_of_an_outage_once_and_of_changes_that_wait_for_activation() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Answer("/", """{ "same": 1, "changed": 1, "removed": 1 }""");
        var config = At(server.Url);
        launch.Await(config.FetchAndActivate());
        List<ConfigUpdate> updates = [];
        config.Updated += (_, update) => updates.Add(update);

        // At one poll a second, these 150 frames leave time for polls that find nothing new and
        // must raise no update.
        launch.Advance(2.5);
        server.Answer("/", "garbage");
        // Several polls can fail in 3 s, yet only the first may be told.
        launch.Advance(3);
        server.Answer("/", """{ "same": 1, "changed": 2 }""");
        launch.Until(() => updates.Count == 2);

        Assert.Equal(ConfigUpdateError.FetchFailed, updates[0].Error);
        // The key whose value stayed the same is not listed, but the removed one is.
        Assert.Equal(["changed", "removed"], updates[1].UpdatedKeys);
        Assert.Equal("1", config.GetValue("changed").Text);
        launch.Await(config.Activate());
        Assert.Equal("2", config.GetValue("changed").Text);
    });

    // Opening a pipe waits for a writer: the values kept are read only from a regular file, and nothing else is written over.
    [Fact]
    public async Task A_pipe_in_the_place_of_the_kept_values_is_passed_over_and_left_as_it_is()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes in its folders.");
        using var folder = new TempFolder();
        var pipe = folder.File(LocalRemoteConfig.FileName);
        Launch.MakePipe(pipe);
        await Launch.AwaitBeside(pipe, Launch.Run(folder, launch =>
        {
            var source = Path.Combine(App.Info.DataFolder, "source.json");
            File.WriteAllText(source, Values);
            var config = At("file://" + source);
            launch.AssertLogged(ConsoleLevel.Warning, "cannot be read: It is not a regular file");

            Assert.True(launch.Await(config.FetchAndActivate()));
            // AssertLogged sees only lines already logged, so a frame runs first, and Step lets
            // busy workers end before it.
            launch.Step();
            Assert.Equal("0.5", config.GetValue("half").Text);
            launch.AssertLogged(ConsoleLevel.Warning, "will last for this launch only");
        }));
        Assert.Equal(false, FileKind.IsRegular(pipe));
    }

    private static LocalRemoteConfig At(string address) =>
        new(OutsideServices.Settings with { RemoteConfigUrl = address, RemoteConfigPollSeconds = 1 });
}
