namespace Tavrin.Engine.Tests;

public class AtomicFileTests
{
    [Fact]
    public void A_write_replaces_the_file_past_whatever_was_left_in_a_drafts_way_and_removes_abandoned_drafts()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a"), "the old and longer content");
        Directory.CreateDirectory(folder.File("a.tmp"));
        File.WriteAllText(folder.File($"a.{Guid.NewGuid():N}.tmp"), "half of an earlier write");
        var live = folder.File($"a.{Guid.NewGuid():N}.tmp");
        using var otherWriter = new FileStream(live, FileMode.CreateNew, FileAccess.Write, FileShare.None);

        AtomicFile.Write(folder.File("a"), "é");
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(folder.File("a")));
        Assert.Equal([folder.File("a"), live], Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void A_failed_rename_is_thrown_and_leaves_no_draft()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("a/in the way"));

        Assert.ThrowsAny<SystemException>(() => AtomicFile.Write(folder.File("a"), "new"));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}
