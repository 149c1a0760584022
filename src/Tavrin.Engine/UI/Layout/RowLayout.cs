namespace Tavrin.Engine;

/// <summary>Lines up the children from left to right.</summary>
public sealed class RowLayout() : LayoutGroup(UILayout.Horizontal);
