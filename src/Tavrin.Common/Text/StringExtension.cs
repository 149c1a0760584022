/*
 * Cuts text around a marker, fills templates from an object's properties, groups digits and strips
 * accents. The four cuts differ only in which occurrence they look for and which side they keep.
 * FormatWithTemplate matches each braced name with rePattern and lets the local TextOf fetch its
 * value. The string form of WithSpaceSeparator parses an int in the invariant culture, hands it to
 * IntExtension, and throws on other text.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tavrin.Common;

/// <summary>Text operations. A cut searches ordinally, and gives the whole text when the cutter is not in it.</summary>
public static partial class StringExtension
{
    /// <summary>
    /// Captures the opening braces, the name and the closing braces. At least one character must
    /// stand between them, so "{}" is left as it is.
    /// </summary>
    [GeneratedRegex(@"(\{+)([^\}]+)(\}+)")]
    private static partial Regex rePattern { get; }

    public static string StringAfterFirst(this string str, string cutter) =>
        str.IndexOf(cutter, StringComparison.Ordinal) is >= 0 and var at ? str[(at + cutter.Length)..] : str;

    /// <summary>
    /// With "/" as cutter, "a/b/c" gives "c", where StringAfterFirst gives "b/c".
    /// </summary>
    public static string StringAfterLast(this string str, string cutter) =>
        str.LastIndexOf(cutter, StringComparison.Ordinal) is >= 0 and var at ? str[(at + cutter.Length)..] : str;

    public static string StringBeforeFirst(this string str, string cutter) =>
        str.IndexOf(cutter, StringComparison.Ordinal) is >= 0 and var at ? str[..at] : str;

    /// <summary>
    /// With "/" as cutter, "a/b/c" gives "a/b", where StringBeforeFirst gives "a".
    /// </summary>
    public static string StringBeforeLast(this string str, string cutter) =>
        str.LastIndexOf(cutter, StringComparison.Ordinal) is >= 0 and var at ? str[..at] : str;

    /// <summary>Replaces each {Name} by the template's public property of that name. Doubled braces are escapes.</summary>
    public static string FormatWithTemplate(this string str, object template)
    {
        ArgumentNullException.ThrowIfNull(template);
        // Lives for one call, so a name used several times reads its property once.
        Dictionary<string, string> texts = [];
        return rePattern.Replace(str, match =>
        {
            var (opening, name, closing) = (match.Groups[1].Length, match.Groups[2].Value, match.Groups[3].Length);
            if (opening % 2 != closing % 2)
                throw new InvalidOperationException("Unbalanced braces");
            // Each pair of braces yields one literal brace, and an odd one left over asks for the
            // value. With Level at 7, "{{Level}}" gives "{Level}" and "{{{Level}}}" gives "{7}".
            var middle = opening % 2 == 0 ? name : TextOf(name);
            return new string('{', opening / 2) + middle + new string('}', closing / 2);
        });

        string TextOf(string name)
        {
            if (texts.TryGetValue(name, out var known))
                return known;
            // The name is case-sensitive. A null value becomes empty text, and numbers and dates
            // follow the current culture.
            var property = template.GetType().GetProperty(name) ?? throw new ArgumentException("Not found: " + name, "pattern");
            return texts[name] = Convert.ToString(property.GetValue(template), CultureInfo.CurrentCulture) ?? "";
        }
    }

    /// <inheritdoc cref="IntExtension.WithSpaceSeparator"/>
    public static string WithSpaceSeparator(this string numberAsStr) =>
        int.TryParse(numberAsStr, CultureInfo.InvariantCulture, out var number)
            ? number.WithSpaceSeparator()
            : throw new ArgumentException(
                $"WithSpaceSeparator can only be used on string parsable as int. {numberAsStr} is not parsable as int.");

    public static string RemoveDiacritics(this string str)
    {
        var plain = new StringBuilder(str.Length);
        // FormD splits "é" into "e" and a combining accent, which the test below drops. A letter
        // with no such decomposition, such as "ø", stays.
        foreach (var character in str.Normalize(NormalizationForm.FormD))
        {
            if (char.GetUnicodeCategory(character) != UnicodeCategory.NonSpacingMark)
                plain.Append(character);
        }
        // Joins again what FormD split and the loop kept, such as Korean syllables.
        return plain.ToString().Normalize(NormalizationForm.FormC);
    }
}
