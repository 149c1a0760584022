using System.Diagnostics;

namespace Quorbel.Benchmarks;

/// <summary>Where no display is set, an X server in memory with a window manager, as long as the measures run.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string Name = ":93";

    private readonly Process server;
    private readonly Process manager;

    private VirtualDisplay()
    {
        server = Process.Start("Xvfb", [Name, "-screen", "0", "1920x1200x24", "-nolisten", "tcp"]);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        manager = Process.Start("openbox", []);
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    public static VirtualDisplay? StartIfNeeded() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? new VirtualDisplay() : null;

    public void Dispose()
    {
        manager.Kill();
        server.Kill();
    }
}
