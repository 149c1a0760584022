namespace Quorbel.Tests;

public sealed class StrangeFileTests
{
    // Opening a pipe waits for a writer, deaf to every signal but KILL. A launch that waits fails here once its window is
    // overdue, and the desktop kills it.
    [Fact]
    public void Pipes_and_a_folder_under_the_names_of_data_files_are_passed_over_and_left_as_they_are()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes in its folders.");
        using var desktop = new VirtualDesktop();
        string[] pipes =
        [
            "SaveData/SaveData_9.json", "preferences.json", "device-id", "remote-config.json", "localizationConfig.json",
            "analytics.jsonl", "crash-reporting.jsonl", Tavrin.Engine.Desktop.CodeProfile.FileName,
        ];
        var folder = Path.Combine(desktop.DataFolder, "SaveData", "SaveData_8.json");
        Directory.CreateDirectory(folder);
        foreach (var pipe in pipes)
            Launch.MakePipe(Path.Combine(desktop.DataFolder, pipe));

        for (var launch = 0; launch < 2; launch++)
        {
            var window = desktop.Open("Quorbel");
            window.Close();
            Assert.Equal(0, window.Process.WaitForExit());
        }

        Assert.All(pipes, pipe => Assert.Equal(false, FileKind.IsRegular(Path.Combine(desktop.DataFolder, pipe))));
        Assert.True(Directory.Exists(folder));
        Assert.Equal(5, Directory.GetFiles(Path.GetDirectoryName(folder)!).Count(path => FileKind.IsRegular(path) == true));
    }
}
