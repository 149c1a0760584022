namespace Tavrin.Common;

/// <summary>A short help text that editing tools show beside the value.</summary>
public sealed class HintAttribute(string text) : InspectorAttribute
{
    public string Text => text;
}
