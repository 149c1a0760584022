namespace Tavrin.Engine.Tests;

public class AtomicFileTests
{
    [Fact]
    public void A_write_replaces_the_file_and_any_draft_left_by_a_crash()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a"), "the old and longer content");
        File.WriteAllText(folder.File("a.tmp"), "half of an earlier write");

        AtomicFile.Write(folder.File("a"), "é");
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path))));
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
