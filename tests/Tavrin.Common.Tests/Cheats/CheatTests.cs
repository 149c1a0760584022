/*
 * Checks the hidden tap area that switches cheats on, the objects that follow that switch, and the
 * frame rate text. The switch is static and raises CheatIsActiveUpdated, so the tests count its
 * events as well as reading its value.
 */
namespace Tavrin.Common.Tests;

public sealed class CheatTests
{
    /// <summary>
    /// Four taps 0.4 seconds apart span 1.2 seconds, within the delay of 1.5, while at a gap of 1
    /// they span 3. The eight taps hold two such groups, and a single change shows that the second
    /// group does not switch the cheats off again.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 0)]
    [InlineData(true, 1f, 0)]
    [InlineData(true, 0.4f, 1)]
    public Task Only_a_testers_quick_taps_switch_the_cheats_on_and_only_once(bool isTester, float gap, int changes) =>
        Launch.Run(launch =>
        {
            SaveManager.SetBool("is_tester", isTester);
            SaveManager.SetBool("is_version_checked", true);
            launch.Await(QA.Initialize());
            var changed = 0;
            CheatButton.CheatIsActiveUpdated += () => changed++;
            var area = new SceneNode("Cheat").Add(new CheatButton { nClick = 4, delay = 1.5f });

            for (var tap = 0; tap < 8; tap++)
            {
                area.OnClick(default);
                launch.Advance(gap);
            }

            Assert.Equal((changes, changes == 1), (changed, CheatButton.CheatIsActive));
        });

    [Fact]
    public async Task The_switch_is_kept_shown_on_its_objects_and_turned_off_by_its_button()
    {
        using var folder = new TempFolder();
        // Both launches use the same folder, so the switch reaches the second only through the
        // explicit save.
        await Launch.Run(folder, _ =>
        {
            CheatButton.CheatIsActive = true;
            SaveManager.Save();
        });
        await Launch.Run(folder, launch =>
        {
            var changed = 0;
            CheatButton.CheatIsActiveUpdated += () => changed++;
            var shown = new SceneNode("Shown");
            shown.Add<ActiveIfCheat>();
            var node = new SceneNode("Off");
            var button = node.Add<Button>();
            node.Add<DisableCheatButton>();
            launch.Step();
            Assert.True(shown.IsActive);

            // The value is already true, so this assignment must raise nothing; the one counted
            // change is the button's.
            CheatButton.CheatIsActive = true;
            button.OnClick(default);
            Assert.Equal((1, false, false), (changed, CheatButton.CheatIsActive, shown.IsActive));

            CheatButton.CheatIsActive = true;
            Assert.True(shown.IsActive);
        });
    }

    [Fact]
    public Task The_frame_rate_text_settles_on_a_steady_frame_time() => Launch.Run(launch =>
    {
        var display = new SceneNode("Fps").Add<FPSTextDisplay>();
        // 1000 / 20 gives the expected 50 fps, and 200 frames leave the display time to settle.
        launch.FrameLength = TimeSpan.FromMilliseconds(20);
        launch.Step(200);
        Assert.Equal("20.0 ms (50 fps)", display.Text);
    });
}
