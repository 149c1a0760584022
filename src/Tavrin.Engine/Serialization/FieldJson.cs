namespace Tavrin.Engine;

/// <summary>Compact JSON of an object's public and <see cref="StoredAttribute"/> fields, in order, base class first.</summary>
/// <remarks>
/// It stores texts, primitives, enumerations, structs and <see cref="SerializableAttribute"/> classes outside the core library,
/// and arrays and lists of them; other fields are left out. A missing text is written as "" and a missing list as [].
/// Writing what was read gives the same text again. Bad input is a <see cref="FormatException"/>. Any thread may call it.
/// </remarks>
public static class FieldJson
{
    /// <summary>The JSON of a record, or of a single text, primitive or enumeration value.</summary>
    public static string Write(object? value) => FieldJsonWriter.Write(value);

    /// <summary>Reads a JSON object. Absent members keep their defaults, and "null" gives no instance of a class.</summary>
    public static T? Read<T>(string json)
    {
        var root = JsonParser.Parse(json);
        return root is null && !typeof(T).IsValueType ? default : (T)FieldJsonReader.ReadRecord(root, typeof(T), existing: null);
    }

    /// <summary>Overwrites the fields that the JSON object names, and leaves the others.</summary>
    public static void ReadInto(string json, object target) =>
        FieldJsonReader.ReadRecord(JsonParser.Parse(json), target.GetType(), target);
}
