namespace Tavrin.Engine;

/// <summary>Marks a non-public field as data: instantiation copies it, and the field serialiser writes it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
