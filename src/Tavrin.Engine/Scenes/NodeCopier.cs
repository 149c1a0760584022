using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>Copies a tree of nodes, and points every reference into the tree at the matching copy.</summary>
/// <remarks>
/// A component's data are its public fields, its <see cref="StoredAttribute"/> fields and the backing fields of its publicly
/// settable properties. Arrays, lists, dictionaries, structs and <see cref="SerializableAttribute"/> classes in them are copied
/// in depth; any other object (a clip, a sprite, a sheet) is shared. Event handlers are copied from a blueprint only, since
/// those of a live node were added by hooks that the copy will run itself.
/// </remarks>
internal sealed class NodeCopier(bool copiesHandlers)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!.CreateDelegate<Func<object, object>>();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    /// <summary>The copy's root is left switched off, so that no hook runs before the caller is done with it.</summary>
    public static SceneNode CopyInactive(SceneNode original, SceneNode? parent)
    {
        var copier = new NodeCopier(original.IsTemplate);
        var root = copier.CopyTree(original, parent, isActive: false);
        foreach (var component in copier.originals)
            copier.CopyFields(component, copier.copies[component]);
        foreach (var component in copier.originals)
            ((SceneNode)copier.copies[component.Node]).Add((Component)copier.copies[component]);
        return root;
    }

    private SceneNode CopyTree(SceneNode original, SceneNode? parent, bool isActive)
    {
        // Taken first, since the copy may be going somewhere inside the original.
        var children = original.Children.Where(child => !copies.ContainsValue(child)).ToList();
        var copy = new SceneNode(original.Name, parent, parent?.IsTemplate ?? false, isActive)
        {
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            originals.Add(component);
            copies[component] = Activator.CreateInstance(component.GetType(), nonPublic: true)!;
        }
        foreach (var child in children)
            CopyTree(child, copy, child.IsActive);
        return copy;
    }

    private void CopyFields(object original, object copy)
    {
        foreach (var field in FieldsOf(original.GetType()))
        {
            var value = field.GetValue(original);
            if (copiesHandlers || value is not Delegate)
                field.SetValue(copy, CopyValue(value));
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string or Enum || value.GetType().IsPrimitive)
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;

        return value switch
        {
            EngineObject => value,
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Rebind)]),
            Array array => CopyItems(array, (IList)array.Clone()),
            IList list when Is(value, typeof(List<>)) => CopyItems(list, (IList)Activator.CreateInstance(value.GetType(), list)!),
            IDictionary map when Is(value, typeof(Dictionary<,>)) => CopyEntries(map),
            _ when IsData(value.GetType()) => CopyObject(value),
            _ => value,
        };
    }

    private Delegate Rebind(Delegate handler) =>
        CopyValue(handler.Target) is var target && target == handler.Target ? handler : handler.Method.CreateDelegate(handler.GetType(), target);

    private IList CopyItems(IList original, IList copy)
    {
        copies[original] = copy;
        for (var i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i]);
        return copy;
    }

    private IDictionary CopyEntries(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        copies[original] = copy;
        foreach (DictionaryEntry entry in original)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopyObject(object original)
    {
        var copy = copies[original] = ShallowCopy(original);
        CopyFields(original, copy);
        return copy;
    }

    private static bool Is(object value, Type generic) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == generic;

    // The compiler's own classes are the closures of lambdas, which hold the nodes and components that a handler captured.
    private static bool IsData(Type type) => type.IsValueType
        || type.IsDefined(typeof(CompilerGeneratedAttribute))
        || (type.IsDefined(typeof(SerializableAttribute)) && type.Assembly != typeof(object).Assembly);

    private static FieldInfo[] FieldsOf(Type? type)
    {
        if (type is null || type == typeof(EngineObject))
            return [];
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            var isComponent = type.IsAssignableTo(typeof(Component));
            FieldsByType[type] = fields = [.. FieldsOf(type.BaseType), .. type.GetFields(Declared).Where(field => !isComponent || IsStored(field))];
        }
        return fields;
    }

    private static bool IsStored(FieldInfo field) => field.IsPublic
        || field.IsDefined(typeof(StoredAttribute))
        || field.DeclaringType!.GetEvent(field.Name, Declared) is not null
        || (field.Name is ['<', ..] name && field.DeclaringType.GetProperty(name[1..name.IndexOf('>')], Declared)?.GetSetMethod() is not null);
}
