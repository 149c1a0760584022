namespace Tavrin.Engine;

/// <summary>A label at a fixed size, to use as it is or to derive from. Its only tags are "b", "color" and "size".</summary>
public class PlainText : Label;
