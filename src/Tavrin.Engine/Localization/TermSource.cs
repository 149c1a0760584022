using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Tavrin.Engine;

/// <summary>A table of terms with their translations.</summary>
public sealed class TermSource(object? owner = null)
{
    private Dictionary<(string Term, string Language), string> translations = [];

    /// <summary>The asset that keeps this table up to date.</summary>
    public object? Owner => owner;

    /// <summary>The languages of the last import, all ready for use.</summary>
    public IReadOnlyList<string> Languages { get; private set; } = [];

    public IEnumerable<string> Terms => translations.Keys.Select(key => key.Term).Distinct();

    /// <summary>Replaces every term by those of a table, and refreshes the labels. A refused table changes nothing.</summary>
    /// <param name="csv">
    /// A header "Term,English,French", then one term a line. A line that starts with "#" is a comment, "\n" in a cell is a line
    /// break, and an empty cell is a missing translation.
    /// </param>
    /// <param name="category">Unless empty, it is put before each term, with a slash.</param>
    /// <param name="separator">What stands between the cells.</param>
    /// <exception cref="FormatException">The text is not such a table.</exception>
    public void ImportCsv(string? csv, string category = "", char separator = ',')
    {
        var rows = ReadRows(csv ?? "", separator);
        if (rows is not [[var title, _, ..] header, ..] || !title.Equals("Term", StringComparison.OrdinalIgnoreCase))
            throw new FormatException("A term table starts with a header: \"Term\", then the name of each language.");

        var prefix = category.Length == 0 ? "" : category + "/";
        var imported = new Dictionary<(string, string), string>();
        foreach (var row in rows.Skip(1))
        {
            if (row.Length > header.Length)
                throw new FormatException($"Term \"{row[0]}\" has too many cells. Action: quote texts that hold '{separator}'.");
            for (var column = 1; column < row.Length; column++)
            {
                if (row[column].Length > 0)
                    imported[(prefix + row[0], header[column])] = row[column].Replace("\\n", "\n");
            }
        }
        translations = imported;
        Languages = header[1..];
        Localization.RefreshTexts();
    }

    public string? Find(string term, string language) => translations.GetValueOrDefault((term, language));

    private static List<string[]> ReadRows(string csv, char separator)
    {
        var format = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            Delimiter = separator.ToString(),
            AllowComments = true,

            // Markup such as <size="110%"> may stand in a cell without quotes around the cell.
            BadDataFound = null,
        };
        using var parser = new CsvParser(new StringReader(csv.TrimStart('\uFEFF')), format);
        List<string[]> rows = [];
        while (parser.Read())
            rows.Add(parser.Record!);
        return rows;
    }
}
