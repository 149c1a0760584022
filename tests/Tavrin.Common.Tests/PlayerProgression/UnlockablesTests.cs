/*
 * Checks the two saved sets of unlockables, those unlocked and those whose unlock animation has
 * played. A change updates the set, writes the save and raises Updated, while a call that changes
 * nothing does none of this. OnDisk reads the last save back from its file, so the tests compare
 * stored data and not the manager's memory.
 */
namespace Tavrin.Common.Tests;

public class UnlockablesTests
{
    [Fact]
    public Task Each_real_change_is_on_disk_at_once_and_announced_once() => Launch.Run(_ =>
    {
        var services = RecordingServices.Bind();
        var updates = 0;
        UnlockablesManager.Updated += () => updates++;
        UnlockablesManager.Initialize();

        UnlockablesManager.Unlock("a", "mission");
        UnlockablesManager.Unlock("a", "again");
        UnlockablesManager.Unlock("b", "shop");
        UnlockablesManager.MarkUnlockAnimationAsPlayed("b");
        UnlockablesManager.MarkUnlockAnimationAsPlayed("b");
        // Five calls make three real changes: the second unlock of a and the second mark on b are
        // ignored.
        Assert.Equal((3, """["a","b"] ["b"]"""), (updates, OnDisk()));
        Assert.Equal(["mission", "shop"], services.Events.Select(each => each["source_name"]));

        UnlockablesManager.UndoUnlock("a");
        UnlockablesManager.UndoUnlock("a");
        // Undoing b also removes its animation mark, yet counts as a single update.
        UnlockablesManager.UndoUnlock("b");
        Assert.Equal((5, "[] []"), (updates, OnDisk()));

        UnlockablesManager.Clear();
        // Clearing leaves two entries without text, so only the separator between them remains.
        Assert.Equal((6, " "), (updates, OnDisk()));
    });

    [Fact]
    public Task An_unreadable_set_does_not_spoil_the_other_and_a_reset_drops_both() => Launch.Run(launch =>
    {
        // The broken text makes only its own set fall back to empty; the animations still load.
        SaveManager.SetString("unlocked", "{oops");
        SaveManager.SetString("unlockedAnimations", """["a"]""");
        UnlockablesManager.Initialize();
        launch.AssertLogged(ConsoleLevel.Exception, "Failed to deserialize json \"{oops\" to HashSet");
        Assert.Equal((false, true), (UnlockablesManager.IsUnlocked("a"), UnlockablesManager.UnlockAnimationHasBeenPlayed("a")));

        // Deleting the save also resets the manager: the animations read as empty, but IsUnlocked
        // refuses to answer until Initialize is called again.
        SaveManager.DeleteAll();
        Assert.Empty(UnlockablesManager.UnlockedAnimations);
        var failure = Assert.Throws<InvalidOperationException>(() => UnlockablesManager.IsUnlocked("a"));
        Assert.StartsWith("Cannot use IsUnlocked until", failure.Message);
    });

    [Fact]
    public Task A_failed_save_is_logged_and_the_change_stands() => Launch.Run(launch =>
    {
        var updates = 0;
        UnlockablesManager.Updated += () => updates++;
        UnlockablesManager.Initialize();
        // The handler throws from within each save. The exception must be logged, not passed to
        // the caller of Unlock, and the item stays unlocked.
        SaveManager.OnAfterSave += () => throw new TimeoutException();

        UnlockablesManager.Unlock("a", "mission");
        UnlockablesManager.MarkUnlockAnimationAsPlayed("a");
        Assert.Equal((1, true), (updates, UnlockablesManager.IsUnlocked("a")));
        launch.AssertLogged(ConsoleLevel.Exception, nameof(TimeoutException));
    });

    private static string OnDisk() =>
        string.Join(' ', BackupManager.GetLastSave<SaveData>().Strings.Select(entry => entry.Value));
}
