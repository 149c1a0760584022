/*
 * Tests the indicator of level and XP on the three-level table of LevelStage, where levels begin
 * at 0, 100 and 250 XP. Show creates the indicator under the UI root after the saved XP is set, so
 * its first draw already reflects it. The tests then read labels and bar at rest, after a direct
 * update, and at each frame of an animation.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class LevelIndicatorTests : IDisposable
{
    private readonly LevelStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// 250 XP is the start of the last level, so there is no next one to measure progress against.
    /// </summary>
    [Fact]
    public Task At_the_top_level_the_indicator_shows_the_level_and_no_bar() => stage.Run(xp: 250, launch =>
    {
        var indicator = Show(launch);

        Assert.Equal(("3", "", false), (indicator.levelLabel!.Text, indicator.xpLabel.Text, indicator.progressBar.Node.IsActive));
        Assert.False(indicator.hasBeenUpdated);
    });

    [Fact]
    public Task The_indicator_shows_the_xp_within_the_level_and_the_progress_towards_the_next() => stage.Run(xp: 20, launch =>
    {
        var indicator = Show(launch);
        Assert.Equal(("1", "20/100"), (indicator.levelLabel!.Text, indicator.xpLabel.Text));

        // 130 XP is level 2, which runs from 100 to 250: 130 - 100 = 30 out of 150, so the bar
        // stands at 0.2.
        indicator.UpdateViewAndProgressWithXP(130);
        launch.Step();

        Assert.Equal(("2", "30/150"), (indicator.levelLabel.Text, indicator.xpLabel.Text));
        Assert.Equal(0.2f, indicator.progressBar.GetProgress(), 0.001f);
    });

    /// <summary>
    /// The level label is optional, so the animation must also run to its end without one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task An_animation_across_a_level_turns_the_level_when_the_bar_fills(bool hasLevelLabel) => stage.Run(xp: 90, launch =>
    {
        var indicator = Show(launch);
        if (!hasLevelLabel)
            indicator.levelLabel = null;
        var (completed, shown) = (0, new List<string>());

        var text = indicator.PlayProgressAnimation(90, 130, 1f, nLevelPassed: 1, onComplete: () => completed++);
        // The texts are noted before each step, so the last entry is what was shown just before
        // completion. The limit of 200 frames ends the loop if onComplete is not called.
        while (completed == 0 && shown.Count < 200)
        {
            shown.Add($"{indicator.levelLabel?.Text} {indicator.xpLabel.Text}");
            launch.Step();
        }

        Assert.False(text.IsRunning);
        Assert.Equal(1, completed);
        // Without the label the line begins with a space, so splitting it still gives the XP text
        // at index 1.
        Assert.Equal($"{(hasLevelLabel ? "2" : "")} 30/150", shown[^1]);
        var xps = shown.Select(line => line.Split(' ')[1]).Distinct().ToList();
        // The first text out of 150 marks the turn. Before it all must be out of 100, from it on
        // all out of 150, so the display never mixes the two levels or goes back.
        var turn = xps.FindIndex(line => line.EndsWith("/150", StringComparison.Ordinal));
        Assert.All(xps[..turn], line => Assert.EndsWith("/100", line));
        Assert.All(xps[turn..], line => Assert.EndsWith("/150", line));
        if (hasLevelLabel)
            Assert.Equal(["1", "2"], shown.Select(line => line.Split(' ')[0]).Distinct());
    });

    private static PlayerProgressionIndicator Show(Launch launch)
    {
        var indicator = ResourcesTools.CreateInstanceFromBlueprintInParentOrThrow<PlayerProgressionIndicator>(
            null, UIManager.Root!.Node);
        launch.Step(2);
        return indicator;
    }
}
