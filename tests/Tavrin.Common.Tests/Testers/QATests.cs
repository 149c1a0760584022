/*
 * Checks how QA decides whether the player is a tester: it asks a backend for the production
 * version, compares it with the installed one and saves the outcome. A loopback server plays the
 * backend, and each test goes through the Initialize helper at the end, which points the settings
 * at it. The remaining tests cover answers that can't be used or come too late, and what being a
 * tester changes in the scene and the console.
 */
namespace Tavrin.Common.Tests;

public sealed class QATests
{
    /// <summary>
    /// Parts are compared as numbers, so 1.10 is above 1.9. An equal version makes no tester, and
    /// neither does 1.4 against 1.4.0.
    /// </summary>
    [Theory]
    [InlineData("1.4.3", "1.4.2", true)]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.4.2", "1.4.2", false)]
    [InlineData("1.4", "1.4.0", false)]
    public async Task A_version_above_production_makes_a_tester_and_the_decision_is_final(
        string installed, string production, bool isTester)
    {
        using var folder = new TempFolder();
        using var server = new LoopbackServer();
        server.Answer("/version", $$"""{"version":"{{production}}"}""");
        var url = server.Url;

        // The second launch shares the data folder but has a version that would turn the decision
        // round: 0.1 for a tester, 9.9 for the others. The result must stay the same.
        foreach (var version in new[] { installed, isTester ? "0.1" : "9.9" })
        {
            await Launch.Run(new LaunchSetup { DataFolder = folder.Path, Version = version }, launch =>
            {
                launch.Await(Initialize(url));
                Assert.Equal(isTester, QA.IsTester);
            });
        }

        // A single request over both launches shows that the second one relied on the saved
        // decision.
        Assert.Equal(
            $"/version?identifier=com.tavrin.quorbel&version={installed}&platform=Linux", Assert.Single(server.Requests).Target);
    }

    /// <summary>
    /// The last body is well formed, so there it is the status 500 alone that rules the answer out.
    /// The saved flag must stay unset, which leaves the question open for a later launch.
    /// </summary>
    [Theory]
    [InlineData("{}", 200, ConsoleLevel.Exception, "[QA] Error while getting the production version.")]
    [InlineData("<html>", 200, ConsoleLevel.Exception, "[QA] Error while getting the production version.")]
    [InlineData("""{"version":"0.1"}""", 500, ConsoleLevel.Warning, "Error while getting the production version + ")]
    public Task An_unusable_answer_decides_nothing(string body, int status, ConsoleLevel level, string line) =>
        Launch.Run(launch =>
        {
            using var server = new LoopbackServer();
            server.Answer("/version", body, status);

            launch.Await(Initialize(server.Url));

            launch.AssertLogged(level, line);
            Assert.False(QA.IsTester || SaveManager.GetBool("is_version_checked"));
        });

    [Fact]
    public Task An_answer_after_two_seconds_is_ignored() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        var release = server.Hold("/version", """{"version":"0.1"}""");
        launch.WaitsForWorkers = false;

        // The held answer keeps the request open past its two-second limit, and Initialize must
        // complete all the same.
        launch.Await(Initialize(server.Url), seconds: 2.1);
        release();
        launch.WaitsForWorkers = true;
        // Gives the released answer frames in which it could still be taken up, so the checks
        // below would notice it.
        launch.Step(5);

        launch.AssertLogged(ConsoleLevel.Warning, "QA request is too long");
        Assert.False(QA.IsTester || SaveManager.GetBool("is_version_checked"));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task Only_a_tester_sees_the_witness_and_keeps_the_whole_console(bool isDevelopment) =>
        Launch.Run(new LaunchSetup { IsDevelopment = isDevelopment }, launch =>
        {
            var services = RecordingServices.Bind();
            var witness = new SceneNode("Witness").Add<IsTesterWitness>().Node;
            new SceneNode("Gone").Add<IsTesterWitness>().Node.Destroy();
            launch.Advance(1);
            Assert.False(witness.IsActive);

            launch.Await(Initialize(OutsideServices.Settings.BackendUrl));
            launch.Advance(0.6);
            // Called after the decision. The error then reaches the console for a tester only,
            // while the crash log gets it in both cases.
            Log.Initialize();
            Log.Error("late");

            Assert.Equal(isDevelopment, witness.IsActive);
            Assert.Equal(isDevelopment ? 1 : 0, launch.Logged(ConsoleLevel.Error).Count);
            Assert.Contains("Error: [QATests] late", services.CrashLog);
        });

    private static Task Initialize(string backendUrl)
    {
        // Must come before QA.Initialize, which sends its request to this address.
        OutsideServices.Settings = OutsideServices.Settings with { BackendUrl = backendUrl };
        AssetLibrary.Register(nameof(QA), () => new QA());
        return QA.Initialize();
    }
}
