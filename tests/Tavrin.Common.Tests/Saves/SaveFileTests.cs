/*
 * Checks that saved data survives damage, locks, failed writes and restarts. SaveManager holds the
 * values in memory and writes them in turn over a set of five files ordered by date; JsonSaveTools
 * reads and writes a single file with its hash, and AtomicFile writes through a draft. A launch
 * stands for one run of the game, so tests that need a restart run several on the same TempFolder.
 * SaveBest writes through SaveManager, while StoredBest and StoredBestIn read the files past its
 * memory. Failures are injected through BeforeStep, BeforeRetry, file locks and changed dates.
 */
using System.Text;

namespace Tavrin.Common.Tests;

public class SaveFileTests
{
    // Players' files look like this. If it stops loading, so do their saves.
    private const string PinnedFile =
        """{"h":"116179175426919519423225234179131223452227619311319012517810123114882252701952203420769","v":0,"s":"""
        + """[{"k":"name","v":"Zoé \"Z\""}],"i":[{"k":"best","v":900}],"f":[{"k":"volume","v":0.1}],"b":"""
        + """[{"k":"seen","v":true}],"o":[],"a":[]}""";

    /// <summary>
    /// Worked out at each use, because the data folder belongs to the running launch. Code outside
    /// a launch goes through its TempFolder instead.
    /// </summary>
    private static string Folder => Path.Combine(App.Info.DataFolder, "SaveData");

    /// <summary>
    /// Lists the files anew at each use, so the order shifts after a save: index 0 is the latest
    /// record and the last index is the file that the next save takes first.
    /// </summary>
    private static List<string> NewestFirst =>
        BackupManager.GetFilesSortedByDate<SaveData>(Path.Combine(Folder, "SaveData_{0}.json")).ConvertAll(file => file.FullName);

    /// <summary>
    /// French writes 0.1 with a comma, which would break the JSON if numbers followed the culture.
    /// </summary>
    [Fact]
    public Task A_save_has_exactly_the_pinned_text_in_any_culture() => Launch.Run(new LaunchSetup { Culture = "fr-FR" }, _ =>
    {
        SaveManager.SetBool("seen", true);
        SaveManager.SetFloat("volume", 0.1f);
        SaveManager.SetString("name", "Zoé \"Z\"");
        SaveBest(900);
        // Comparing bytes also pins the encoding: UTF-8 without a byte order mark, with the é
        // written as it is.
        Assert.Equal(Encoding.UTF8.GetBytes(PinnedFile), File.ReadAllBytes(NewestFirst[0]));
    });

    [Fact]
    public Task The_pinned_file_loads_and_a_set_of_one_is_made_whole_below_it() => Launch.Run(_ =>
    {
        Directory.CreateDirectory(Folder);
        var spare = Path.Combine(Folder, "SaveData_spare.json");
        // The added blanks change the text but none of the values, so the file passes only if the
        // hash is taken over the values. The name fits the template too, as any text may stand in
        // the place of the number.
        File.WriteAllText(spare, PinnedFile.Replace(",", " , "));
        Assert.Equal(("Zoé \"Z\"", 900), (SaveManager.GetString("name"), SaveManager.GetInt("best")));

        SaveBest(901);
        // Four files are added to the spare one. They must rank below it, or the save would have
        // gone over the only real record.
        Assert.Equal(5, Directory.GetFiles(Folder).Length);
        Assert.Equal((901, 900), (StoredBest(), StoredBestIn(spare)));
    });

    [Fact]
    public async Task Saves_rotate_over_five_files_even_in_a_folder_with_braces()
    {
        using var folder = new TempFolder();
        // The folder's braces look like placeholders. Only the one in the file name may be filled
        // in, as formatting the whole path would fail on {x} and replace the folder's {0}.
        await Launch.Run(new LaunchSetup { DataFolder = folder.File("{0} {x}") }, _ =>
        {
            for (var best = 1; best <= 7; best++)
                SaveBest(best);
            // Saves 6 and 7 went over the files of 1 and 2, the oldest at the time.
            Assert.Equal([7, 6, 5, 4, 3], NewestFirst.Select(path => JsonSaveTools.Load<SaveData>(path).Ints[0].Value));
            Assert.Equal(Enumerable.Range(0, 5).Select(n => $"SaveData_{n}.json"), NewestFirst.Select(Path.GetFileName).Order());
        });
    }

    [Fact]
    public async Task A_pipe_and_a_folder_named_like_save_files_are_passed_over_and_left_as_they_are()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes in its folders.");
        using var folder = new TempFolder();
        await Launch.Run(folder, _ => SaveBest(1));
        var (pipe, inTheWay) = (folder.File("SaveData/SaveData_9.json"), folder.File("SaveData/SaveData_8.json"));
        // Opening a pipe to read waits until someone writes to it, so a load that tried would hang
        // the start of the game.
        Launch.MakePipe(pipe);
        Directory.CreateDirectory(inTheWay);

        await Launch.AwaitBeside(pipe, Launch.Run(folder, launch =>
        {
            Assert.Equal(1, SaveManager.GetInt("best"));
            launch.AssertLogged(ConsoleLevel.Warning, "SaveData_9.json\" is not a regular file");
            launch.AssertLogged(ConsoleLevel.Warning, "SaveData_8.json\" is not a regular file");
            // Six saves go round the whole set of five, so both intruders would be hit if they
            // were part of the rotation.
            for (var best = 2; best <= 7; best++)
                SaveBest(best);
        }));

        await Launch.Run(folder, _ => Assert.Equal(7, SaveManager.GetInt("best")));
        Assert.Equal((false, true), (FileKind.IsRegular(pipe), Directory.Exists(inTheWay)));
        Assert.Equal(5, Directory.GetFiles(folder.File("SaveData")).Count(path => FileKind.IsRegular(path) == true));
    }

    [Theory]
    [InlineData("cut off", "Invalid JSON")]
    [InlineData("empty", "is empty")]
    [InlineData("altered", "HackException")]
    [InlineData("null", "Fail to parse json null to SaveData")]
    [InlineData("other version", null)]
    public Task A_bad_newest_file_gives_way_to_the_one_before(string damage, string? logged) => Launch.Run(launch =>
    {
        SaveBest(1);
        SaveBest(2);
        var path = NewestFirst[0];
        // The date is kept and put back after the rewrite, so that the damaged file differs in its
        // contents alone and stays the newest.
        var (text, date) = (File.ReadAllText(path), File.GetLastWriteTimeUtc(path));
        // The hash is computed after the version is set and is therefore right, which leaves the
        // version as the one reason to pass over this file. No log entry is asked for in that
        // case.
        var otherVersion = new SaveData { FileSaveVersion = 1 };
        otherVersion.HashOfContents = JsonSaveTools.GetHash(otherVersion);
        File.WriteAllText(path, damage switch
        {
            "cut off" => text[..^10],
            "empty" => "",
            "altered" => text.Replace("\"v\":2", "\"v\":9"),
            "null" => "null",
            _ => FieldJson.Write(otherVersion),
        });
        File.SetLastWriteTimeUtc(path, date);

        Assert.Equal(1, StoredBest());
        if (logged is not null)
            launch.AssertLogged(ConsoleLevel.Exception, logged);
    });

    [Fact]
    public Task A_file_dated_in_the_future_does_not_outrank_later_saves() => Launch.Run(_ =>
    {
        SaveBest(1);
        // A save stamped with the present time would now sort below this file and be missed by the
        // next load. Six saves follow, enough to go round the whole set.
        File.SetLastWriteTimeUtc(NewestFirst[0], DateTime.UtcNow.AddDays(1));
        for (var best = 2; best <= 7; best++)
        {
            SaveBest(best);
            Assert.Equal(best, StoredBest());
        }
    });

    /// <summary>
    /// If a step fails for every file, the save throws and record 1 stays. If only the first rename
    /// fails, the save moves on to another file and record 2 is stored.
    /// </summary>
    [Theory]
    [InlineData("create", true, 1)]
    [InlineData("write", true, 1)]
    [InlineData("rename", true, 1)]
    [InlineData("rename", false, 2)]
    public async Task Whichever_step_of_a_write_fails_a_restart_finds_the_old_record_or_the_new(string step, bool always, int expected)
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ =>
        {
            // The 2 stays in memory after a failed save, so saving at quit is turned off to leave
            // the files as the failure left them.
            SaveManager.saveOnApplicationPauseOrQuit = false;
            SaveBest(1);
            var failures = 0;
            AtomicFile.BeforeStep = (current, _) =>
            {
                // The counter goes up only when the step matches and always is false, so exactly
                // the first rename throws.
                if (current == step && (always || failures++ == 0))
                    throw new IOException($"The {step} step failed.");
            };
            if (always)
                Assert.Throws<IOException>(() => SaveBest(2));
            else
                SaveBest(2);
            // Counts entries of any kind: the five files and no draft left over from a failed
            // write.
            Assert.Equal(5, Directory.GetFileSystemEntries(Folder).Length);
        });
        await Launch.Run(folder, _ => Assert.Equal(expected, SaveManager.GetInt("best")));
    }

    // Some network and user-space file systems take no explicit dates. The date only orders the set, so no save may hang on it.
    [Fact]
    public async Task A_file_system_that_refuses_dates_loses_no_save()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, launch =>
        {
            RefuseDates();
            for (var best = 1; best <= 6; best++)
                SaveBest(best);
            Assert.Equal(6, StoredBest());
            // Saves made in turn are already ordered by the dates the file system gives, so no
            // explicit date is needed and no refusal is met.
            Assert.DoesNotContain(launch.Logged(ConsoleLevel.Warning), line => line.Contains("date", StringComparison.Ordinal));

            // Behind a clock set back the newest file lies ahead, and only then does a save need a date of its own.
            File.SetLastWriteTimeUtc(NewestFirst[0], DateTime.UtcNow.AddDays(1));
            SaveBest(7);
            // The save is stored but ranks below the file dated tomorrow, so it is looked for in
            // the whole set and not at the top.
            Assert.Contains(7, NewestFirst.Select(StoredBestIn));
            launch.AssertLogged(ConsoleLevel.Warning, "keeps the date its file system gave");
            // Moving that file to yesterday makes 7 the newest. The deletion then keeps 7 and the
            // file after it, so the next launch finds three missing.
            File.SetLastWriteTimeUtc(NewestFirst[0], DateTime.UtcNow.AddDays(-1));
            NewestFirst.Skip(2).ToList().ForEach(File.Delete);
        });

        // Files made up for the lost ones cannot be dated below the rest, and must not stand above them as empty records.
        await Launch.Run(folder, launch =>
        {
            // Saving at quit is off, so the last launch reads just what this start-up left behind.
            SaveManager.saveOnApplicationPauseOrQuit = false;
            RefuseDates();
            Assert.Equal(7, SaveManager.GetInt("best"));
            launch.AssertLogged(ConsoleLevel.Warning, "could not be made whole");
        });
        await Launch.Run(folder, _ => Assert.Equal(7, SaveManager.GetInt("best")));

        // Lets the other steps of a write pass and fails the one that sets a date. Dates set by
        // the test through File do not go this way.
        static void RefuseDates() => AtomicFile.BeforeStep = (step, _) =>
        {
            if (step == "date")
                throw new IOException("Operation not permitted");
        };
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public Task A_draft_left_by_a_killed_process_is_ignored(double writtenShare) => Launch.Run(_ =>
    {
        SaveBest(1);
        // The draft is the latest file written, and in full it holds a valid record with best 900,
        // so reading it would show at once.
        File.WriteAllText(NewestFirst[^1] + ".tmp", PinnedFile[..(int)(PinnedFile.Length * writtenShare)]);
        Assert.Equal(1, StoredBest());
        SaveBest(2);
        // Five files and not six: the stale draft has been removed by now.
        Assert.Equal((2, 5), (StoredBest(), Directory.GetFiles(Folder).Length));
    });

    /// <summary>
    /// After a failed load, three things allow saves again. Loading brings back 900, which is saved
    /// as 901; erasing starts over and saves 0; restoring puts in 4, which is saved as 5.
    /// </summary>
    [Theory]
    [InlineData("load", 901)]
    [InlineData("erase", 0)]
    [InlineData("restore", 5)]
    public Task Files_that_were_locked_at_the_load_are_not_buried_by_a_save(string remedy, int expected) => Launch.Run(launch =>
    {
        SaveBest(900);
        // All the files are held, so the load finds no record at all and cannot know what it would
        // write over.
        var locks = NewestFirst.ConvertAll(path => File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None));
        SaveManager.Load();
        locks.ForEach(file => file.Dispose());
        launch.AssertLogged(ConsoleLevel.Exception, "IOException");

        // The locks are gone, yet saving still fails, because what counts is that the last load
        // could not read the files.
        Assert.Throws<IOException>(() => SaveBest(1));
        Assert.Throws<IOException>(SaveManager.Save);
        // The value set before the failed save stays in memory, and the disk keeps the old record.
        Assert.Equal((1, 900), (SaveManager.GetInt("best"), StoredBest()));

        if (remedy == "load")
            SaveManager.Load();
        else if (remedy == "erase")
            SaveManager.DeleteAll();
        else
            SaveManager.Restore(new() { ["best"] = 4 });
        SaveBest(remedy == "erase" ? 0 : SaveManager.GetInt("best") + 1);
        Assert.Equal(expected, StoredBest());
    });

    [Fact]
    public async Task A_newer_file_that_is_out_of_reach_at_start_up_is_not_buried_by_that_launch()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ => SaveBest(20));
        await Launch.Run(folder, _ => SaveBest(30));
        await Launch.Run(folder, launch =>
        {
            // Another program holds the newest file while the game starts.
            SaveManager.saveOnApplicationPauseOrQuit = false;
            // With the newest file locked the load falls back to 20, but it knows that a newer
            // record exists.
            using (File.Open(NewestFirst[0], FileMode.Open, FileAccess.Read, FileShare.None))
                Assert.Equal(20, SaveManager.GetInt("best"));
            launch.AssertLogged(ConsoleLevel.Exception, "IOException");

            // The lock has been released by now, and the saves are still refused: 21 would be
            // dated after the unread 30 and hide it.
            for (var best = 21; best <= 24; best++)
                Assert.Throws<IOException>(() => SaveBest(best));
            Assert.Equal(24, SaveManager.GetInt("best"));
            launch.AssertLogged(ConsoleLevel.Warning, "could not be read, so nothing is saved until a load reads it");
        });
        await Launch.Run(folder, _ => Assert.Equal(30, SaveManager.GetInt("best")));
    }

    // A scanner or a sync tool holds a file for a moment: the start-up waits it out, and holds nothing back.
    [Fact]
    public async Task A_lock_of_half_a_second_at_start_up_holds_nothing_back()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ => SaveBest(20));
        await Launch.Run(folder, _ => SaveBest(30));
        await Launch.Run(folder, _ =>
        {
            var hold = File.Open(NewestFirst[0], FileMode.Open, FileAccess.Read, FileShare.None);
            // Let go at the try that comes half a second after the first, however slowly the machine gets there.
            BackupManager.BeforeRetry = waited =>
            {
                if (waited >= TimeSpan.FromSeconds(0.5))
                    hold.Dispose();
            };
            Assert.Equal(30, SaveManager.GetInt("best"));
            // The stream is closed, which shows that the load did come to the retry half a second
            // in and did not read past the lock.
            Assert.False(hold.CanRead);
            SaveBest(31);
        });
        await Launch.Run(folder, _ => Assert.Equal(31, SaveManager.GetInt("best")));
    }

    // Owned by another user, or a link that loops: the file stays out of reach. The launch that first meets it keeps the
    // record in it from being buried; the next one sets it aside, and saves again.
    [Theory]
    [InlineData("locked")]
    [InlineData("a looping link")]
    public async Task A_newer_file_out_of_reach_for_good_holds_back_the_saves_of_one_launch_only(string cause)
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ => SaveBest(20));
        await Launch.Run(folder, _ => SaveBest(30));
        // No launch is running here, so the newest file is found by its date directly. Its bytes
        // are read before the lock is taken, which would shut this test out as well.
        var newest = Directory.GetFiles(folder.File("SaveData")).MaxBy(File.GetLastWriteTimeUtc)!;
        var record = File.ReadAllBytes(newest);
        // Held over both launches below. In the link case this is null, which a using declaration
        // accepts.
        using var hold = cause == "locked" ? File.Open(newest, FileMode.Open, FileAccess.Read, FileShare.None) : null;
        if (hold is null)
        {
            File.Delete(newest);
            // The link names itself as its target, so each attempt to open it fails. The name must
            // be free first, hence the deletion.
            File.CreateSymbolicLink(newest, Path.GetFileName(newest));
        }

        await Launch.Run(folder, launch =>
        {
            SaveManager.saveOnApplicationPauseOrQuit = false;
            Assert.Equal(20, SaveManager.GetInt("best"));
            // In the first launch the file might still become readable, so the save is refused.
            Assert.Throws<IOException>(() => SaveBest(21));
            launch.AssertLogged(ConsoleLevel.Exception, "IOException");
        });
        await Launch.Run(folder, launch =>
        {
            Assert.Equal(20, SaveManager.GetInt("best"));
            // The second launch has met the same file again and moved it away, so this save goes
            // through and nothing newer outranks it.
            SaveBest(22);
            launch.AssertLogged(ConsoleLevel.Exception, "IOException");
            launch.AssertLogged(ConsoleLevel.Warning, "so it was moved to");
        });
        await Launch.Run(folder, _ => Assert.Equal(22, SaveManager.GetInt("best")));

        var asideEntries = Directory.GetFileSystemEntries(folder.File("SaveData"), Path.GetFileName(newest) + ".*.unreadable");
        var aside = Assert.Single(asideEntries);
        // Only the locked file still holds a record, and it must have been moved unchanged. The
        // lock has to go before the bytes can be read.
        if (hold is not null)
        {
            hold.Dispose();
            Assert.Equal(record, File.ReadAllBytes(aside));
        }
    }

    [Fact]
    public async Task Drafts_in_the_way_under_the_targets_names_stop_no_save()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ =>
        {
            SaveBest(1);
            // What a killed run under another user, or anything else, may leave where a draft's name was once fixed.
            NewestFirst.ForEach(path => Directory.CreateDirectory(path + ".tmp"));
        });
        await Launch.Run(folder, _ =>
        {
            Assert.Equal(1, SaveManager.GetInt("best"));
            // Six saves use each of the five files as a target, so every directory in the way is
            // met.
            for (var best = 2; best <= 7; best++)
                SaveBest(best);
        });
        await Launch.Run(folder, _ => Assert.Equal(7, SaveManager.GetInt("best")));
    }

    [Fact]
    public async Task A_file_that_cannot_be_written_is_passed_over_for_the_next_oldest()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ => SaveBest(1));
        await Launch.Run(folder, _ =>
        {
            // The oldest file is the first choice of the next save, so each save below tries it
            // and has to go on to another.
            var blocked = NewestFirst[^1];
            var text = File.ReadAllText(blocked);
            AtomicFile.BeforeStep = (_, draft) =>
            {
                // The hook gets the path of the draft, which begins with the target's path and a
                // dot, so writes to the other files go through.
                if (draft.StartsWith(blocked + ".", StringComparison.Ordinal))
                    throw new UnauthorizedAccessException($"Access to the path '{draft}' is denied.");
            };
            for (var best = 2; best <= 6; best++)
                SaveBest(best);
            Assert.Equal(text, File.ReadAllText(blocked));
            // Five saves share four files: 2 to 5 fill them, and 6 goes over 2.
            Assert.Equal([6, 5, 4, 3], NewestFirst.Where(path => path != blocked).Select(StoredBestIn));
        });
        await Launch.Run(folder, _ => Assert.Equal(6, SaveManager.GetInt("best")));
    }

    [Theory]
    [InlineData("a kill while the set was made", 0)]
    [InlineData("three files deleted", 2)]
    public async Task A_set_that_has_lost_files_is_made_whole_at_start_up_below_the_others(string loss, int kept)
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ =>
        {
            if (loss == "three files deleted")
            {
                for (var best = 1; best <= 5; best++)
                    SaveBest(best);
                // Deletes 5, 4 and 3, so the newest record left is 2.
                NewestFirst.Take(3).ToList().ForEach(File.Delete);
                return;
            }
            Directory.CreateDirectory(Folder);
            // Two empty files and half a draft are what a kill leaves while the set is first being
            // made.
            JsonSaveTools.Save(new SaveData(), Path.Combine(Folder, "SaveData_0.json"));
            JsonSaveTools.Save(new SaveData(), Path.Combine(Folder, "SaveData_1.json"));
            File.WriteAllText(Path.Combine(Folder, "SaveData_2.json.tmp"), PinnedFile[..40]);
        });
        await Launch.Run(folder, _ =>
        {
            Assert.Equal(kept, SaveManager.GetInt("best"));
            for (var best = kept + 1; best <= 5; best++)
                SaveBest(best);
            // After the deletion, 3 to 5 must land in the three files made anew, so that 2 and 1
            // survive. That works only if the new files are dated below the old ones.
            Assert.Equal([5, 4, 3, 2, 1], NewestFirst.Select(StoredBestIn));
        });
    }

    [Fact]
    public Task A_folder_that_cannot_be_listed_is_logged_at_the_first_call_and_fails_the_saves_after_it() => Launch.Run(launch =>
    {
        // The game must still start, from no saved data, and must not write over files that it could not read.
        File.WriteAllText(Folder, "in the way");
        Assert.Equal(0, SaveManager.GetInt("best"));
        launch.AssertLogged(ConsoleLevel.Exception, "The saved data could not be read");
        File.Delete(Folder);

        // The obstacle is gone, but the failed load still holds back the saves, and the refused
        // save does not even create the folder.
        Assert.Throws<IOException>(() => SaveBest(1));
        Assert.False(Directory.Exists(Folder));
        // A load that succeeds ends the hold, so the launch does not end with saves still refused.
        SaveManager.Load();
    });

    [Fact]
    public Task When_every_file_is_damaged_an_empty_record_saves_normally() => Launch.Run(launch =>
    {
        // Listing the files makes the set if there is none, so there are five files to spoil
        // before the first load. Files that can be read but hold no record do not hold back saves,
        // unlike locked ones.
        NewestFirst.ForEach(path => File.WriteAllText(path, "rubbish"));
        SaveBest(1);
        Assert.Equal(1, StoredBest());
        launch.AssertLogged(ConsoleLevel.Exception, "Invalid JSON");
    });

    [Fact]
    public Task Entries_of_the_earlier_layout_move_behind_the_texts() => Launch.Run(_ =>
    {
        var old = new SaveData();
        // The key "shared" stands in two lists. The texts must come first in the merged list, so
        // that GetString still finds "text" and not the object's "{}".
        old.Strings.Add(new KeyString { Key = "shared", Value = "text" });
        old.Objects.Add(new KeyString { Key = "shared", Value = "{}" });
        old.Arrays.Add(new KeyString { Key = "list", Value = "[1]" });
        // Written past SaveManager, whose first call below then loads and converts the old layout.
        BackupManager.SaveByErasingOlderSave(old);

        Assert.Equal("text", SaveManager.GetString("shared"));
        SaveBest(1);
        var saved = BackupManager.GetLastSave<SaveData>();
        // The merged order is texts, arrays, objects, and the lists they came from are saved
        // empty.
        Assert.Equal(["text", "[1]", "{}"], saved.Strings.Select(entry => entry.Value));
        Assert.Empty(saved.Objects.Concat(saved.Arrays));
    });

    [Theory]
    [InlineData("a_{0}.txt", "Your path must be complete (with .json at the end), given path : a_{0}.txt")]
    [InlineData("a.json", "Your path must be contains template : {0} to work")]
    public Task A_bad_template_is_refused(string template, string message) =>
        Launch.Run(
            _ => Assert.Equal(message, Assert.Throws<ArgumentException>(() => new BackupedJsonSaveSystem(template)).Message));

    [Fact]
    public Task An_engine_object_is_overwritten_only_by_a_file_that_passes_the_check() => Launch.Run(_ =>
    {
        var path = JsonSaveTools.GetDefaultPath<Sheet>();
        var sheet = new Sheet();
        JsonSaveTools.Save(new Sheet { coins = 5 });
        JsonSaveTools.Load(sheet);

        // Changes the value and leaves the hash as it was, as an edit by hand would.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"coins\":5", "\"coins\":99"));
        Assert.Throws<HackException>(() => JsonSaveTools.Load(sheet));
        // The check comes before the object is filled, so a refused file leaves the sheet with its
        // earlier 5.
        Assert.Equal(5, sheet.coins);

        // An older version is trusted unless the caller asks otherwise.
        File.WriteAllText(path, """{"coins":7,"FileSaveVersion":1}""");
        Assert.Equal(7, JsonSaveTools.Load<Sheet>().coins);
        // The file has version 1, below the current 2, and no hash, so it fails as soon as the
        // check is asked for.
        Assert.Throws<HackException>(() => JsonSaveTools.Load<Sheet>(hashCheckOnOldVersion: true));
    });

    /// <summary>
    /// If Save throws, the new value still stays in SaveManager's memory, which several tests rely
    /// on.
    /// </summary>
    private static void SaveBest(int best)
    {
        SaveManager.SetInt("best", best);
        SaveManager.Save();
    }

    /// <summary>
    /// Loads through a system of its own, so the result comes from the files, and the values held
    /// by SaveManager are neither used nor changed.
    /// </summary>
    private static int StoredBest()
    {
        var fresh = new BackupedJsonSaveSystem();
        fresh.Load();
        return fresh.GetInt("best");
    }

    /// <summary>
    /// A record without numbers, such as a file made to complete the set, counts as 0.
    /// </summary>
    private static int StoredBestIn(string path) => JsonSaveTools.Load<SaveData>(path).Ints is [var best, ..] ? best.Value : 0;

    public sealed class Sheet : DataSheet, ISaveable
    {
        public int coins;

        /// <summary>
        /// The attribute goes to the backing field, since it is fields that are stored. The same
        /// holds for the version below.
        /// </summary>
        [field: Stored] public string? HashOfContents { get; set; }

        [field: Stored] public int FileSaveVersion { get; set; }

        public int CurrentSaveVersion => 2;
    }
}
