namespace Tavrin.Common;

/// <summary>The value is set on the blueprint, never on its instances.</summary>
public sealed class BlueprintOnlyAttribute : InspectorAttribute;
