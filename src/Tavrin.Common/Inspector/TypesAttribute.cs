namespace Tavrin.Common;

/// <summary>A demand on a reference that lists types.</summary>
public abstract class TypesAttribute(Type[] allTypes) : InspectorAttribute
{
    public readonly IReadOnlyList<Type> allTypes = allTypes;
}
