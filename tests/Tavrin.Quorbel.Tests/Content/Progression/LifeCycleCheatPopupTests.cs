/*
 * Tests the popup that edits the user's life cycle record. Open shows it for a given record and
 * hands back the task that yields the edited one when the validate button is pressed. The counts
 * of ended games are kept per game type, with a drop box choosing which type the text field shows.
 * The last test takes the whole way instead, from the cheat button through the popup to the
 * manager's current record and the saved text.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class LifeCycleCheatPopupTests
{
    [Fact]
    public Task Each_game_type_keeps_its_own_count_when_another_is_chosen() => Launch.Run(launch =>
    {
        var popup = Open(launch, new UserLifeCycle
        {
            gameTypesToEndedGameCounts = new() { ["A"] = 3, ["B"] = 7 },
            gameTypesToEndedGameInSessionCounts = new() { ["A"] = 1 },
        }, out var edited);
        Assert.Equal(("3", "1"), (popup.endedGameCountsText.Text, popup.endedGameInSessionCountsText.Text));

        launch.Click(popup.gameTypesDropBoxForEndedGameCounts);
        // Choosing B puts its 7 in the same field that showed A's 3. The assert after validating
        // makes sure that neither value was written to the other type.
        launch.Click(popup.gameTypesDropBoxForEndedGameCounts.Node.FindChild("Open List/List/Content/B")!);
        Assert.Equal("7", popup.endedGameCountsText.Text);
        launch.Click(popup.validateButton);

        Assert.Equal(new Dictionary<string, int> { ["A"] = 3, ["B"] = 7 }, launch.Await(edited).gameTypesToEndedGameCounts);
    });

    [Fact]
    public Task Without_any_ended_game_the_counts_show_zero_and_change_nothing() => Launch.Run(launch =>
    {
        var empty = new UserLifeCycle { gameTypesToEndedGameCounts = [], gameTypesToEndedGameInSessionCounts = [] };
        var popup = Open(launch, empty, out var edited);
        Assert.Equal(("0", "0"), (popup.endedGameCountsText.Text, popup.endedGameInSessionCountsText.Text));
        Assert.Empty(popup.gameTypesDropBoxForEndedGameCounts.Options);

        // With no game type to choose there is no key to store a count under, so the typed 5 must
        // be dropped and both dictionaries stay empty.
        popup.endedGameCountsText.Text = "5";
        popup.endedGameInSessionCountsText.Text = "5";
        launch.Click(popup.validateButton);

        var record = launch.Await(edited);
        Assert.Empty(record.gameTypesToEndedGameCounts!);
        Assert.Empty(record.gameTypesToEndedGameInSessionCounts!);
    });

    [Fact]
    public Task The_button_puts_the_edited_record_in_force_and_bad_entries_keep_their_values() => Launch.Run(launch =>
    {
        var button = KitStage.Create().AddButton("Life Cycle", Place.Top(100f, 400f, Theme.ButtonHeight), term: null);
        button.Node.Add<UserLifeCycleCheatButtonHandler>();
        CurrentUserLifeCycleManager.Initialize();
        // Read before the popup opens, to compare with the value after the bad date entry.
        var first = CurrentUserLifeCycleManager.GetCurrent().firstPlayedDateTime;
        launch.Step();

        launch.Click(button);
        var popup = Scene.Find<UserLifeCycleCheatPopup>()!;
        launch.Until(() => popup.CurrentState == UIState.Opened);
        launch.Click(popup.appLaunchCountText);
        // Typed behind the 1 already in the field: the 0 is accepted and the x is not, which gives
        // 10. Enter submits it to the popup's record at once.
        launch.Type("0x");
        launch.PressKey(Key.Enter);
        Assert.Equal(10, popup.userLifeCycle.appLaunchCount);
        // Neither text can be read as a number or a date, so the day count must stay 1 and the
        // first date as it was.
        popup.playedDayCountText.Text = "many";
        popup.firstPlayedDateTimeText.Text = "someday";
        // The offset is the local one for that very day, so the expected value matches the
        // zone-less text below in whatever time zone the test runs.
        var last = new DateTimeOffset(2026, 2, 1, 8, 30, 0, TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 2, 1)));
        popup.lastPlayedDateTimeText.Text = "2/1/2026 8:30 AM";
        launch.Click(popup.validateButton);
        launch.Until(() => !popup.IsAlive);

        var current = CurrentUserLifeCycleManager.GetCurrent();
        Assert.Equal((10, 1, last), (current.appLaunchCount, current.playedDayCount, current.lastPlayedDateTime));

        // The field shows whole seconds, and each submit reads every field back.
        Assert.Equal(first.ToString(), current.firstPlayedDateTime.ToString());
        // The edit must reach the save as well as the manager's memory.
        Assert.Contains("\"appLaunchCount\":10", SaveManager.GetString("currentUserLifeCycle"));
    });

    private static UserLifeCycleCheatPopup Open(Launch launch, UserLifeCycle record, out Task<UserLifeCycle> edited)
    {
        KitStage.Create();
        var popup = UIManager.AddPopup<UserLifeCycleCheatPopup>();
        edited = popup.OpenAndWaitClose(record);
        launch.Until(() => popup.CurrentState == UIState.Opened);
        return popup;
    }
}
