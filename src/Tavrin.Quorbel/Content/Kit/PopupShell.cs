namespace Tavrin.Quorbel;

/// <summary>The pieces of a popup that its blueprint goes on with.</summary>
/// <param name="Card">What the content goes in, from <see cref="ContentTop"/> down.</param>
/// <param name="Title">The label at the top of the card.</param>
public sealed record PopupShell(SceneNode Card, GlyphicText Title)
{
    /// <summary>The room that the title takes at the top of the card.</summary>
    public const float ContentTop = 200f;

    /// <summary>The gap between the card's edges and its content.</summary>
    public const float Padding = 70f;

    /// <summary>Pins a cross to the card's corner. What it does is up to the popup's script.</summary>
    public Button AddCloseButton() => Card
        .AddIconButton("Close", Place.TopRight(-30f, -40f, 120f, 126f), Icons.Close, Theme.Badge)
        .WithSound(SoundsList.Instance.ButtonClickBack);
}
