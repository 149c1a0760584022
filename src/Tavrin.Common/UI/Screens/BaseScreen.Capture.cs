namespace Tavrin.Common;

public abstract partial class BaseScreen
{
    private const int BlurShrink = 8;

    /// <summary>The nodes that a capture stands in for.</summary>
    public SceneNode[] disabledOnCapture = [];

    private readonly TaskCompletionSource<bool> captureSource = new();
    private Texture? captureTexture;

    /// <summary>
    /// Covers the screen with a still picture of itself, taken at the end of the frame, and hides what that replaces.
    /// </summary>
    /// <returns>False only when the screen covers no pixel. Every call gives the same task.</returns>
    public Task<bool> Capture(bool doBlur = true, bool doDarken = true)
    {
        StartCotask(CaptureCotask(doBlur, doDarken));
        return captureSource.Task;
    }

    private IEnumerator<Wait> CaptureCotask(bool doBlur, bool doDarken)
    {
        try
        {
            if (disabledOnCapture.Length == 0)
            {
                Log.Warning("No object to disable on capture, will not capture.");
                yield break;
            }
            if (captureTexture.IsAlive)
            {
                Log.Warning("Already captured, will not capture again.");
                yield break;
            }

            yield return Wait.EndOfFrame;
            captureTexture = ReadOwnPixels();
            if (captureTexture is null)
            {
                captureSource.TrySetResult(false);
                yield break;
            }

            if (doBlur)
                Blur(captureTexture);
            var picture = AddPicture(captureTexture, doDarken);
            if (doBlur)
            {
                picture.Color = picture.Color.WithAlpha(0f);
                for (var fade = picture.TweenOpacity(1f, 0.25f); fade.IsPlaying;)
                    yield return Wait.NextFrame;
            }

            foreach (var replaced in disabledOnCapture)
                replaced.IsActive = false;
        }
        finally
        {
            captureSource.TrySetResult(true);
        }
    }

    private static void Blur(Texture texture)
    {
        TextureTools.Scale(texture, Math.Max(texture.Width / BlurShrink, 1), Math.Max(texture.Height / BlurShrink, 1));
        TextureTools.Blur(texture, blurFactor: 2, passes: 1);
    }

    private Texture? ReadOwnPixels()
    {
        var corners = Node.Get<UIFrame>().WorldCorners;
        var bottomLeft = PixelOf(corners.BottomLeft);
        var size = PixelOf(corners.TopRight) - bottomLeft;
        var (width, height) = ((int)size.X, (int)size.Y);
        if (width <= 0 || height <= 0)
        {
            Log.Exception(new Exception($"Invalid texture dimensions for capture (width: {width}, height:{height})."));
            return null;
        }

        var texture = new Texture(width, height, hasAlpha: false);
        texture.ReadScreen(bottomLeft);
        texture.Upload();
        return texture;

        // Rounded, or a corner that projects a hair inside the window would cost the picture a whole row.
        static Vector2 PixelOf(Vector3 corner) =>
            Vector2.Clamp(Vector2.Round(Camera.Main!.WorldToScreen(corner).XY * 100f) / 100f, Vector2.Zero, Display.Size);
    }

    private Image AddPicture(Texture texture, bool doDarken)
    {
        var own = Node.Get<UIFrame>();
        var node = Node.AddChild(nameof(Capture));
        node.Add(new UIFrame
        {
            SizeDelta = own.SizeDelta,
            AnchoredPosition = own.AnchoredPosition,
            AnchorMin = own.AnchorMin,
            AnchorMax = own.AnchorMax,
            Pivot = own.Pivot,
        });

        // Black is what the fill blends towards. Without the fill it would multiply the picture, and blot it out.
        var picture = node.Add(new Image { Sprite = new Sprite(texture), Color = doDarken ? Color.Black : Color.White });
        if (doDarken)
            node.Add(new ColorFill { Factor = 0.75f });
        return picture;
    }
}
