/*
 * Reads JSON by recursive descent, with one cursor that only moves forward. Parse enters at
 * ReadValue, which chooses by the next token between ReadMembers, ReadItems, ReadText and
 * ReadLiteral; the first two call ReadValue again for their contents. Accept and Require skip
 * white space before a token, while Take returns raw characters inside a string. Malformed input
 * ends in the FormatException that Expected builds.
 */
using System.Globalization;
using System.Text;

namespace Tavrin.Engine;

/// <summary>Parses JSON into dictionaries, lists, texts, bools, nulls and <see cref="Number"/>s.</summary>
/// <remarks>
/// The usual readers repair or refuse lone surrogates, NaN and -0. A save's hash is taken over the text written again from what
/// was read, so this one loses nothing.
/// </remarks>
internal ref struct JsonParser(string json)
{
    /// <summary>
    /// The root is at depth 0, so a value at depth 64 passes and one at 65 throws. The writer keeps
    /// the same limit, so it writes nothing too deep to be read.
    /// </summary>
    public const int MaxDepth = 64;

    /// <summary>The characters with a short escape, in the order of <see cref="EscapeLetters"/>.</summary>
    public const string Escaped = "\"\\\b\f\n\r\t";
    /// <summary>
    /// Paired with Escaped by index, so the two must change together: a newline has index 4 there,
    /// and index 4 here is the letter n.
    /// </summary>
    public const string EscapeLetters = "\"\\bfnrt";

    private const NumberStyles HexDigits = NumberStyles.AllowHexSpecifier;

    private int position;

    /// <summary>Kept as text until the field's type is known, so that it is rounded only once.</summary>
    public sealed record Number(string Text);

    public static object? Parse(string json)
    {
        var parser = new JsonParser(json);
        var root = parser.ReadValue(depth: 0);
        parser.SkipSpace();
        return parser.position == json.Length ? root : throw parser.Expected("the end of the text");
    }

    private object? ReadValue(int depth)
    {
        if (depth > MaxDepth)
            throw Expected("less nesting");
        if (Accept('{'))
            return ReadMembers(depth);
        if (Accept('['))
            return ReadItems(depth);
        return Accept('"') ? ReadText() : ReadLiteral();
    }

    private Dictionary<string, object?> ReadMembers(int depth)
    {
        Dictionary<string, object?> members = [];
        if (Accept('}'))
            return members;
        do
        {
            Require('"');
            var name = ReadText();
            Require(':');
            // A repeated name keeps its last value.
            members[name] = ReadValue(depth + 1);
        }
        while (Accept(','));
        Require('}');
        return members;
    }

    private List<object?> ReadItems(int depth)
    {
        List<object?> items = [];
        if (Accept(']'))
            return items;
        // A comma demands another item, so [1,] fails in ReadLiteral on an empty word.
        do
            items.Add(ReadValue(depth + 1));
        while (Accept(','));
        Require(']');
        return items;
    }

    private string ReadText()
    {
        var text = new StringBuilder();
        // ReadEscape consumes an escaped quote, so only a bare one ends the loop.
        while (Take() is not '"' and var character)
            text.Append(character == '\\' ? ReadEscape() : character);
        return text.ToString();
    }

    private char ReadEscape()
    {
        var letter = Take();
        if (letter == '/')
            return letter;
        if (EscapeLetters.IndexOf(letter) is >= 0 and var escape)
            return Escaped[escape];
        if (letter == 'u' && ushort.TryParse([Take(), Take(), Take(), Take()], HexDigits, null, out var code))
            return (char)code;
        throw Expected("an escape");
    }

    private object? ReadLiteral()
    {
        // Accept has already skipped the space before the word. The number is parsed only as a
        // test, which NaN and Infinity also pass, and its text is what is kept.
        var start = position;
        while (position < json.Length && (char.IsAsciiLetterOrDigit(json[position]) || json[position] is '+' or '-' or '.'))
            position++;

        return json[start..position] switch
        {
            "null" => null,
            "true" => true,
            "false" => false,
            var word when double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _) => new Number(word),
            _ => throw Expected("a value"),
        };
    }

    private char Take() => position < json.Length ? json[position++] : throw Expected("the rest of a string");

    private bool Accept(char token)
    {
        SkipSpace();
        if (position == json.Length || json[position] != token)
            return false;
        position++;
        return true;
    }

    private void Require(char token)
    {
        if (!Accept(token))
            throw Expected($"'{token}'");
    }

    private void SkipSpace()
    {
        while (position < json.Length && json[position] is ' ' or '\t' or '\n' or '\r')
            position++;
    }

    private readonly FormatException Expected(string what) => new($"Invalid JSON: expected {what} at position {position}.");
}
