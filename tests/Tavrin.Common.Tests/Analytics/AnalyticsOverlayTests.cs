/*
 * Follows events of a tester into the on-screen overlay that AnalyticsManager fills in place of
 * the services. Each event becomes one coloured line that disappears after some seconds, and the
 * overlay's canvas is switched off once the last line is gone.
 */
namespace Tavrin.Common.Tests;

public sealed class AnalyticsOverlayTests
{
    [Fact]
    public Task A_tester_s_events_show_as_coloured_lines_that_leave_oldest_first() => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        UIStage.Start();
        SaveManager.SetBool("is_tester", true);
        AnalyticsManager.DebugIsActive = true;
        AnalyticsManager.LogEvent(
            "first", new() { ["word"] = "CART", ["score"] = 16, ["won"] = true, ["ratio"] = 1.5, ["none"] = null });
        AnalyticsManager.LogEvent("second");
        AnalyticsManager.LogEvent("third");
        launch.Step();

        var overlay = UIManager.Root!.Node.FindBelow<AnalyticsManagerDebug>()!;
        var text = overlay.Node.FindBelow<PlainText>()!;
        Assert.Empty(services.Events);
        Assert.Equal(3, text.Text.Split('\n').Length);
        // Text values have one colour for their names and other kinds of value a second one; a
        // null leaves nothing after the colon.
        Assert.EndsWith(
            ", <color=#FF9999>\"first\"</color> - <color=#99FF99>word</color>:CART <color=#FFDF99>score</color>:16"
            + " <color=#FFDF99>won</color>:True <color=#FFDF99>ratio</color>:1.5 <color=#FFDF99>none</color>:",
            text.Text.Split("\n")[0]);

        // Lines leave one at a time, about a second apart, although the events were logged
        // together.
        launch.Advance(6.1);
        Assert.Equal(2, text.Text.Split('\n').Length);
        launch.Advance(1);
        Assert.Contains("third", text.Text);
        Assert.DoesNotContain("second", text.Text);
        launch.Advance(1);
        Assert.Equal("", text.Text);
        Assert.False(overlay.Node.Get<Canvas>().Enabled);
    });
}
