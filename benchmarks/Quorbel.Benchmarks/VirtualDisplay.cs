using System.Diagnostics;

namespace Quorbel.Benchmarks;

/// <summary>Where no display is set, an X server in memory with a window manager, as long as the measures run.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Process server;
    private readonly Process manager;

    private VirtualDisplay()
    {
        // The server picks a free display and names it once it is ready, so that two runs side by side never share one.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1200x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The X server did not start.");
        Environment.SetEnvironmentVariable("DISPLAY", $":{number.Trim()}");

        manager = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardError = true })!;
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginErrorReadLine();
        WaitForManager();
    }

    public static VirtualDisplay? StartIfNeeded() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? new VirtualDisplay() : null;

    public void Dispose()
    {
        manager.Kill();
        server.Kill();
        manager.WaitForExit(Patience);
        server.WaitForExit(Patience);
    }

    // Minimising needs the manager; until it has taken the screen, a window would open unmanaged.
    private static void WaitForManager()
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < Patience)
        {
            using var probe = Process.Start(new ProcessStartInfo("wmctrl", ["-m"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            probe.StandardOutput.ReadToEnd();
            probe.StandardError.ReadToEnd();
            probe.WaitForExit(Patience);
            if (probe.ExitCode == 0)
                return;
            Thread.Sleep(TimeSpan.FromMilliseconds(100));
        }
        throw new InvalidOperationException("The window manager did not start.");
    }
}
