namespace Tavrin.Common;

/// <summary>The value is shown, but cannot be edited.</summary>
public sealed class NoEditableAttribute : InspectorAttribute;
