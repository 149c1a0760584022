/*
 * Runs the built sample as a child process on a virtual desktop and judges it from outside, by its
 * pixels, console lines, processor time and exit code. Drawing and output lag behind input, so the
 * tests poll through Eventually before each step that depends on an earlier one. They end the
 * sample with a signal and expect exit code 0, which shows that it shut down by itself and was not
 * cut off.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quorbel.Tests;

public sealed class DesktopHostTests
{
    private const string Sample = "Tavrin.Engine.Sample";

    /// <summary>
    /// The pixel at (270, 720) is red until the mesh there is pressed, and green afterwards.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f);

    [Fact]
    public void Each_quick_click_on_a_mesh_counts_once_and_sigterm_quits_in_good_order()
    {
        using var desktop = new VirtualDesktop();
        var window = desktop.Open(Sample);
        Eventually.True(() => window.Capture()[270, 720] == Red, window.Process);

        // This click misses the mesh: the output below has room for only the 20 presses that
        // follow.
        window.Click(270, 240);
        window.Click(270, 720, times: 20);
        Eventually.True(() => window.Capture()[270, 720] == Green, window.Process);
        // Green may show before all the presses are reported, so their lines are awaited
        // separately.
        Eventually.True(() => window.Process.Output.Length >= 20, window.Process);
        window.Resize(1000, 400);
        // Both pixels come from one capture, so they belong to the same picture: the mesh at half
        // the width and three quarters of the height, and black above it.
        Eventually.True(() => window.Capture() is var picture && (picture[500, 300], picture[500, 100]) == (Green, Color.Black));
        window.Process.Signal("TERM");

        Assert.Equal(0, window.Process.WaitForExit());
        Assert.Equal([.. Enumerable.Repeat("Info: pressed", 20), "Info: quit", "Info: destroyed"], window.Process.Output);
        Assert.Empty(window.Process.Errors);
    }

    [Fact]
    public void A_press_is_heard_through_the_sound_device_and_a_missing_device_stops_nothing_and_is_said_in_one_line()
    {
        using var desktop = new VirtualDesktop();
        var recording = Path.Combine(desktop.DataFolder + "-sound.raw");

        // With a configuration that names no device, Linux's sound library finds none on any machine, and complains.
        var noDevices = desktop.DataFolder + "-sound.conf";
        File.WriteAllText(noDevices, "");
        // "disk" records into a file, "absent" names no driver, and "alsa" is a real driver that
        // finds no device under the empty configuration.
        foreach (var driver in new[] { "disk", "absent", "alsa" })
        {
            var window = new AppWindow(desktop, desktop.Start(
                "env", $"SDL_AUDIO_DRIVER={driver}", $"SDL_AUDIO_DISK_OUTPUT_FILE={recording}", $"ALSA_CONFIG_PATH={noDevices}",
                ChildProcess.Built(Sample), desktop.DataFolder));
            Eventually.True(() => window.Capture()[270, 720] == Red, window.Process);
            window.Click(270, 720);
            Eventually.True(() => window.Capture()[270, 720] == Green, window.Process);
            // The press must sound on the right alone, at about half of full scale. The recording
            // grows while the sample runs, hence the polling.
            if (driver == "disk")
                Eventually.True(() => Loudest(recording) is { Left: 0f, Right: > 0.45f and < 0.55f }, window.Process);
            window.Process.Signal("TERM");

            Assert.Equal(0, window.Process.WaitForExit());
            Assert.Equal(driver != "disk", window.Process.Output.Any(line => line.StartsWith("Info: Playing without sound")));

            // The recording driver warns that it is one; without a device, that one line says all.
            if (driver != "disk")
                Assert.Empty(window.Process.Errors);
        }

        // The device writes what it plays as pairs of floats, left and right.
        static (float Left, float Right) Loudest(string path)
        {
            // The sample still has the file open for writing, so the share mode must allow that.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // A frame is two floats, 8 bytes. Rounding down drops a frame still being written: 20
            // bytes give 16, or two frames. An empty file gives silence, and the caller polls
            // again.
            var frames = MemoryMarshal.Cast<byte, Vector2>(new BinaryReader(file).ReadBytes((int)(file.Length / 8 * 8)));
            var loudest = Vector2.Zero;
            foreach (var frame in frames)
                loudest = Vector2.Max(loudest, Vector2.Abs(frame));
            return (loudest.X, loudest.Y);
        }
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void Only_a_web_address_reaches_the_systems_opener_and_it_comes_as_one_argument()
    {
        using var desktop = new VirtualDesktop();
        using var tools = new TempFolder();
        var opener = tools.File("xdg-open");
        // Stands in for the system's opener: it logs the number of its arguments, then each on its
        // own line, beside itself.
        File.WriteAllText(opener, "#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" >> \"$0.log\"\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The space would split this address in a shell, and "$(...)" or ";" would create the file
        // "opened".
        const string Address = "https://example.invalid/a b?q=$(touch opened)&r=1;touch opened";

        // The tools folder comes first in PATH, so that its xdg-open is found before a real one.
        var sample = desktop.Start(
            "env", $"PATH={tools.Path}:{Environment.GetEnvironmentVariable("PATH")}", ChildProcess.Built(Sample),
            "--open", "file:///etc/passwd", "--open", "calc; touch opened", "--open", Address, desktop.DataFolder);
        // One accepted address makes two lines, the count and the address.
        Eventually.True(() => File.Exists(opener + ".log") && File.ReadAllLines(opener + ".log").Length == 2, sample);
        sample.Signal("TERM");

        Assert.Equal(0, sample.WaitForExit());
        // The address arrives in its escaped form, with the space as %20, and still as a single
        // argument.
        Assert.Equal(["1", new Uri(Address).AbsoluteUri], File.ReadAllLines(opener + ".log"));
        Assert.Equal(2, sample.Errors.Count(line => line.Contains("Refused to open", StringComparison.Ordinal)));
        Assert.False(File.Exists(tools.File("opened")) || File.Exists("opened"));
    }

    [Fact]
    public void Minimising_pauses_without_using_the_processor_and_an_interrupt_quits_a_paused_game()
    {
        using var desktop = new VirtualDesktop();
        var window = desktop.Open(Sample);
        Eventually.True(() => window.Capture()[270, 720] == Red, window.Process);

        window.Minimise();
        // Measuring starts only after the pause is reported, so that the work of pausing is not
        // counted.
        window.WaitForLine("paused");
        var used = window.Process.ProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        // At most 0.15 s of processor time in 1.5 s, a tenth of one core.
        Assert.InRange(window.Process.ProcessorTime - used, TimeSpan.Zero, TimeSpan.FromSeconds(0.15));
        window.Restore();
        window.WaitForLine("resumed");
        Eventually.True(() => window.Capture()[270, 720] == Red, window.Process);
        window.Minimise();
        // Counts lines because a "paused" line is already there from the first time; the third
        // line is the second pause.
        Eventually.True(() => window.Process.Output.Length == 3, window.Process);
        window.Process.Signal("INT");

        Assert.Equal(0, window.Process.WaitForExit());
        Assert.Equal(["Info: paused", "Info: resumed", "Info: paused", "Info: quit", "Info: destroyed"], window.Process.Output);
    }

    // A background job of a script starts with interrupts ignored, and whatever it starts inherits that: here the test
    // above runs in a process that starts so.
    [Fact]
    public void The_interrupt_reaches_the_paused_game_also_when_the_tests_were_started_with_interrupts_ignored()
    {
        VirtualDesktop.RequireTools();
        var test = $"{typeof(DesktopHostTests).FullName}.{nameof(Minimising_pauses_without_using_the_processor_and_an_interrupt_quits_a_paused_game)}";
        // An ignored signal stays ignored across exec, so dotnet and the sample it starts inherit
        // that. The second "sh" only fills $0; "$@" begins at "dotnet".
        using var run = new ChildProcess(
            "sh", ["-c", "trap '' INT && exec \"$@\"", "sh", "dotnet", typeof(DesktopHostTests).Assembly.Location, "-method", test]);

        // The inner run has waits of its own, so it gets twice the usual patience.
        var exitCode = run.WaitForExit(2 * Eventually.Patience);
        // The exit code alone would not show that the test ran; the summary rules out a skipped
        // test or a name that matched none.
        Assert.True(exitCode == 0 && run.Output.Any(line => line.Contains("Total: 1, Errors: 0, Failed: 0, Skipped: 0,")), $"{run}");
    }
}
