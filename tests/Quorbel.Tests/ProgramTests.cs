using Rectangle = System.Drawing.Rectangle;

namespace Quorbel.Tests;

public sealed class ProgramTests
{
    [Theory]
    [InlineData(1100, 1f, 540, 960)]
    [InlineData(704, 1f, 360, 640)]
    [InlineData(2400, 2f, 1080, 1920)]
    public void The_window_fits_the_screen_at_its_scale_and_closing_it_quits(int screenHeight, float scale, int width, int height)
    {
        using var desktop = new VirtualDesktop(2000, screenHeight, scale);
        var window = desktop.Open("Quorbel");

        Assert.Equal(("Quorbel", width, height), (window.Title, window.Area.Width, window.Area.Height));
        Assert.Equal((128, 128), window.IconSize);
        window.Close();

        Assert.Equal(0, window.Process.WaitForExit());
        Assert.DoesNotContain(window.Process.Errors, line => line.StartsWith("Exception", StringComparison.Ordinal));

        // The next launch compiles ahead what this one compiled as it went; the runtime does so only where it has a spare core.
        if (Environment.ProcessorCount > 1)
            Assert.True(new FileInfo(Path.Combine(desktop.DataFolder, Tavrin.Engine.Desktop.CodeProfile.FileName)) is { Exists: true, Length: > 0 });
    }

    // A window is on the screen before the game's first picture reaches it, and grows before the next one does. Until
    // then the server paints it with its backdrop, which is black unless the game gives it its background's colour.
    [Fact]
    public void Where_the_game_has_not_drawn_yet_its_window_shows_the_colour_of_its_background()
    {
        using var desktop = new VirtualDesktop();
        var window = desktop.Open("Quorbel");
        var background = Backdrop(window);
        var width = window.Area.Width;

        // Stopped, the game cannot draw into what the window gains.
        window.Process.Signal("STOP");
        window.Resize(width + 200, window.Area.Height);
        var gained = window.Capture();
        window.Process.Signal("CONT");

        for (var x = width + 4; x < gained.Width; x += 16)
        {
            for (var y = 4; y < gained.Height; y += 64)
                Assert.Equal(background, gained[x, y]);
        }
        window.Close();
        Assert.Equal(0, window.Process.WaitForExit());
    }

    // The server paints what a window gains with its backdrop, as the test above shows. A frame that the game drew at the old
    // size and showed after the window grew would fill all that with black instead, until the next frame. Growing the
    // window while the game runs lands in the middle of a frame more often than not.
    [Fact]
    public void A_window_that_grows_while_the_game_draws_shows_no_black_before_its_next_frame()
    {
        using var desktop = new VirtualDesktop();
        var window = desktop.Open("Quorbel");
        var backdrop = Backdrop(window);
        var (small, large) = ((540, 960), (1000, 700));
        var blackSeen = 0;

        for (var attempt = 0; attempt < 20; attempt++)
        {
            window.Resize(small.Item1, small.Item2);
            Eventually.True(() => window.Capture() is var look && look[look.Width - 1, look.Height - 1] != Color.Black, window.Process);
            var corner = window.Area.Location;
            window.StartResizing(large.Item1, large.Item2);

            // A frame lasts a few looks at the screen where it lasts one look at the window. Until the window has grown, the
            // desktop around it is white. The backdrop is the colour of the top of the picture, so once the bottom of what
            // the window gained has another, a frame of the new size has been shown.
            Eventually.TrueWatchingClosely(() =>
            {
                var look = desktop.Capture(new Rectangle(corner.X, corner.Y, large.Item1, large.Item2));
                blackSeen += Gained(look).Count(color => color == Color.Black);
                return look[look.Width - 1, 0] is var bottom && bottom != backdrop && bottom != Color.Black && bottom != Color.White;
            }, window.Process);
        }

        Assert.Equal(0, blackSeen);
        window.Close();
        Assert.Equal(0, window.Process.WaitForExit());

        // The driver pads each row of its picture to a multiple of 64 pixels, and a frame that was already on its way to the
        // server when the window grew brings that padding beside the old picture, which must not show black either.
        IEnumerable<Color> Gained(Picture look)
        {
            for (var x = small.Item1 + 4; x < look.Width; x += 16)
            {
                for (var y = 4; y < look.Height; y += 32)
                    yield return look[x, y];
            }
        }
    }

    [Theory]
    [InlineData("--fast", 2, "Unknown option \"--fast\"")]
    [InlineData("--seed many", 2, "whole number")]
    [InlineData("--language German", 2, "English or French")]
    [InlineData("--data-dir --dev", 2, "--data-dir needs a value")]
    [InlineData("--settings absent.json", 1, "absent.json")]
    [InlineData("--settings /dev/zero", 1, "\"/dev/zero\" cannot be used: It is not a regular file.")]
    [InlineData("--dev", 1, "no display")]
    public void What_keeps_the_game_from_starting_is_said_in_one_line(string arguments, int exitCode, string complaint)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only on Linux can a process be kept from the display.");
        using var game = new ChildProcess(ChildProcess.Built("Quorbel"), arguments.Split(' '));

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(complaint, Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData("--help", "--data-dir DIR")]
    [InlineData("--version", "Quorbel 1.0.0")]
    public void Help_and_version_are_answered_without_a_display(string option, string answer)
    {
        using var game = new ChildProcess(ChildProcess.Built("Quorbel"), [option]);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Output, line => line.Contains(answer, StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_display_with_too_old_an_opengl_is_refused_in_one_line()
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.Start(
            "env", "MESA_GL_VERSION_OVERRIDE=2.1", ChildProcess.Built("Quorbel"), "--data-dir", desktop.DataFolder);

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains("OpenGL 3.3", Assert.Single(game.Errors));
    }

    [Fact]
    public void A_development_build_keeps_its_data_apart_unless_a_folder_is_given()
    {
        var given = Options.Parse(["--data-dir", "my saves", "--dev", "--language", "french", "--seed", "-7"]);

        Assert.NotEqual(Options.Parse([]).DataFolder, Options.Parse(["--dev"]).DataFolder);
        Assert.Equal(Path.GetFullPath("my saves"), given.DataFolder);
        Assert.Equal((true, "French", -7), (given.IsDevelopment, given.Language, given.Seed));
    }

    // The game gives its window the colour of the top of its first picture as the backdrop.
    private static Color Backdrop(AppWindow window)
    {
        var top = Color.Black;
        Eventually.True(() => (top = window.Capture() is var look ? look[look.Width / 2, look.Height - 1] : default) != Color.Black, window.Process);
        return top;
    }
}
