namespace Tavrin.Engine.Tests;

public class DataFileTests
{
    // Opening a pipe waits for a writer. Whatever is in a data file's place that is not a regular file is passed over, and
    // never written over.
    [Theory]
    [InlineData("preferences.json")]
    [InlineData("device-id")]
    public async Task A_pipe_in_the_place_of_a_data_file_is_passed_over_and_left_as_it_is(string name)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes in its folders.");
        using var folder = new TempFolder();
        var pipe = folder.File(name);
        Launch.MakePipe(pipe);
        await Launch.AwaitBeside(pipe, Launch.Run(folder, launch =>
        {
            if (name == "device-id")
            {
                Assert.Equal(32, App.DeviceIdentifier.Length);
                launch.AssertLogged(ConsoleLevel.Warning, "will last for this launch only: It is not a regular file");
                return;
            }
            Keystash.SetInt("count", 3);
            Assert.Equal(3, Keystash.GetInt("count"));
            launch.AssertLogged(ConsoleLevel.Warning, "The preferences could not be read: It is not a regular file");
            GameLoop.Shutdown();
            launch.AssertLogged(ConsoleLevel.Exception, "The preferences were not written");
        }));
        Assert.Equal(false, FileKind.IsRegular(pipe));
    }
}
