/*
 * Checks encryption, hashing and CSV reading from the outside, through what lands on disk or
 * reaches a callback. xUnit builds a new instance for each case, so a case works in its own
 * TempFolder, which Dispose gives up afterwards. The encryption cases share the one FilePath,
 * while the CSV cases read text in memory.
 */
using System.Security.Cryptography;

namespace Tavrin.Common.Tests;

public sealed class FileToolsTests : IDisposable
{
    private const string Scores = "name,score\nann,3\nbob,5\n";

    private readonly TempFolder folder = new();

    private string FilePath => folder.File("file");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_file_encrypted_with_the_shipped_salt_reads_back_under_its_key_only()
    {
        File.WriteAllBytes(FilePath, Convert.FromHexString("000102030405060708090a0b0c0d0e0ffa6d2670ae196b9fd60d58b07d8f5d57"));
        Assert.Equal("abc\n", CryptographyTools.ReadFile("secret", FilePath));
        Assert.ThrowsAny<CryptographicException>(() => CryptographyTools.ReadFile("other", FilePath));
    }

    [Fact]
    public void Each_write_differs_and_one_with_a_bad_key_leaves_the_file()
    {
        CryptographyTools.WriteFile("secret", FilePath, "é");
        var firstHash = FileTools.GetFileHash(FilePath);
        CryptographyTools.WriteFile("secret", FilePath, "é");
        // The text and key are the same both times, so the hashes can differ only if a write puts
        // something new into the file.
        Assert.NotEqual(firstHash, FileTools.GetFileHash(FilePath));

        // A key of 5 bytes must be refused before the file is opened for writing, or the old text
        // would be lost.
        Assert.ThrowsAny<CryptographicException>(() => CryptographyTools.WriteFile(new byte[5], FilePath, "new"));
        Assert.Equal("é\n", CryptographyTools.ReadFile("secret", FilePath));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(31)]
    public void A_cut_off_encrypted_file_is_an_error(int length)
    {
        File.WriteAllBytes(FilePath, new byte[length]);
        Assert.ThrowsAny<CryptographicException>(() => CryptographyTools.ReadFile("secret", FilePath));
    }

    [Fact]
    public void A_file_can_be_hashed_while_it_is_open_for_writing()
    {
        // The writer still has write access here, so on Windows the hash can open the file only if
        // it shares writing too.
        using var writer = File.Open(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
        Assert.Equal("47DEQpj8HBSa+/TImW+5JCeuQeRkm5NMpJWZG3hSuFU=", FileTools.GetFileHash(FilePath));
    }

    /// <summary>
    /// Data rows count from 1 after the header, so a start of 0 still begins with ann.
    /// </summary>
    [Theory]
    [InlineData(Scores, 0, true, "1ann 2bob ")]
    [InlineData(Scores, 2, true, "2bob ")]
    [InlineData(Scores, 1, false, "1ann ")]
    [InlineData("name,score", 1, true, "")]
    [InlineData("", 1, true, "")]
    public void A_csv_walk_skips_the_header_and_stops_when_told(string csv, int startLine, bool goesOn, string expected)
    {
        var seen = "";
        CSVTools.ForEachLine(csv, (row, line) =>
        {
            seen += $"{line}{row["name"]} ";
            return goesOn;
        }, startLine);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_failing_csv_row_is_named_and_the_rows_before_it_are_kept()
    {
        List<int> scores = [];
        // Throws accepts the exact type only, so the parser's own exception has to be wrapped.
        var failure =
            Assert.Throws<Exception>(() => CSVTools.GetRecords(Scores + "cy,x", (row, _) => row.GetField<int>(1), scores));
        Assert.Equal("Exception happened by parsing line 3", failure.Message);
        Assert.Equal([3, 5], scores);
    }
}
