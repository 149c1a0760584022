/*
 * Works out by reflection which fields of a type are stored, and caches the answer by type. Of
 * looks in the cache or runs Collect, which calls Of for the base type and puts those fields
 * before the type's own. ElementOf recognises sequences, both for the storage test here and for
 * the writer.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tavrin.Engine;

/// <summary>Which fields of a type <see cref="FieldJson"/> stores, in which order and under which names.</summary>
internal static class StoredFields
{
    /// <summary>
    /// Without DeclaredOnly, inherited fields would be listed twice, since Collect adds them
    /// through the base type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> FieldsByType = new();

    public static (string Name, FieldInfo Field)[] Of(Type? type) => type is null ? [] : FieldsByType.GetOrAdd(type, Collect);

    /// <summary>The element type of an array or a list; null for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static (string, FieldInfo)[] Collect(Type type)
    {
        // Reflection promises no order, so the metadata token restores that of declaration.
        var own = type.GetFields(Declared).Where(IsStored).OrderBy(field => field.MetadataToken);
        return [.. Of(type.BaseType), .. own.Select(field => (NameOf(field), field))];
    }

    // A property's backing field goes under the property's name.
    private static string NameOf(FieldInfo field) => field.Name is ['<', ..] name ? name[1..name.IndexOf('>')] : field.Name;

    private static bool IsStored(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(StoredAttribute)))
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && CanStore(field.FieldType);

    private static bool CanStore(Type type)
    {
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum)
            return true;
        if (ElementOf(type) is { } element)
            return CanStore(element);
        // Turns away library types such as DateTime or Dictionary; only those in Vector2's
        // namespace pass.
        if (type.Assembly == typeof(object).Assembly)
            return type.Namespace == typeof(Vector2).Namespace;
        // A struct needs no mark, but a class needs Serializable on itself, as the attribute is
        // not inherited.
        return type.IsValueType
            || (!type.IsAbstract && !type.IsAssignableTo(typeof(EngineObject)) && type.IsDefined(typeof(SerializableAttribute)));
    }
}
