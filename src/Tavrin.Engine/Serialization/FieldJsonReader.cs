using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>Turns what <see cref="JsonParser"/> found into objects.</summary>
internal static class FieldJsonReader
{
    public static object ReadRecord(object? parsed, Type type, object? existing)
    {
        if (parsed is not Dictionary<string, object?> members)
            throw Mismatch(type);

        var record = existing ?? Create(type);
        foreach (var (name, field) in StoredFields.Of(type))
        {
            if (!members.TryGetValue(name, out var member))
                continue;
            if (member is not null)
                field.SetValue(record, ReadValue(member, field.FieldType, field.GetValue(record)));
            else if (!field.FieldType.IsValueType && StoredFields.ElementOf(field.FieldType) is null)
                field.SetValue(record, null);
        }
        (record as IStoreHooks)?.OnRestored();
        return record;
    }

    private static object ReadValue(object parsed, Type type, object? existing) => parsed switch
    {
        _ when parsed.GetType() == type => parsed,
        string { Length: 1 } text when type == typeof(char) => text[0],
        JsonParser.Number number when type.IsEnum => Enum.ToObject(type, ReadNumber(number, Enum.GetUnderlyingType(type))),
        JsonParser.Number number when type.IsPrimitive && type != typeof(char) => ReadNumber(number, type),
        List<object?> items when StoredFields.ElementOf(type) is { } element => ReadItems(items, type, element),
        _ when type.IsPrimitive || type.IsEnum || type == typeof(string) => throw Mismatch(type),
        _ when StoredFields.ElementOf(type) is not null => throw Mismatch(type),
        _ => ReadRecord(parsed, type, existing),
    };

    private static object ReadNumber(JsonParser.Number number, Type type)
    {
        try
        {
            return Convert.ChangeType(number.Text, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new FormatException($"{number.Text} is outside the range of {type.Name}.");
        }
    }

    private static IList ReadItems(List<object?> items, Type type, Type element)
    {
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item)
                array.SetValue(ReadValue(item, element, existing: null), i);
        }
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private static object Create(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            return RuntimeHelpers.GetUninitializedObject(type);
        }
    }

    private static FormatException Mismatch(Type type) => new($"The JSON value does not have the shape of {type.Name}.");
}
