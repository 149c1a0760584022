/*
 * Covers how Keystash preferences last from one launch to the next. Each Launch.Run on the same
 * folder stands for one launch of the game: values set in one are written when it quits and read
 * by the next.
 */
namespace Tavrin.Engine.Tests;

public class KeystashTests
{
    [Fact]
    public async Task Preferences_are_written_at_quit_and_keep_their_types()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ =>
        {
            Keystash.SetInt("count", 3);
            Keystash.SetInt("volume", 1);
            // The same key changes type: the float replaces the int, so GetInt later falls back to
            // its default of -1.
            Keystash.SetFloat("volume", 0.5f);
            Keystash.SetString("language", "Français");
            Keystash.SetString("gone", "soon");
            Keystash.Remove("gone");
        });
        await Launch.Run(folder, _ =>
        {
            Assert.Equal(
                (3, 0.5f, "Français"), (Keystash.GetInt("count"), Keystash.GetFloat("volume"), Keystash.GetString("language")));
            Assert.Equal(-1, Keystash.GetInt("volume", -1));
            Assert.False(Keystash.Contains("gone"));
        });
    }

    [Fact]
    public async Task A_damaged_file_is_replaced_but_one_that_was_only_locked_is_not()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // Cut off in mid-array, so it cannot be parsed.
        File.WriteAllText(path, "{\"ints\":[");
        await Launch.Run(folder, launch =>
        {
            Keystash.SetInt("count", 3);
            launch.AssertLogged(ConsoleLevel.Warning, "The preferences could not be read");
        });
        await Launch.Run(folder, launch =>
        {
            // The lock covers the first use of the preferences, when they are read. It is gone by
            // Shutdown, yet the write must still be refused, or the unread values would be lost.
            using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None))
                Keystash.SetInt("count", 4);
            GameLoop.Shutdown();
            launch.AssertLogged(ConsoleLevel.Exception, "The preferences were not written");
        });
        // The 3 from the first launch shows that the 4 never reached the file.
        await Launch.Run(folder, _ => Assert.Equal(3, Keystash.GetInt("count")));
    }
}
