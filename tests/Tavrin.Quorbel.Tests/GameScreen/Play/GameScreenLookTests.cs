/*
 * Starts the game at a fixed display size, takes a snapshot and measures colours in the part of it
 * that a node covers. ScreenRect turns the node's corners into pixel positions, Contrast compares
 * light and dark pixels in an area, and Luminance gives the lightness of each one. Animations have
 * to be at rest or held before the snapshot, as the picture shows a single moment.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>What the game screen draws, read from its pixels.</summary>
public sealed class GameScreenLookTests
{
    // Large text reads when its light and dark differ by three to one.
    private const float Readable = 3f;

    [Fact]
    public Task Nothing_shows_through_the_score_bar_s_track() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        launch.Host.DisplaySize = (540, 960);
        var bar = launch.StartGame().scoreProgressBar;
        var picture = launch.Snapshot();

        // Either side of the label, within the track's rounded ends.
        var (low, high) = ScreenRect(bar.progressBar.Node);
        // The spans run from 6 to 30 and from 70 to 94 percent of the bar's width, so a bar 400
        // pixels wide gives about 96 columns on each side. Each column is read 8 pixels above and
        // below the middle.
        var middle = (low.Y + high.Y) / 2f;
        var colours = new[] { (0.06f, 0.3f), (0.7f, 0.94f) }
            .SelectMany(span => Enumerable.Range((int)Scalar.Lerp(low.X, high.X, span.Item1), (int)((span.Item2 - span.Item1) * (high.X - low.X))))
            .SelectMany(x => new[] { picture[x, (int)middle - 8], picture[x, (int)middle + 8] })
            .Select(colour => (colour.R, colour.G, colour.B))
            .ToArray();
        // An even track has nearly the same blue everywhere, so whatever shows through it widens
        // the gap between the largest and the smallest value.
        var spread = colours.Max(colour => colour.B) - colours.Min(colour => colour.B);
        Assert.True(spread < 0.02f, $"The track's blue varies by {spread:0.000} along it.");
    });

    // The fill's edge stops at the middle of the label, or the label stands on the track alone, or on the fill alone.
    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    [InlineData(500)]
    public Task The_score_bar_s_label_reads_over_the_track_and_over_the_fill(int score) => Launch.Run(GameLaunch.Setup(), launch =>
    {
        launch.Host.DisplaySize = (540, 960);
        var bar = launch.StartGame().scoreProgressBar;
        bar.SetProgress(score, 500);
        launch.Step();
        var picture = launch.Snapshot();

        var (low, high) = ScreenRect(bar.scoreLabel.Node);
        var (middle, edge) = ((low.X + high.X) / 2f, Scalar.Lerp(low.X, high.X, score / 500f));
        // Splits the 80 pixels around the label's middle at the fill's edge, staying 4 pixels
        // clear of it. At 250 this gives two spans of 36 pixels, one on the fill and one on the
        // track. Measured together, the two backgrounds could pass for the contrast of the text.
        foreach (var (from, to) in new[] { (middle - 40f, MathF.Min(middle + 40f, edge - 4f)), (MathF.Max(middle - 40f, edge + 4f), middle + 40f) })
        {
            // At 0 or 500 one of the spans is empty or negative, and only the other is measured.
            if (to - from < 10f)
                continue;
            var contrast = Contrast(picture, from, to, Scalar.Lerp(low.Y, high.Y, 0.25f), Scalar.Lerp(low.Y, high.Y, 0.75f));
            Assert.True(contrast >= Readable, $"At {score}/500, the label between x {from:0} and {to:0} shows a contrast of {contrast:0.0}.");
        }
    });

    [Fact]
    public Task The_combo_pill_s_text_reads_while_the_shine_crosses_it() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        launch.Host.DisplaySize = (540, 960);
        var score = launch.StartGame().wordScoreView;
        score.UpdateView(12, 18);
        var combo = score.totalComboMultiplierView;
        // The order matters: the entrance ends, the punch is triggered without its sparks left in
        // the picture, and the glint plays out. Only then are the scale and the glint's progress
        // set by hand, so that the shine stands still halfway across the text.
        launch.Advance(1.0);
        combo.UpdatePunchScaleAnimation(false);
        combo.comboStrengthSparkfen.StopEmission();
        combo.comboStrengthSparkfen.Clear();
        launch.Until(() => !combo.punchScaleGlint.IsPlaying);
        combo.punchScaleTransform.LocalScale = Vector3.One;
        combo.punchScaleGlint.Progress = 0.5f;
        var picture = launch.Snapshot();

        var (low, high) = ScreenRect(combo.comboMultiplierText.Node);
        var middle = (low.X + high.X) / 2f;
        var contrast = Contrast(picture, middle - 16f, middle + 16f, Scalar.Lerp(low.Y, high.Y, 0.3f), Scalar.Lerp(low.Y, high.Y, 0.7f));
        Assert.True(contrast >= Readable, $"Under the shine, the text shows a contrast of {contrast:0.0}.");
    });

    private static (Vector2 Low, Vector2 High) ScreenRect(SceneNode node)
    {
        var corners = node.Frame!.WorldCorners;
        return (Camera.Main!.WorldToScreen(corners.BottomLeft).XY, Camera.Main.WorldToScreen(corners.TopRight).XY);
    }

    // Between the lightest and the darkest of an area, leaving out the few extremes that a stray pixel makes.
    private static float Contrast(Picture picture, float left, float right, float bottom, float top)
    {
        var lightness = new List<float>();
        for (var x = (int)left; x < right; x++)
        {
            for (var y = (int)bottom; y < top; y++)
                lightness.Add(Luminance(picture[x, y]));
        }
        lightness.Sort();
        // With 200 pixels sorted, this compares about the 194th with the 6th. The 0.05 on both
        // sides keeps black from dividing by zero and makes white on black 1.05 / 0.05 = 21. The
        // area must hold at least one pixel, or the index fails.
        return (lightness[(int)(lightness.Count * 0.97f)] + 0.05f) / (lightness[(int)(lightness.Count * 0.03f)] + 0.05f);
    }

    private static float Luminance(Color colour)
    {
        // Undoes the sRGB curve before the channels are weighted, as their stored values do not
        // grow evenly with light: 0.5 becomes about 0.21.
        static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);
    }
}
