/*
 * Tests that AtomicFile.Write replaces a file whole, by way of a draft beside it that is renamed
 * into place. Drafts are named after the target with a GUID and .tmp. The tests surround a write
 * with other drafts, block its rename, and race two writers on one path, looking afterwards at
 * which files are left and which exceptions came out.
 */
namespace Tavrin.Engine.Tests;

public class AtomicFileTests
{
    [Fact]
    public void A_write_replaces_the_file_past_whatever_was_left_in_a_drafts_way_and_removes_abandoned_drafts()
    {
        using var folder = new TempFolder();
        // Longer than the new text, so writing in place without truncating would leave a tail.
        File.WriteAllText(folder.File("a"), "the old and longer content");
        // A folder occupies the plain draft name; a write relying on that name would fail.
        Directory.CreateDirectory(folder.File("a.tmp"));
        var abandoned = folder.File($"a.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(abandoned, "half of an earlier write");
        // Age sets this draft apart from justCreated, which is just as unlocked but must stay.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddMinutes(-2));
        var live = folder.File($"a.{Guid.NewGuid():N}.tmp");
        // Held open without sharing, as a draft is while its writer works.
        using var otherWriter = new FileStream(live, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        // Another write has created this one and not yet locked it.
        var justCreated = folder.File($"a.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(justCreated, "");

        AtomicFile.Write(folder.File("a"), "é");
        // Comparing bytes also rules out a byte order mark.
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(folder.File("a")));
        Assert.Equal(new[] { folder.File("a"), live, justCreated }.Order(), Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void A_failed_rename_is_thrown_and_leaves_no_draft()
    {
        using var folder = new TempFolder();
        // A folder that isn't empty stands at the target path, so no rename can replace it.
        Directory.CreateDirectory(folder.File("a/in the way"));

        Assert.ThrowsAny<SystemException>(() => AtomicFile.Write(folder.File("a"), "new"));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    // Two windows on one data folder: each write's clean-up must leave the other's draft alone, even in the moment
    // between its creation and its lock.
    [Fact]
    public async Task Two_writers_of_one_path_never_lose_a_write()
    {
        using var folder = new TempFolder();
        var path = folder.File("a");
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var writes = 0;
        // LongRunning asks for a thread per writer, so the two loops really overlap instead of
        // queuing for the pool.
        await Task.WhenAll(Enumerable.Range(0, 2).Select(writer => Task.Factory.StartNew(() =>
        {
            for (var write = 0; write < 3000; write++)
            {
                try
                {
                    AtomicFile.Write(path, $"{writer} {write}");
                }
                catch (Exception failure)
                {
                    // Collected rather than thrown, so both loops finish and the message can give
                    // the share of failures.
                    failures.Enqueue(failure);
                }
                Interlocked.Increment(ref writes);
            }
        }, TaskCreationOptions.LongRunning)));
        Assert.True(failures.IsEmpty, $"{failures.Count} of {writes} writes failed, the first with: {failures.FirstOrDefault()?.Message}");
    }
}
