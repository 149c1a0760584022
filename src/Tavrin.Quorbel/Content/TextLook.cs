namespace Tavrin.Quorbel;

/// <summary>How a label is set. Start from one of <see cref="Theme"/>'s and change it with <c>with</c>.</summary>
public sealed record TextLook(Font Font, float Size, Color Color)
{
    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    public float LineSpacing { get; init; } = 1f;

    public float LetterSpacing { get; init; }
}
