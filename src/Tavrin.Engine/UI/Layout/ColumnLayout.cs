namespace Tavrin.Engine;

/// <summary>Lines up the children from top to bottom.</summary>
public sealed class ColumnLayout() : LayoutGroup(UILayout.Vertical);
