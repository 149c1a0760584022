namespace Tavrin.Brackwell;

/// <summary>Where the highlight of a two-position switch stands.</summary>
public enum SliderPosition
{
    Left = 0,
    Right = 1,
}
