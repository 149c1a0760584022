/*
 * Turns an object graph into compact JSON by walking its fields. WriteValue picks the form from
 * the value and its type, and hands sequences to WriteItems and objects to WriteRecord, which call
 * it back one level deeper. StoredFields supplies the fields, and JsonParser the escapes and the
 * depth limit, so reader and writer agree.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Tavrin.Engine;

internal static class FieldJsonWriter
{
    public static string Write(object? value)
    {
        var json = new StringBuilder();
        // Only the root goes by its runtime type. Below it the declared type of the field or
        // element decides, so a derived object in a base-typed field is written with the base's
        // fields alone.
        WriteValue(json, value, value?.GetType() ?? typeof(object), depth: 0);
        return json.ToString();
    }

    private static void WriteValue(StringBuilder json, object? value, Type type, int depth)
    {
        if (depth > JsonParser.MaxDepth)
            throw new InvalidOperationException($"{type.Name} is nested too deeply to be written. Action: look for a cycle.");

        // A char is also a primitive, so this test must precede IsPrimitive for it to get quotes.
        // A null string becomes "", not null.
        if (type == typeof(string) || type == typeof(char))
            WriteText(json, value?.ToString() ?? "");
        else if (value is bool flag)
            json.Append(flag ? "true" : "false");
        else if (value is Enum member)
            json.Append(member.ToString("D"));
        else if (type.IsPrimitive)
            json.Append(CultureInfo.InvariantCulture, $"{value}");
        else if (StoredFields.ElementOf(type) is { } element)
            WriteItems(json, value as IList ?? Array.Empty<object>(), element, depth);
        else if (value is null)
            json.Append("null");
        else
            WriteRecord(json, value, type, depth);
    }

    private static void WriteItems(StringBuilder json, IList items, Type element, int depth)
    {
        json.Append('[');
        for (var i = 0; i < items.Count; i++)
            WriteValue(i == 0 ? json : json.Append(','), items[i], element, depth + 1);
        json.Append(']');
    }

    /// <summary>
    /// The hook runs before any field is read. A struct arrives boxed, and hook and GetValue share
    /// that box, so what OnStoring changes is written.
    /// </summary>
    private static void WriteRecord(StringBuilder json, object record, Type type, int depth)
    {
        (record as IStoreHooks)?.OnStoring();
        json.Append('{');
        var separator = "";
        foreach (var (name, field) in StoredFields.Of(type))
        {
            WriteText(json.Append(separator), name);
            WriteValue(json.Append(':'), field.GetValue(record), field.FieldType, depth + 1);
            separator = ",";
        }
        json.Append('}');
    }

    private static void WriteText(StringBuilder json, string text)
    {
        json.Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (JsonParser.Escaped.IndexOf(character) is >= 0 and var escape)
                json.Append('\\').Append(JsonParser.EscapeLetters[escape]);
            else if (char.IsSurrogatePair(text, i))
                json.Append(character).Append(text[++i]);
            else if (character < ' ' || char.IsSurrogate(character)) // Half a pair would not survive UTF-8.
                json.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else
                json.Append(character);
        }
        json.Append('"');
    }
}
