using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quorbel.Tests;

/// <summary>A process whose output is kept, and which is killed on disposal if it still runs.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly string program;
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <summary>
    /// The process sees the given X display or none, and never the developer's own desktop or loudspeakers. It hears an
    /// interrupt as a program started from a terminal does, however the tests themselves were started.
    /// </summary>
    public ChildProcess(
        string program, IEnumerable<string> arguments, string? display = null, params (string, string)[] environment)
    {
        // A background job of a script starts with interrupts ignored, and whatever it starts inherits that, tests and
        // their programs alike; such a program would never hear the interrupt that a test sends it.
        this.program = program;
        var start = new ProcessStartInfo("env", ["--default-signal=INT", program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var name in (string[])["WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "XDG_SESSION_TYPE", "SDL_VIDEO_DRIVER"])
            start.Environment.Remove(name);
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(line.Data, output);
        process.ErrorDataReceived += (_, line) => Keep(line.Data, errors);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string[] Output => [.. output];

    public string[] Errors => [.. errors];

    /// <summary>The processor time that the process has used so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The path of a program of this solution that was built beside the tests.</summary>
    public static string Built(string name) => Path.Combine(AppContext.BaseDirectory, name);

    /// <summary>Sends a signal by its short name, such as "TERM".</summary>
    public void Signal(string name)
    {
        using var kill = new ChildProcess("kill", ["-s", name, $"{Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Gives the exit code, once all the output is in.</summary>
    /// <param name="patience">How long the process may take; <see cref="Eventually.Patience"/> when null.</param>
    public int WaitForExit(TimeSpan? patience = null)
    {
        if (!process.WaitForExit(patience ?? Eventually.Patience))
            throw new TimeoutException($"{program} did not exit. {this}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public override string ToString() => $"It wrote:\n{string.Join('\n', output.Concat(errors))}";

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit(Eventually.Patience);
        process.Dispose();
    }

    private static void Keep(string? line, ConcurrentQueue<string> lines)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
