namespace Tavrin.Common;

/// <summary>The text is the identifier of the asset that holds it.</summary>
public sealed class SelfGUIDAttribute : InspectorAttribute;
