/*
 * Runs the whole start-up of the game and checks what it reports when all goes well, when a step
 * fails and when the analytics dependencies are unavailable. Each test binds recording services,
 * and where needed a local server as the backend, before StartGame, because the events and reports
 * are produced during start-up. Results are then read from the recorded event names, the console
 * log, the crash log and the requests that reached the server.
 */
using Tavrin.Common;
using Tavrin.Services;

namespace Tavrin.Quorbel.Tests;

public sealed class StarterTests
{
    [Fact]
    public Task A_fresh_start_runs_every_step_and_reports_the_end_of_loading_just_before_opening_the_game() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var services = RecordingServices.Bind();
            launch.StartGame();

            var names = services.EventNames;
            var start = names.IndexOf("debug_initialization_start");
            // The two events must be neighbours, so any other event reported between them fails
            // the test.
            Assert.Equal("debug_starter_complete", names[start + 1]);
            Assert.DoesNotContain("debug_exception_in_initializer", names);
            Assert.Equal(Display.RefreshRate, App.TargetFrameRate);
            Assert.False(InputQueue.IsMultiTouchEnabled);
        });

    /// <summary>
    /// The word list is the step that fails, as its file is absent from the folder. The out
    /// argument is assigned before Launch.Run is called, so the body can own the folder and dispose
    /// of it at its end.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_failed_step_is_reported_and_the_game_screen_opens_even_when_the_report_cannot_be_sent(bool hasBackend) =>
        Launch.Run(WithoutWordLists(out var folder), launch =>
        {
            using var streaming = folder;
            using var backend = new LoopbackServer();
            backend.Answer("/debug");
            var services = RecordingServices.Bind();
            // An empty address means that there is no backend, which leads to the second branch
            // below.
            OutsideServices.Settings = OutsideServices.Settings with { BackendUrl = hasBackend ? backend.Url : "" };

            launch.StartGame();

            launch.AssertLogged(ConsoleLevel.Exception, "twl06_english_US.txt");
            Assert.Contains("debug_exception_in_initializer", services.EventNames);
            if (hasBackend)
            {
                // The report may arrive after StartGame has returned, so the test waits for it,
                // for up to five seconds.
                launch.Until(() => backend.Requests.Exists(request => request.Path == "/debug"), seconds: 5);
                var report = Assert.Single(backend.Requests, request => request.Path == "/debug");
                Assert.StartsWith("Failed to initialize Quorbel: ", report.Field("Error"));
            }
            else
            {
                launch.AssertLogged(ConsoleLevel.Exception, "production version");
                // A report that cannot be sent still leaves a trace in the crash log.
                Assert.Contains(services.CrashLog, line => line.Contains("The start-up report could not be sent"));
            }
        });

    [Fact]
    public Task Missing_dependencies_of_the_analytics_are_reported_and_every_step_still_runs() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        using var backend = new LoopbackServer();
        backend.Answer("/debug");
        var services = RecordingServices.Bind();
        // Set before StartGame, since start-up reads the result of this check.
        services.DependencyCheck = Task.FromResult(DependencyStatus.Unavailable);
        OutsideServices.Settings = OutsideServices.Settings with { BackendUrl = backend.Url };

        launch.StartGame();

        launch.AssertLogged(ConsoleLevel.Exception, "Initialization failed for Pyrelight dependencies: Unavailable");
        launch.Until(() => backend.Requests.Exists(request => request.Path == "/debug"), seconds: 5);
        // The message arrives without the "Failed to initialize" prefix of a failed step, and no
        // initializer event is recorded. The loaded word list shows that start-up carried on.
        Assert.Equal("Initialization failed for Pyrelight dependencies: Unavailable",
            backend.Requests.First(request => request.Path == "/debug").Field("Error"));
        Assert.DoesNotContain("debug_exception_in_initializer", services.EventNames);
        Assert.Equal(InitializationState.Initialized, ValidWordsListLoader.Instance.InitializationState);
    });

    /// <summary>
    /// Copies the shipped streaming assets except the .txt files, so the word lists are missing
    /// while the other files can still be read. The caller must dispose of the folder.
    /// </summary>
    private static LaunchSetup WithoutWordLists(out TempFolder folder)
    {
        folder = new TempFolder();
        foreach (var file in Directory.GetFiles(Path.Combine(AppInfo.ShippedAssetsFolder, "streaming")))
        {
            if (!file.EndsWith(".txt", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
        }
        return GameLaunch.Setup() with { StreamingAssetsFolder = folder.Path };
    }
}
