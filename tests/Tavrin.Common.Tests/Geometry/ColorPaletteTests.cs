/*
 * Checks that a palette fill spaces its colours evenly and that lookups stay in range.
 */
namespace Tavrin.Common.Tests;

public sealed class ColorPaletteTests
{
    [Fact]
    public void A_fill_blends_between_its_ends_and_requests_are_clamped()
    {
        var palette = new ColorPalette { colors = [Color.Black, default, default, default, Color.White] };
        var changes = 0;
        palette.OnChanged += _ => changes++;

        palette.FillTilesWithColorLerp(0, 5);
        palette.FillTilesWithColorLerp(0, 4);

        Assert.Equal(1, changes);
        // The integer 1 is a tile index; 0.99f is a ratio and lands on tile 3, at 0.75.
        Assert.Equal([0f, 0.25f, 0.75f, 1f], [palette.GetColor(-5).R, palette.GetColor(1).R, palette.GetColor(0.99f).R, palette.GetColor(99).R]);
    }
}
