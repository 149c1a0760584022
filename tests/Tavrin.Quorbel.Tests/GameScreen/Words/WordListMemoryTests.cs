namespace Tavrin.Quorbel.Tests;

// The bytes are counted for the whole process, so nothing else may run meanwhile.
[Collection(nameof(AloneCollection))]
public sealed class WordListMemoryTests
{
    [Fact]
    public async Task Loading_a_list_makes_no_copy_of_its_text()
    {
        using var lists = new TempFolder();
        var words = string.Join('\n', Enumerable.Range(0, 200_000).Select(index => $"word{index:x6}"));
        File.WriteAllText(Path.Combine(lists.Path, "twl06_english_US.txt"), words);
        var table = (200_000 + 1) * 2 * sizeof(int);

        await Launch.Run(new LaunchSetup { StreamingAssetsFolder = lists.Path }, launch =>
        {
            GameContent.Register();
            var before = GC.GetTotalAllocatedBytes(precise: true);
            launch.Await(ValidWordsListLoader.Instance.Initialize());
            var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

            Assert.True(ValidWordsListLoader.Instance.IsValidWord("WORD0000ff"));
            // The file's bytes, the table of where words start, and a little for the load's own work; a text of two bytes a
            // letter would be twice the file again.
            Assert.True(allocated < words.Length + table + words.Length / 2,
                $"Loading a list of {words.Length} bytes allocated {allocated} bytes, beside a table of {table}.");
        });
    }
}
