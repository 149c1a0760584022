namespace Tavrin.Engine;

/// <summary>What a named style changes in the text that it encloses.</summary>
public sealed record TextStyle
{
    public Font? Font { get; init; }

    public Color? Color { get; init; }

    /// <summary>The size, as a multiple of the label's.</summary>
    public float? Scale { get; init; }

    public bool IsBold { get; init; }
}
