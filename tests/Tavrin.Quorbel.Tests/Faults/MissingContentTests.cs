using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>Shipped content that is gone or empty: the cause is logged first, and what can still play does.</summary>
public sealed class MissingContentTests
{
    [Theory]
    [InlineData("twl06_english_US.txt", false, "twl06_english_US.txt")]
    [InlineData("twl06_english_US.txt", true, "Failed to load file content or file is empty.")]
    [InlineData("remoteConfigDefaults.json", false, "remoteConfigDefaults.json")]
    [InlineData("remoteConfigDefaults.json", true, "remoteConfigDefaults.json")]
    public async Task A_missing_or_empty_word_list_or_defaults_file_is_logged_with_its_cause(string file, bool isEmpty, string cause)
    {
        using var streaming = new TempFolder();
        foreach (var shipped in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "streaming")))
            File.Copy(shipped, Path.Combine(streaming.Path, Path.GetFileName(shipped)));
        var target = Path.Combine(streaming.Path, file);
        if (isEmpty)
            File.WriteAllText(target, "");
        else
            File.Delete(target);

        await Launch.Run(GameLaunch.Setup() with { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            var services = RecordingServices.Bind();
            ScriptedRemoteConfig.Bind();
            GameScene.Load();
            launch.Until(() => launch.Logged(ConsoleLevel.Exception).Count > 0
                || (UIManager.TryGetScreen<GameScreen>(out _) && ValidWordsListLoader.Instance.InitializationState == InitializationState.Initialized));
            launch.Advance(1);
            // A player's console keeps only exceptions; the crash reports keep every line.
            var problems = launch.Logged(ConsoleLevel.Exception).Concat(services.CrashLog).ToList();
            Assert.Contains(problems, problem => problem.Contains(cause, StringComparison.Ordinal));
            foreach (var line in launch.Logged(ConsoleLevel.Exception))
                launch.AssertLogged(ConsoleLevel.Exception, line);

            // Without its words the game still opens and answers a press; it only refuses every word.
            if (file.EndsWith(".txt", StringComparison.Ordinal))
            {
                var screen = launch.WaitForGameScreen();
                launch.Click(screen.GridLayouter!.LetterRefViews[0].Node);
                launch.Click(screen.GridLayouter.LetterRefViews[1].Node);
                launch.Validate(screen);
                Assert.Equal(0, screen.GameRule!.CurrentNWordValidated);
                Assert.False(screen.LetterTilesRaycastDisabled);
            }
        });
    }
}
