/*
 * Carries a delegate and all it captured into a separate load context, so that a launch runs on
 * its own statics. Import sorts each value: delegates are rebound to the matching method, shared
 * types pass through, and enums, arrays and other objects of our types are rebuilt. Types are
 * matched by Counterpart, which relies on both contexts loading the same build.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Tavrin.Testing;

/// <summary>Fresh copies of the product and test assemblies, and so of every static field in them.</summary>
internal sealed class LaunchContext() : AssemblyLoadContext(isCollectible: true)
{
    /// <summary>
    /// Static is left out, so static values are not carried over.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Maps each original to its copy by identity, so two references to one object still meet in
    /// one copy.
    /// </summary>
    private readonly Dictionary<object, object> imported = new(ReferenceEqualityComparer.Instance);

    /// <summary>The value as this context knows it: our own types are copied field by field, and all others are shared.</summary>
    public object? Import(object? value)
    {
        if (value is null)
            return null;
        if (imported.TryGetValue(value, out var known))
            return known;
        // This must precede the type check: Action is a shared type, yet its method and target may
        // be ours.
        if (value is Delegate function)
            return Import(function);

        var type = Import(value.GetType());
        // A List<string> is returned as it is, whereas a list of one of our types gets a different
        // type and is copied.
        if (type == value.GetType())
            return value;
        if (value is Enum)
            return Enum.ToObject(type, Convert.ChangeType(value, Enum.GetUnderlyingType(type), null));
        return value is Array array ? ImportItems(array, type) : ImportFields(value, type);
    }

    /// <summary>
    /// Null hands the name to the default context, which is what makes the other assemblies shared.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private static bool IsOurs(AssemblyName name) => name.Name!.Split('.')[0] is "Tavrin" or "Quorbel";

    private Delegate Import(Delegate function)
    {
        var method = (MethodInfo)Import(function.Method.DeclaringType!).GetMemberWithSameMetadataDefinitionAs(Counterpart(function.Method));
        // The lookup gives the open definition of a generic method, so its type arguments must be
        // put back.
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod([.. function.Method.GetGenericArguments().Select(Import)]);
        return method.CreateDelegate(Import(function.GetType()), Import(function.Target));
    }

    /// <summary>
    /// A metadata token names the same member in each load of one build.
    /// </summary>
    private MemberInfo Counterpart(MemberInfo member) => IsOurs(member.Module.Assembly.GetName())
        ? LoadFromAssemblyName(member.Module.Assembly.GetName()).ManifestModule.ResolveMember(member.MetadataToken)!
        : member;

    private Type Import(Type type)
    {
        if (type.IsSZArray)
            return Import(type.GetElementType()!).MakeArrayType();
        if (type.IsConstructedGenericType)
            return Import(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Import)]);
        return (Type)Counterpart(type);
    }

    private Array ImportItems(Array original, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, original.Length);
        // Registered before the items are imported, so a cycle back to this array finds the copy
        // and ends.
        imported[original] = copy;
        for (var i = 0; i < original.Length; i++)
            copy.SetValue(Import(original.GetValue(i)), i);
        return copy;
    }

    private object ImportFields(object original, Type type)
    {
        // No constructor runs; the fields alone make up the copy.
        var copy = imported[original] = RuntimeHelpers.GetUninitializedObject(type);
        // Reflection on a derived type does not give the private fields of its bases, so each
        // level is visited.
        for (var from = original.GetType(); from is not null; from = from.BaseType)
        {
            foreach (var field in from.GetFields(Declared))
                Import(from).GetField(field.Name, Declared)!.SetValue(copy, Import(field.GetValue(original)));
        }
        return copy;
    }
}
