namespace Tavrin.Common;

/// <summary>The value is set on instances, never on their blueprint.</summary>
public sealed class InstanceOnlyAttribute : InspectorAttribute;
