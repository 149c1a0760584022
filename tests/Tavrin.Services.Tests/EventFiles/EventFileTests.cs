/*
 * Runs the application through Launch and checks the files that its local services and EventFile
 * write into the data folder, one JSON object a line. The first test logs through OutsideServices
 * and reads the files once the launch has quit, from a TempFolder that outlives the run. The
 * others append to an EventFile directly, step a frame and look at what reached the path, covering
 * the size limit, the order of lines and paths that cannot be written.
 */
using Newtonsoft.Json.Linq;

namespace Tavrin.Services.Tests;

public sealed class EventFileTests
{
    [Fact]
    public async Task Each_local_service_has_its_own_file_complete_at_quit_and_free_of_secrets()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, launch =>
        {
            OutsideServices.Start(OutsideServices.Settings);
            // A logged exception fails the launch at its end unless it was expected; the
            // AssertLogged that follows excuses this one.
            EngineConsole.Exception(new InvalidOperationException("two\nlines"));
            launch.AssertLogged(ConsoleLevel.Exception, "two");

            OutsideServices.Analytics.LogEvent("kept", [new("text", "é"), new("whole", 3), new("half", 2.5)]);
            OutsideServices.Analytics.SetCollectionEnabled(false);
            OutsideServices.Analytics.LogEvent("dropped", []);

            OutsideServices.Tracewing.SendEvent("early", new Dictionary<string, string>());
            OutsideServices.Tracewing.Initialize("secret", "42");
            OutsideServices.Tracewing.Start();
            // The receipt and the key given to Initialize hold the same word, so one search of the
            // file covers both.
            OutsideServices.Tracewing.SendEvent("af_purchase", new Dictionary<string, string> { ["af_receipt_id"] = "secret" });

            OutsideServices.Chorale.LogAppEvent("social", 1f, new Dictionary<string, object?> { ["day"] = DayOfWeek.Monday });
        });

        Assert.Contains("two\nlines", (string)Assert.Single(Entries(LocalCrashReporting.FileName))["text"]!);
        var parameters = Assert.Single(Entries(LocalAnalytics.FileName))["parameters"]!;
        Assert.Equal("""{"text":"é","whole":3,"half":2.5}""", parameters.ToString(Newtonsoft.Json.Formatting.None));
        // Only one of the two events may appear, and after the start entry, so nothing sent ahead
        // of Initialize can come first.
        Assert.Equal(["start", "event"], Entries(LocalTracewing.FileName).Select(entry => (string?)entry["kind"]));
        Assert.DoesNotContain("secret", File.ReadAllText(folder.File(LocalTracewing.FileName)));
        Assert.Equal("Monday", (string?)Assert.Single(Entries(LocalChorale.FileName))["parameters"]!["day"]);

        // Each line is parsed by itself, so a raw line break inside a logged text would fail here.
        IEnumerable<JObject> Entries(string name) => File.ReadAllLines(folder.File(name)).Select(JObject.Parse);
    }

    [Fact]
    public Task A_file_stays_bounded_and_keeps_its_newest_lines_in_order() => Launch.Run(launch =>
    {
        var file = new EventFile("log");
        // The lines come to over 3 MB, appended with no frame run between them.
        for (var i = 0; i < 3000; i++)
            file.Append("line", ("number", i), ("filler", new string('x', 1000)));
        launch.Step();

        var path = Path.Combine(App.Info.DataFolder, "log");
        string[] paths = [path + ".old", path];
        // The last line may carry a file past the limit; 1100 leaves room for its 1000 letters and
        // the JSON around them.
        Assert.All(paths, each => Assert.InRange(new FileInfo(each).Length, 1, EventFile.MaxBytes + 1100));
        var numbers = paths.SelectMany(File.ReadAllLines).Select(line => (int)JObject.Parse(line)["number"]!).ToList();
        // If 1800 lines are left, they must be 1200 to 2999: a gap, a swap or a missing newest
        // line fails.
        Assert.Equal(Enumerable.Range(3000 - numbers.Count, numbers.Count), numbers);
    });

    // Opening a pipe to write waits for a reader, and the quit, which writes what is left, would wait with it.
    [Fact]
    public async Task A_pipe_under_the_files_name_is_one_warning_and_is_left_as_it_is()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes in its folders.");
        using var folder = new TempFolder();
        var pipe = folder.File("log");
        Launch.MakePipe(pipe);

        await Launch.AwaitBeside(pipe, Launch.Run(folder, launch =>
        {
            new EventFile("log").Append("lost");
            launch.Step();
            launch.AssertLogged(ConsoleLevel.Warning, "is not a regular file");
        }));
        Assert.Equal(false, FileKind.IsRegular(pipe));
    }

    [Theory]
    [InlineData("folder in the way")]
    [InlineData("full disk")]
    public Task A_file_that_cannot_be_written_is_one_warning_and_recovers(string obstacle) => Launch.Run(launch =>
    {
        Assert.SkipWhen(obstacle == "full disk" && !File.Exists("/dev/full"), "There is no always-full device to write to.");
        var path = Path.Combine(App.Info.DataFolder, "log");
        if (obstacle == "full disk")
            File.CreateSymbolicLink(path, "/dev/full");
        else
            Directory.CreateDirectory(path);
        var file = new EventFile("log");
        // Two failed rounds, because the single warning asserted below must cover both.
        for (var i = 0; i < 2; i++)
        {
            file.Append("lost");
            launch.Step();
        }

        // This removes only the link, not the device that it points to.
        if (obstacle == "full disk")
            File.Delete(path);
        else
            Directory.Delete(path);
        // The same EventFile must recover by itself, and the lost entries must not turn up beside
        // this one.
        file.Append("kept");
        launch.Step();

        Assert.Single(launch.Logged(ConsoleLevel.Warning));
        Assert.Contains("kept", Assert.Single(File.ReadAllLines(path)));
    });
}
