namespace Tavrin.Quorbel;

/// <summary>Where a rectangle goes in its parent. A gap runs inwards from the named edge; the pivot is the centre.</summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 SizeDelta)
{
    /// <summary>The 9:16 area in the middle of the window.</summary>
    public static Place PlayArea => Center(Theme.PlayArea.X, Theme.PlayArea.Y);

    public static Place Fill(float gap = 0f) => Fill(gap, gap, gap, gap);

    public static Place Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2f, -new Vector2(left + right, top + bottom));

    /// <summary>As wide as the parent less <paramref name="sides"/> on each side, hanging from its top.</summary>
    public static Place Row(float top, float height, float sides = 0f) =>
        new(Vector2.UnitY, Vector2.One, new Vector2(0f, -top - height / 2f), new Vector2(-2f * sides, height));

    /// <summary>As <see cref="Row"/>, standing on the parent's bottom.</summary>
    public static Place BottomRow(float bottom, float height, float sides = 0f) =>
        new(Vector2.Zero, Vector2.UnitX, new Vector2(0f, bottom + height / 2f), new Vector2(-2f * sides, height));

    public static Place Center(float width, float height) => Pin(0.5f, 0.5f, 0f, 0f, width, height);

    public static Place Top(float top, float width, float height) => Pin(0.5f, 1f, 0f, top, width, height);

    public static Place Bottom(float bottom, float width, float height) => Pin(0.5f, 0f, 0f, bottom, width, height);

    public static Place Left(float left, float width, float height) => Pin(0f, 0.5f, left, 0f, width, height);

    public static Place Right(float right, float width, float height) => Pin(1f, 0.5f, right, 0f, width, height);

    public static Place TopLeft(float left, float top, float width, float height) => Pin(0f, 1f, left, top, width, height);

    public static Place TopRight(float right, float top, float width, float height) => Pin(1f, 1f, right, top, width, height);

    public static Place BottomLeft(float left, float bottom, float width, float height) =>
        Pin(0f, 0f, left, bottom, width, height);

    public static Place BottomRight(float right, float bottom, float width, float height) =>
        Pin(1f, 0f, right, bottom, width, height);

    /// <summary>The same place, moved right and up.</summary>
    public Place Moved(float x, float y = 0f) => this with { Position = Position + new Vector2(x, y) };

    public UIFrame ToFrame() =>
        new() { AnchorMin = AnchorMin, AnchorMax = AnchorMax, AnchoredPosition = Position, SizeDelta = SizeDelta };

    private static Place Pin(float anchorX, float anchorY, float gapX, float gapY, float width, float height)
    {
        var (anchor, size) = (new Vector2(anchorX, anchorY), new Vector2(width, height));
        var inwards = Vector2.One - 2f * anchor;
        return new Place(anchor, anchor, inwards * (new Vector2(gapX, gapY) + size / 2f), size);
    }
}
