/*
 * Tests the cheat buttons that set the player's level or XP through an input popup. Each test runs
 * inside LevelStage.Run with 20 XP, on a table whose levels begin at 0, 100 and 250 XP. Click adds
 * the cheat's button, presses it and returns the open popup; Answer validates a text or cancels,
 * and waits until the popup is gone before the values are checked.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class LevelCheatTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one has its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly LevelStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Level 3 starts at 250 XP. Levels 0 and 4 lie outside the table's 1 to 3, so they change
    /// nothing, just like a cancel, and no exception may be logged.
    /// </summary>
    [Theory]
    [InlineData("3", 250, 3)]
    [InlineData("0", 20, 1)]
    [InlineData("4", 20, 1)]
    [InlineData(null, 20, 1)]
    public Task The_level_cheat_puts_the_player_at_the_start_of_a_level_that_exists(string? answer, int xp, int rewarded) =>
        stage.Run(xp: 20, launch =>
        {
            var popup = Click<SetLevelCheatButtonHandler>(launch);
            Assert.Equal(("Set Level", "1"), (popup.titleText.Text, popup.inputField.Text));
            Answer(launch, popup, answer);

            Assert.Equal((xp, rewarded), (PlayerProgressionManager.Xp, PlayerProgressionManager.LastLevelRewarded));
            Assert.Empty(launch.Logged(ConsoleLevel.Exception));
        });

    /// <summary>
    /// XP beyond the table is cut to the start of the last level: 1000 becomes 250.
    /// </summary>
    [Theory]
    [InlineData("120", 120)]
    [InlineData("1000", 250)]
    [InlineData(null, 20)]
    public Task The_xp_cheat_sets_the_cumulated_xp_within_the_table(string? answer, int xp) => stage.Run(xp: 20, launch =>
    {
        var popup = Click<SetXPCheatButtonHandler>(launch);
        Assert.Equal(("Set Cumulated XP", "20"), (popup.titleText.Text, popup.inputField.Text));
        Answer(launch, popup, answer);

        Assert.Equal(xp, PlayerProgressionManager.Xp);
    });

    private static InputPopup Click<T>(Launch launch) where T : InputCheatButtonHandler, new()
    {
        var button = UIManager.Root!.Node.AddButton("Cheat", Place.Top(60f, 400f, Theme.ButtonHeight), term: null);
        button.Node.Add<T>();
        launch.Step();
        launch.Click(button);
        var popup = Scene.Find<InputPopup>()!;
        launch.Until(() => popup.CurrentState == UIState.Opened);
        return popup;
    }

    // No answer stands for the cancel button.
    private static void Answer(Launch launch, InputPopup popup, string? answer)
    {
        if (answer is null)
        {
            launch.Click(popup.cancelButton);
        }
        else
        {
            popup.inputField.Text = answer;
            launch.Click(popup.validateButton);
        }
        launch.Until(() => !popup.IsAlive);
    }
}
