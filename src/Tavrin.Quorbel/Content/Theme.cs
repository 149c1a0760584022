namespace Tavrin.Quorbel;

/// <summary>The game's colours, fonts and measures. Lengths are in units of the 1080×1920 play area.</summary>
public static class Theme
{
    /// <summary>How far in front of the camera the user interface stands, in world units.</summary>
    public const float CanvasDistance = 30f;

    /// <summary>The gap between the edge of the play area and what stands in it.</summary>
    public const float Margin = 52f;

    public const float ButtonHeight = 156f;
    public const float IconButtonSize = 132f;

    /// <summary>The height of an input field, a dropdown or a line of settings.</summary>
    public const float FieldHeight = 104f;

    public static Vector2 PlayArea { get; } = new(1080f, 1920f);

    /// <summary>The bands of the background, from the top down.</summary>
    public static IReadOnlyList<Color> Background { get; } =
        [.. new uint[] { 0x22245f, 0x282d73, 0x2c3a86, 0x2c4b95, 0x2a5ea1, 0x2773aa }.Select(Color.FromRgb)];

    public static Color Ink { get; } = Color.FromRgb(0x2a2757);
    public static Color MutedInk { get; } = Color.FromRgb(0x6b6689);
    public static Color Card { get; } = Color.FromRgb(0xfffaf0);
    public static Color CardEdge { get; } = Color.FromRgb(0xcfae7c);

    /// <summary>A sunken area on a card.</summary>
    public static Color Field { get; } = Color.FromRgb(0xf0e3c8);

    /// <summary>A sunken area on the background.</summary>
    public static Color Well { get; } = Color.FromRgb(0x12153a).WithAlpha(0.6f);

    /// <summary>A well's colour over the top of the background, opaque for a bar whose track must hide the waves.</summary>
    public static Color Track { get; } = Color.FromRgb(0x1a1d4d);

    public static Color Backdrop { get; } = Color.FromRgb(0x090b26).WithAlpha(0.74f);
    public static Color Shadow { get; } = Color.FromRgb(0x05061c).WithAlpha(0.45f);

    public static Color Tile { get; } = Color.FromRgb(0xfbebcd);
    public static Color DoubleTile { get; } = Color.FromRgb(0xffcd4d);
    public static Color TripleTile { get; } = Color.FromRgb(0xff9466);
    public static Color SelectedTile { get; } = Color.FromRgb(0x14939f);

    public static Color MainButton { get; } = Color.FromRgb(0x1f9d5b);
    public static Color OtherButton { get; } = Color.FromRgb(0x5663c9);
    public static Color Badge { get; } = Color.FromRgb(0xd6336c);
    public static Color Gold { get; } = Color.FromRgb(0xffcd4d);
    public static Color SwitchOff { get; } = Color.FromRgb(0xc9c2b8);
    public static Color ProgressTop { get; } = Color.FromRgb(0x4fdc91);
    public static Color ProgressBottom { get; } = Color.FromRgb(0x2dbd6f);

    public static Font TitleFont { get; } = new("Fredoka-SemiBold.ttf", bold: new Font("Fredoka-Bold.ttf"));
    public static Font BodyFont => Font.Default;
    public static Font IconFont { get; } = new("MaterialIcons-Regular.ttf");

    /// <summary>A headline straight on the background.</summary>
    public static TextLook Headline { get; } = new(TitleFont, 150f, Color.White);

    /// <summary>A number or a word on the background, a bar or a badge.</summary>
    public static TextLook Figure { get; } = new(TitleFont, 54f, Color.White);

    public static TextLook ButtonText { get; } = new(TitleFont, 66f, Color.White);
    public static TextLook Title { get; } = new(TitleFont, 92f, Ink);
    public static TextLook Body { get; } = new(BodyFont, 48f, Ink) { LineSpacing = 0.9f };

    /// <summary>The name of a setting, at the left of its control.</summary>
    public static TextLook Setting { get; } = Body with { Size = 56f, Alignment = TextAlignment.Left };

    public static TextLook Caption { get; } = Body with { Size = 36f, Color = MutedInk };
}
