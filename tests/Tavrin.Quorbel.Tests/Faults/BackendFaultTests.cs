using Tavrin.Common;
using Tavrin.Services;

namespace Tavrin.Quorbel.Tests;

/// <summary>A backend that keeps the game waiting or answers nonsense: the board still plays, and the console says why.</summary>
public sealed class BackendFaultTests
{
    [Theory]
    [InlineData(true, 200, "{\"version\":\"0.1.0\"}", ConsoleLevel.Warning, "QA request is too long")]
    [InlineData(false, 200, "\0\u00ff{\"[\n<h1>", ConsoleLevel.Exception, "[QA] Error while getting the production version.")]
    [InlineData(false, 500, "Internal failure", ConsoleLevel.Warning, "/version?identifier=com.tavrin.quorbel")]
    public Task A_slow_or_senseless_backend_leaves_a_playable_board_and_a_logged_cause(
        bool isHeld, int status, string body, ConsoleLevel level, string cause) => Launch.Run(GameLaunch.Setup(), launch =>
    {
        using var backend = new LoopbackServer();
        Action release = () => { };
        if (isHeld)
        {
            // Loading awaits the connectivity probe's first answer, up to the request time limit, so only the backend is slow here.
            backend.Answer("/generate_204", status: 204);
            release = backend.Hold("/version", body, status);
            launch.WaitsForWorkers = false;
        }
        else
        {
            backend.Answer("/generate_204", body, status);
            backend.Answer("/version", body, status);
        }
        OutsideServices.Settings = OutsideServices.Settings with { BackendUrl = backend.Url, ConnectivityUrl = backend.Url };

        ScriptedRemoteConfig.Bind();
        GameScene.Load();
        if (isHeld)
        {
            // The answer comes once the game has given up on it; frames meanwhile do not wait for the word list's worker.
            launch.Until(() => launch.Logged(level).Exists(line => line.Contains(cause, StringComparison.Ordinal)), seconds: 5);
            release();
            launch.WaitsForWorkers = true;
        }
        var screen = launch.WaitForGameScreen();
        Assert.InRange(FrameTime.Total, 0, 5);
        Assert.Contains(backend.Requests, request => request.Path == "/version");
        Assert.False(screen.LetterTilesRaycastDisabled);
        screen.Lay("PLANE TSORE DGAMI CKUBH WYFLO");
        launch.Spell(screen, "PLANE");
        Assert.Equal("PLANE", screen.Word);
        launch.Validate(screen);
        Assert.Equal(1, screen.GameRule!.CurrentNWordValidated);

        var line = Assert.Single(launch.Logged(level), line => line.Contains(cause, StringComparison.Ordinal));
        if (level == ConsoleLevel.Exception)
            launch.AssertLogged(level, line);
        Assert.True(status == 200 || line.Contains($"\"code\":{status}", StringComparison.Ordinal), line);
    });
}
