/*
 * Checks the tag put before each console line, what is passed on to the crash log, and how an
 * Error converts to a truth value and to text.
 */
namespace Tavrin.Common.Tests;

public sealed class LogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task Lines_are_tagged_and_reach_the_crash_log_unless_in_batch_mode(bool isBatchMode) =>
        Launch.Run(new LaunchSetup { IsBatchMode = isBatchMode }, launch =>
        {
            var services = RecordingServices.Bind();

            Log.Info("plain");
            // The tag is the file name up to its first dot, so Rule.Grid.cs gives Rule. A null
            // message becomes empty text, and an empty path gives an empty tag.
            Log.Warning(null, "/deep/folder/Rule.Grid.cs");
            Log.Error(7, "");
            Log.Error("pointed", new SceneNode("Node"));
            Log.Exception(new InvalidOperationException("boom"));

            Assert.Equal(["[LogTests] plain"], launch.Logged(ConsoleLevel.Info));
            Assert.Equal(["[Rule] "], launch.Logged(ConsoleLevel.Warning));
            Assert.Equal(["[] 7", "[LogTests] pointed"], launch.Logged(ConsoleLevel.Error));
            launch.AssertLogged(ConsoleLevel.Exception, "boom");
            // Warnings and errors get a prefix in the crash log, but an error that points at a
            // node doesn't. The exception isn't among these lines, and batch mode reports none of
            // them.
            string[] reported = ["[LogTests] plain", "Warn: [Rule] ", "Error: [] 7", "[LogTests] pointed"];
            Assert.Equal(isBatchMode ? [] : reported, services.CrashLog);
        });

    [Fact]
    public void An_error_is_a_failure_only_with_a_message_and_reads_as_json()
    {
        // The cast builds an Error from a string, and its conversion to bool then tells whether
        // there is a message.
        Assert.False((Error)"");
        Assert.False((Error)null);
        Assert.True((Error)"no");

        string text = new Error { hasError = true, uri = "u", message = "m", method = "GET", code = 404 };
        Assert.Equal("""{"hasError":true,"uri":"u","message":"m","method":"GET","code":404}""", text);
    }
}
