using System.Buffers.Binary;
using System.Globalization;
using Rectangle = System.Drawing.Rectangle;

namespace Quorbel.Tests;

/// <summary>An X server and a window manager for one test. Without the tools for it the test is skipped, except in CI.</summary>
public sealed class VirtualDesktop : IDisposable
{
    // No mouse bindings: a window manager that grabs the button loses some of the fastest clicks before any program sees them.
    private const string ManagerSettings = """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <mouse/>
          <theme><animateIconify>no</animateIconify></theme>
        </openbox_config>
        """;

    private static readonly string[] Tools = ["Xvfb", "openbox", "xdotool", "wmctrl", "xwininfo", "xprop", "kill"];

    private readonly TempFolder folder;
    private readonly ChildProcess server;
    private readonly List<ChildProcess> clients = [];
    private readonly string display;
    private readonly Rectangle screen;
    private readonly float scale;

    /// <param name="scale">How much larger than standard the desktop asks programs to draw.</param>
    public VirtualDesktop(int width = 1280, int height = 1100, float scale = 1f)
    {
        this.scale = scale;
        RequireTools();
        (folder, screen) = (new TempFolder(), new Rectangle(0, 0, width, height));
        // A white desktop, so that no look at the screen takes what lies around a window for black in it.
        server = new ChildProcess("Xvfb", [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.Path,
            "-nocursor", "-noreset", "-nolisten", "tcp", "-wr",
        ]);
        try
        {
            Eventually.True(() => server.Output.Length > 0, server);
            display = $":{server.Output[0]}";

            // Until it runs its start-up command, the window manager can miss a new window.
            File.WriteAllText(folder.File("rc.xml"), ManagerSettings);
            var manager = Start("openbox", "--sm-disable", "--config-file", folder.File("rc.xml"), "--startup", "echo ready");
            Eventually.True(() => manager.Output.Contains("ready"), manager);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The data folder of every program opened here, so that opening one again is a restart.</summary>
    public string DataFolder => folder.File("data");

    // The server keeps its screen in this file: a big-endian header, a colour table, then blue-first pixels from the top.
    private string ScreenFile => folder.File("Xvfb_screen0");

    /// <summary>Starts a process on this desktop. It is killed with the desktop if it still runs.</summary>
    public ChildProcess Start(string program, params string[] arguments)
    {
        var scaling = ("SDL_VIDEO_X11_SCALING_FACTOR", scale.ToString(CultureInfo.InvariantCulture));
        clients.Add(new ChildProcess(program, arguments, display, scaling));
        return clients[^1];
    }

    /// <summary>Starts one of the solution's programs, and waits for its window.</summary>
    public AppWindow Open(string program, params string[] options) =>
        new(this, Start(ChildProcess.Built(program), [.. options, "--data-dir", DataFolder]));

    /// <summary>Runs a tool to its end, and gives the lines that it printed.</summary>
    public string[] Run(string tool, params string[] arguments)
    {
        using var process = new ChildProcess(tool, arguments, display);
        process.WaitForExit();
        return process.Output;
    }

    /// <summary>Where the drawing area of a window is, from the screen's top-left corner, in what xwininfo says of it.</summary>
    internal static Rectangle AreaIn(string[] facts)
    {
        int Fact(string name) =>
            int.Parse(facts.First(line => line.Contains($" {name}:")).Split(':')[1], CultureInfo.InvariantCulture);
        return new Rectangle(Fact("Absolute upper-left X"), Fact("Absolute upper-left Y"), Fact("Width"), Fact("Height"));
    }

    /// <summary>What the screen shows in an area, given from its top-left corner. Beyond the screen it is black.</summary>
    public Picture Capture(Rectangle area) => Cut(File.ReadAllBytes(ScreenFile), area);

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());

        // Asked to stop, rather than killed, the server removes its socket.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>Skips the test, or fails it in CI, when a tool of the desktop is lacking.</summary>
    internal static void RequireTools()
    {
        var folders = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator) ?? [];
        var lacking = Tools.Where(tool => !folders.Any(folder => File.Exists(Path.Combine(folder, tool)))).ToList();
        if (lacking is [])
            return;
        var reason = $"The window tests need {string.Join(", ", lacking)}.";
        Assert.SkipWhen(Environment.GetEnvironmentVariable("CI") is null, reason);
        Assert.Fail(reason);
    }

    private Picture Cut(byte[] dump, Rectangle area)
    {
        const int HeaderSizeAt = 0, RowLengthAt = 48, ColorCountAt = 76, ColorEntrySize = 12;
        int Header(int at) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(at));
        var (start, rowLength) = (Header(HeaderSizeAt) + Header(ColorCountAt) * ColorEntrySize, Header(RowLengthAt));

        var bytes = new byte[area.Width * area.Height * 4];
        var to = 0;
        for (var y = area.Bottom - 1; y >= area.Top; y--)
        {
            for (var x = area.Left; x < area.Right; x++, to += 4)
            {
                if (!screen.Contains(x, y))
                    continue;
                var from = start + y * rowLength + x * 4;
                (bytes[to], bytes[to + 1], bytes[to + 2]) = (dump[from + 2], dump[from + 1], dump[from]);
                bytes[to + 3] = byte.MaxValue;
            }
        }
        return new Picture(area.Width, area.Height, bytes);
    }
}
