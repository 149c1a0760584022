/*
 * Draws images, shapes and meshes on a black background and samples single pixels of the snapshot.
 * Sample points are in canvas units from the middle and are chosen a little inside or outside an
 * edge, so a wrong cut, border or corner changes the colour found there. Some tests draw the same
 * graphic again after changing it, which also checks that the change reaches the next picture.
 * BowTie is a mesh graphic made for the winding and rebuild test.
 */
namespace Tavrin.Engine.Tests;

public sealed class GraphicTests
{
    // The quarters, in reading order: top-left, top-right, bottom-left, bottom-right.
    private static readonly Vector2[] Quarters = [new(-50f, 50f), new(50f, 50f), new(-50f, -50f), new(50f, -50f)];

    /// <summary>
    /// A radial fill starts at the top and runs clockwise: a quarter covers the top-right alone.
    /// Reversed, three quarters cover all but that one. A vertical fill rises from the bottom, an
    /// amount of 7 counts as full, and without a fill the amount is ignored.
    /// </summary>
    [Theory]
    [InlineData("None", false, 0f, "####")]
    [InlineData("Horizontal", false, 0f, "....")]
    [InlineData("Horizontal", false, 0.5f, "#.#.")]
    [InlineData("Horizontal", true, 0.5f, ".#.#")]
    [InlineData("Vertical", false, 0.5f, "..##")]
    [InlineData("Vertical", true, 0.5f, "##..")]
    [InlineData("Radial", false, 0.25f, ".#..")]
    [InlineData("Radial", true, 0.75f, "#.##")]
    [InlineData("Radial", false, 7f, "####")]
    public Task Images_and_shapes_fill_alike(string fill, bool isReversed, float amount, string expected) => Launch.Run(launch =>
    {
        var stage = new Stage();
        foreach (var image in new[] { new Image(), new ShapeImage { CornerRadius = 30f } })
        {
            (image.Fill, image.IsFillReversed, image.FillAmount) = (Enum.Parse<ImageFill>(fill), isReversed, amount);
            stage.Box().Add(image);
            var picture = launch.Snapshot();
            var marks = Quarters.Select(at => picture[Stage.At(at.X, at.Y)] == Color.White ? '#' : '.');
            Assert.Equal(expected, string.Concat(marks));
            // Removed at once, or the first white image would show through the gaps of the second.
            image.Node.DestroyNow();
        }
    });

    [Fact]
    public Task A_sprite_is_upright_and_tinted_and_keeps_its_border_when_sliced_and_filled() => Launch.Run(launch =>
    {
        var texture = new Texture(60, 60);
        // Rows count from the bottom, so the top 20 of the 60 are red. The yellow tint leaves red
        // as it is and turns white into the image's colour.
        texture.WritePixels([.. Enumerable.Range(0, 3600).Select(i => i / 60 >= 40 ? Stage.Red : Color.White)]);
        var sprite = new Sprite(texture) { Border = new SpriteBorder(24f) };
        var image = new Stage().Box(height: 600f).Add(new Image { Sprite = sprite, Color = new Color(1f, 1f, 0f) });

        var picture = launch.Snapshot();
        Assert.Equal([Stage.Red, image.Color], [picture[Stage.At(0f, 200f)], picture[Stage.At(0f, -200f)]]);

        (image.IsSliced, image.Fill, image.FillAmount) = (true, ImageFill.Horizontal, 0.5f);
        picture = launch.Snapshot();
        // Slicing keeps the 24-pixel border at the edge, so red shows 8 units below the top, while
        // at 200 the stretched middle, rows 24 to 36, is white under the tint. Stretched as a
        // whole, the sprite was red there.
        Assert.Equal(
            [Stage.Red, image.Color, Color.Black],
            [picture[Stage.At(-50f, 292f)], picture[Stage.At(-50f, 200f)], picture[Stage.At(50f, 200f)]]);
    });

    // A partial bar is drawn cut to its whole shape, so that every amount needs the same drawing program: the cut must
    // take nothing from a bar longer than its round end, and must hold in one that reaches on behind its start.
    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    public Task A_filled_bar_keeps_its_round_end_and_stays_in_its_own_shape(float lip) => Launch.Run(launch =>
    {
        var bar = new Stage().Box(width: 600f, height: 60f).Add(new ShapeImage
        {
            Color = Stage.Green,
            BottomColor = Stage.Red,
            CornerRadius = ShapeImage.FullyRound,
            LipHeight = lip,
            Fill = ImageFill.Horizontal,
            FillAmount = 0.5f,
        });
        // Half of 600 units runs from -300 to 0. The same bar is then made 300 wide, centred on
        // -150 and unfilled, so it covers the same stretch and must look the same.
        var half = launch.Snapshot();
        (bar.Fill, bar.Frame.SizeDelta, bar.Frame.AnchoredPosition) = (ImageFill.None, new Vector2(300f, 60f), new Vector2(-150f, 0f));
        var whole = launch.Snapshot();
        // The grid reaches 4 units past both ends and 2 past the top and bottom, so colour
        // spilling over the outline is caught too.
        for (var x = -304f; x <= 4f; x += 2f)
        {
            for (var y = -32f; y <= 32f; y += 2f)
                Near.Equal(whole[Stage.At(x, y)], half[Stage.At(x, y)], 0.02f);
        }

        // Shorter than its round end, it shows only where the whole bar would, cut at the start's curve.
        (bar.Fill, bar.Frame.SizeDelta, bar.Frame.AnchoredPosition, bar.FillAmount) = (ImageFill.Horizontal, new Vector2(600f, 60f), Vector2.Zero, 0.03f);
        var sliver = launch.Snapshot();
        // A fill of 0.03 is 18 units, from -300 to -282. The first point lies before the bar and
        // the third past the cut. The second is within the 18 units but about 37 from the centre
        // of the round end, whose radius is 30, so the curve must hide it.
        Assert.Equal([Color.Black, Color.Black, Color.Black], [sliver[Stage.At(-302f, 0f)], sliver[Stage.At(-296f, 26f)], sliver[Stage.At(-270f, 0f)]]);
        Assert.NotEqual(Color.Black, sliver[Stage.At(-286f, 0f)]);
    });

    [Fact]
    public Task A_faded_shape_does_not_show_its_lip_through_its_face() => Launch.Run(launch =>
    {
        var color = Stage.Red.WithAlpha(0.5f);
        new Stage().Box().Add(new ShapeImage { Color = color, CornerRadius = 40f, LipHeight = 20f, LipColor = Stage.Green });

        var picture = launch.Snapshot();
        // Half red over black and no trace of green: the lip must not be drawn beneath the face,
        // where a see-through face would mix the two.
        Near.Equal(new Color(0.5f, 0f, 0f), picture[Stage.At(0f, -60f)], 0.01f);
        Near.Equal(new Color(0f, 0.5f, 0f), picture[Stage.At(0f, -90f)], 0.01f);
        // The corner's circle is centred on (-60, 60) with radius 40, and this point is about 51
        // away, so it is cut off.
        Assert.Equal(Color.Black, picture[Stage.At(-96f, 96f)]);
    });

    /// <summary>
    /// The two wings are wound in opposite directions, so both show only if neither side of a
    /// triangle is dropped. Colour is stored in the vertices, which is why a new colour needs a new
    /// mesh; 280 lies outside the old wing and inside the resized one.
    /// </summary>
    [Fact]
    public Task A_mesh_shows_both_windings_and_is_rebuilt_for_a_new_colour_or_size() => Launch.Run(launch =>
    {
        var bowTie = new Stage().Box().Add(new BowTie { Color = Stage.Red });
        var picture = launch.Snapshot();
        Assert.Equal(
            [Stage.Red, Stage.Red, Color.Black],
            [picture[Stage.At(-80f, 0f)], picture[Stage.At(80f, 0f)], picture[Stage.At(0f, 80f)]]);

        bowTie.Color = Stage.Green;
        Assert.Equal(Stage.Green, launch.Snapshot()[Stage.At(80f, 0f)]);
        bowTie.Frame.Size = new Vector2(600f);
        Assert.Equal(Stage.Green, launch.Snapshot()[Stage.At(280f, 0f)]);
    });

    private sealed class BowTie : MeshGraphic
    {
        /// <summary>
        /// Joins the middle to the bottom and top corners of each side in the same order. Mirroring
        /// the side reverses the winding. The middle is the local origin, so the wings are even
        /// when the pivot is at the centre.
        /// </summary>
        protected override void BuildMesh(UIMesh mesh)
        {
            var middle = mesh.AddVertex(Vector2.Zero, Color);
            var (min, max) = (Frame.Rect.Min, Frame.Rect.Max);
            foreach (var x in new[] { min.X, max.X })
                mesh.AddTriangle(middle, mesh.AddVertex(min with { X = x }, Color), mesh.AddVertex(max with { X = x }, Color));
        }
    }
}
