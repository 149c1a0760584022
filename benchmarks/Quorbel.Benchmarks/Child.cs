/*
 * Launches copies of the running executable and turns what they write to standard output into
 * figures. Run collects a whole run's lines in one dictionary, while RunMinimised follows the
 * lines as they arrive, because it must act on the window in step with the child. Both go through
 * Start, which sets the child's environment.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quorbel.Benchmarks;

/// <summary>Starts this program again to take one measure, and reads the "name=value" lines that it prints.</summary>
internal static class Child
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Output is read to its end before the wait, since a child that fills the pipe would block
    /// until someone reads it.
    /// </summary>
    public static Dictionary<string, string> Run(params string[] arguments)
    {
        using var child = Start(arguments);
        var results = Read(child);
        child.WaitForExit(Patience);
        return results;
    }

    /// <summary>Minimises the window once the board is pressable, makes sure that the game has paused, and counts the
    /// processor time that it then takes.</summary>
    public static Dictionary<string, string> RunMinimised()
    {
        var dataFolder = Directory.CreateTempSubdirectory("quorbel-benchmark-").FullName;
        using var child = Start("--minimised", dataFolder);
        using var lines = new BlockingCollection<string>();
        // ReadLine has no time limit, so a task of its own feeds the collection, from which
        // WaitFor can take with one. CompleteAdding ends a wait early once the child closes its
        // output.
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
                lines.Add(line);
            lines.CompleteAdding();
        });
        try
        {
            if (!WaitFor(lines, "ready", TimeSpan.FromSeconds(30)))
                return new() { ["failure"] = "not measured: the board never became pressable" };
            var window = Xdo("search", "--sync", "--onlyvisible", "--pid", $"{child.Id}").Split('\n')[0];
            Xdo("windowminimize", window);
            if (!WaitFor(lines, "paused=True", TimeSpan.FromSeconds(10)))
                return new() { ["failure"] = "not measured: the window did not minimise" };
            // Leaves the work of minimising itself out of the count.
            Thread.Sleep(TimeSpan.FromSeconds(2));

            var before = ProcessorTime(child);
            var watch = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(10));
            // A share of one core: 0.05 s of processor time over 10 s gives 0.005, printed as
            // 0.50.
            var share = (ProcessorTime(child) - before) / watch.Elapsed;
            return new() { ["cpu"] = $"{share * 100:0.00}" };
        }
        finally
        {
            // The order matters: the kill closes the pipe, which lets the reader finish before the
            // collection is disposed, and the folder goes only after the process that uses it.
            child.Kill();
            child.WaitForExit(Patience);
            reader.Wait(Patience);
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet Quorbel.Benchmarks.dll", the host needs the program's path again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(Child).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // These settings reach the child only; the rest of its environment is a copy of this
        // process's, including the DISPLAY that VirtualDisplay may have set.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["SDL_VIDEO_X11_XINPUT2"] = "0";
        return Process.Start(start)!;
    }

    /// <summary>
    /// Lines other than the wanted one are taken and dropped, so waits must follow the order in
    /// which the child prints. The deadline is fixed at the start, so other lines don't extend it.
    /// </summary>
    private static bool WaitFor(BlockingCollection<string> lines, string wanted, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (deadline - DateTime.UtcNow is var left && left > TimeSpan.Zero && lines.TryTake(out var line, left))
        {
            if (line == wanted)
                return true;
        }
        return false;
    }

    private static Dictionary<string, string> Read(Process child)
    {
        var results = new Dictionary<string, string>();
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            // Splits at the first "=" only, so a value may hold another. A line without one is
            // skipped, and a repeated name keeps its last value.
            if (line.Split('=', 2) is [var name, var value])
                results[name] = value;
        }
        return results;
    }

    // Read from the kernel's own count, since the process object caches what it read first.
    private static TimeSpan ProcessorTime(Process child)
    {
        // The program's name stands in brackets and may hold spaces, so fields are counted after
        // the bracket: user time is at 11 and system time at 12. At 100 ticks a second, 250 ticks
        // are 2.5 s.
        var fields = File.ReadAllText($"/proc/{child.Id}/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
        return TimeSpan.FromSeconds(ticks / 100.0);
    }

    private static string Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit(Patience);
        return output.Trim();
    }
}
