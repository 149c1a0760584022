using System.Globalization;
using Rectangle = System.Drawing.Rectangle;

namespace Quorbel.Tests;

/// <summary>A running program's window, used as a player would use it. Points are pixels from its bottom-left corner.</summary>
public sealed class AppWindow
{
    private readonly VirtualDesktop desktop;
    private readonly string id;

    internal AppWindow(VirtualDesktop desktop, ChildProcess process)
    {
        (this.desktop, Process) = (desktop, process);
        string[] found = [];
        string[] Search() => desktop.Run("xdotool", "search", "--onlyvisible", "--pid", $"{process.Id}");
        Eventually.True(() => process.HasExited || (found = Search()) is [_], process);
        id = found is [var only] ? only : throw new InvalidOperationException($"The program ended without a window. {process}");
    }

    public ChildProcess Process { get; }

    public string Title => desktop.Run("xdotool", "getwindowname", id).Single();

    /// <summary>The width and height of the icon that the window gives the task bar, or none.</summary>
    public (int Width, int Height)? IconSize =>
        desktop.Run("xprop", "-id", id, "-notype", "32c", "_NET_WM_ICON").Single().Split('=') is [_, var values]
            && values.Split(',', 3) is [var width, var height, _]
            ? (int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : null;

    /// <summary>Where the drawing area is, from the screen's top-left corner.</summary>
    public Rectangle Area => VirtualDesktop.AreaIn(desktop.Run("xwininfo", "-id", id));

    public Picture Capture() => desktop.Capture(Area);

    /// <summary>Presses and releases with no time in between, which is the hardest kind of click to catch.</summary>
    /// <param name="apart">The milliseconds from one click to the next, as in a player's double click.</param>
    public void Click(int x, int y, int times = 1, int apart = 0)
    {
        var area = Area;
        desktop.Run("xdotool", $"mousemove {area.Left + x} {area.Bottom - 1 - y} click --repeat {times} --delay {apart} 1".Split(' '));
    }

    /// <summary>Also moves the window to the screen's corner, so that all of it stays in view.</summary>
    public void Resize(int width, int height)
    {
        desktop.Run("wmctrl", "-i", "-r", id, "-e", $"0,0,0,{width},{height}");
        Eventually.True(() => Area is var area && (area.Width, area.Height) == (width, height));
    }

    /// <summary>Changes the size where the window stands, without waiting for it to change.</summary>
    public void StartResizing(int width, int height) => desktop.Run("xdotool", "windowsize", id, $"{width}", $"{height}");

    public void Minimise() => desktop.Run("xdotool", "windowminimize", id);

    public void Restore() => desktop.Run("wmctrl", "-i", "-a", id);

    /// <summary>Does what the title bar's close button does.</summary>
    public void Close() => desktop.Run("wmctrl", "-i", "-c", id);

    public void WaitForLine(string fragment) =>
        Eventually.True(() => Process.Output.Any(line => line.Contains(fragment)), Process, fragment);
}
