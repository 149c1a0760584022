namespace Tavrin.Common;

/// <summary>Tells editing tools how to draw or check a value. The running game never looks at it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class InspectorAttribute : Attribute;
