namespace Tavrin.Common;

/// <summary>Changes textures in place, on the processor. Main thread only: a scaling works in shared buffers.</summary>
public sealed class TextureTools
{
    private static Color[] texColors = [];
    private static Color[] newColors = [];

    // The source's width, its pixels per pixel of the result, and the result's width.
    private static int w;
    private static float ratioX;
    private static float ratioY;
    private static int w2;

    /// <summary>Resamples bilinearly to a new size.</summary>
    public static void Scale(Texture tex, int newWidth, int newHeight)
    {
        texColors = tex.ReadPixels();
        newColors = new Color[newWidth * newHeight];
        ratioX = 1f / ((float)newWidth / (tex.Width - 1));
        ratioY = 1f / ((float)newHeight / (tex.Height - 1));
        (w, w2) = (tex.Width, newWidth);
        BilinearScale(0, newHeight);

        tex.Resize(newWidth, newHeight);
        tex.WritePixels(newColors);
        tex.Upload();
    }

    /// <inheritdoc cref="BlurImage"/>
    public static void Blur(Texture tex, int blurFactor, int passes)
    {
        tex.WritePixels(BlurImage(tex.ReadPixels(), tex.Width, tex.Height, blurFactor, passes));
        tex.Upload();
    }

    /// <summary>Each pass gives every pixel the mean of the square that reaches <c>blurFactor</c> pixels around it.</summary>
    public static Color[] BlurImage(Color[] originalPixels, int width, int height, int blurFactor, int passes)
    {
        Color[] result = [.. originalPixels];
        var next = new Color[result.Length];
        for (var pass = 0; pass < passes; pass++)
        {
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                    next[y * width + x] = CalculateAverage(result, x, y, width, height, blurFactor);
            }
            (result, next) = (next, result);
        }
        return result;
    }

    private static void BilinearScale(int start, int end)
    {
        // A source that is one pixel wide or high has no neighbour to blend with.
        var toRight = w > 1 ? 1 : 0;
        var toAbove = texColors.Length > w ? w : 0;
        for (var y = start; y < end; y++)
        {
            var row = (int)(y * ratioY);
            for (var x = 0; x < w2; x++)
            {
                var column = (int)(x * ratioX);
                var (at, across) = (row * w + column, x * ratioX - column);
                var lower = ColorLerpUnclamped(texColors[at], texColors[at + toRight], across);
                var upper = ColorLerpUnclamped(texColors[at + toAbove], texColors[at + toAbove + toRight], across);
                newColors[y * w2 + x] = ColorLerpUnclamped(lower, upper, y * ratioY - row);
            }
        }
    }

    private static Color ColorLerpUnclamped(Color c1, Color c2, float value) => Color.LerpUnclamped(c1, c2, value);

    private static Color CalculateAverage(Color[] pixels, int x, int y, int width, int height, int blurFactor)
    {
        var (sum, count) = (Color.Clear, 0);
        for (var row = Math.Max(y - blurFactor, 0); row <= Math.Min(y + blurFactor, height - 1); row++)
        {
            for (var column = Math.Max(x - blurFactor, 0); column <= Math.Min(x + blurFactor, width - 1); column++, count++)
                sum += pixels[row * width + column];
        }
        return new Color(sum.R / count, sum.G / count, sum.B / count, sum.A / count);
    }
}
