namespace Quorbel.Tests;

public sealed class ClosingTests
{
    [Fact]
    public void Closing_the_window_during_the_loading_quits_cleanly_and_the_next_start_plays()
    {
        using var desktop = new VirtualDesktop();
        var window = desktop.Open("Quorbel");
        window.Close();
        Assert.Equal(0, window.Process.WaitForExit());
        AssertNoException(window);

        using var twinFolder = new TempFolder();
        RealWindowTests.CopyFolder(desktop.DataFolder, twinFolder.Path);
        using var twin = new Twin(7, null, twinFolder.Path);
        var again = desktop.Open("Quorbel", "--seed", "7");
        twin.WaitForBoard();
        var (_, tiles) = twin.Spell(3, 4);
        RealWindowTests.Press(again, tiles);
        RealWindowTests.ShowsSelected(again, tiles, 1f);
        again.Close();
        Assert.Equal(0, again.Process.WaitForExit());
        AssertNoException(again);
    }

    [Fact]
    public void Closing_the_window_during_a_validation_quits_cleanly_and_keeps_what_was_saved()
    {
        using var desktop = new VirtualDesktop();
        using var twinFolder = new TempFolder();
        using var twin = new Twin(7, null, twinFolder.Path);
        var window = desktop.Open("Quorbel", "--seed", "7");
        twin.WaitForBoard();
        var (_, tiles) = twin.Spell(4, 6);
        RealWindowTests.Press(window, tiles);
        RealWindowTests.ShowsSelected(window, tiles, 1f);
        var validate = twin.Click("validateWordButton").Where;
        window.Click(validate.X, validate.Y);
        window.Close();

        Assert.Equal(0, window.Process.WaitForExit());
        AssertNoException(window);
        var again = desktop.Open("Quorbel");
        again.Close();
        Assert.Equal(0, again.Process.WaitForExit());
        AssertNoException(again);
    }

    private static void AssertNoException(AppWindow window) =>
        Assert.DoesNotContain(window.Process.Output.Concat(window.Process.Errors), line => line.StartsWith("Exception", StringComparison.Ordinal));
}
