/*
 * Imports the CSV held in the shipped localization config into a TermSource and checks it term by
 * term: the rows must arrive in the order they are listed, with an English and a French text that
 * use the same parameters and characters the body font can show.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tavrin.Quorbel.Tests;

public sealed class TermTableTests
{
    [Fact]
    public Task Each_term_is_shipped_once_in_both_languages_with_the_same_parameters_and_known_glyphs() => Launch.Run(_ =>
    {
        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(App.Info.StreamingAssetsFolder, "localizationConfig.json")))!;
        var csv = (string)record["content"]!;
        var table = new TermSource();
        table.ImportCsv(csv);

        // Takes the first field of the rows after the header, skipping empty lines and those that
        // start with '#'. A sequence comparison also catches a repeated or a reordered term.
        var listed = csv.Split('\n').Skip(1).Where(line => line is [not '#', ..]).Select(line => line.Split(',')[0]);
        Assert.Equal(listed, table.Terms);
        Assert.All(table.Terms, term =>
        {
            var (english, french) = (table.Find(term, Localization.English), table.Find(term, Localization.French));
            Assert.NotNull(english);
            Assert.NotNull(french);
            Assert.Equal(ParametersOf(english), ParametersOf(french));
            var runes = (english + french).EnumerateRunes();
            Assert.DoesNotContain(runes, rune => rune.Value != '\n' && !Theme.BodyFont.CanShow(rune.Value));
        });
    });

    /// <summary>
    /// Sorting lets the two languages place their parameters in a different order, while a
    /// parameter used twice in one text must still be used twice in the other.
    /// </summary>
    private static IEnumerable<string> ParametersOf(string text) =>
        Regex.Matches(text, @"\{\w+\}").Select(match => match.Value).Order();
}
