using System.Reflection;

namespace Tavrin.Common;

public static class ComponentTools
{
    /// <summary>Gives the node's component of the original's type, added if need be, the original's values.</summary>
    /// <remarks>Public read-write properties but the name are copied; fields only when the flags select them.</remarks>
    public static T CopyComponent<T>(this T original, SceneNode destination, BindingFlags bindingFlags = BindingFlags.Default)
        where T : Component
    {
        var type = original.GetType();
        var copy = destination.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? destination.Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

        foreach (var field in type.GetFields(bindingFlags).Where(field => !field.IsStatic))
            field.SetValue(copy, field.GetValue(original));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(IsCopied))
            property.SetValue(copy, property.GetValue(original));
        return (T)copy;
    }

    private static bool IsCopied(PropertyInfo property) =>
        property is { CanRead: true, CanWrite: true, Name: not nameof(Component.Name) } && property.GetIndexParameters() is [];
}
