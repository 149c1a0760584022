/*
 * Checks that a gradient background fills the view, colours its bands from the palette, and
 * replaces its mesh only when needed. Add builds the node with a camera and a palette of pure red,
 * green and blue, and the mesh is there as soon as it returns. The tests then look either at a
 * rendered picture or at the mesh itself.
 */
namespace Tavrin.Common.Tests;

public sealed class GradientBackgroundTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Theory]
    [InlineData(GradientType.LINEAR, false, 0f)]
    [InlineData(GradientType.LINEAR, true, 35f)]
    [InlineData(GradientType.RADIAL, false, 0f)]
    [InlineData(GradientType.RADIAL, true, 10f)]
    public Task Every_kind_covers_the_whole_view(GradientType type, bool isFixed, float angle) => Launch.Run(launch =>
    {
        launch.Host.DisplaySize = (270, 160);
        var background = Add(new GradientBackground { UseColorPalette = true, GradientType = type, IsFixed = isFixed, Angle = angle });
        background.camera.Node.LocalRotation = Quaternion.Euler(10, 40, 5);

        var kind = $"{type}-{(isFixed ? "fixed" : "turning")}".ToLowerInvariant();
        var picture = launch.Snapshot(Path.Combine(ContactSheetTests.PictureFolder, $"gradient-{kind}.png"));

        for (var i = 0; i < picture.Width * picture.Height; i++)
        {
            var (r, g, b, _) = picture[i % picture.Width, i / picture.Width];
            // Any palette colour, or a blend of two, has channels that add up to 1, so one sum
            // checks a pixel without knowing its band.
            Assert.Equal(1f, r + g + b, 0.02f);
        }
    });

    [Theory]
    [InlineData(GradientType.LINEAR, false, "RGBB")]
    [InlineData(GradientType.LINEAR, true, "BBGR")]
    [InlineData(GradientType.RADIAL, false, "GBBR")]
    [InlineData(GradientType.RADIAL, true, "BGRB")]
    public Task Each_band_takes_the_colour_of_one_of_its_edges(GradientType type, bool isReversed, string bands) => Launch.Run(_ =>
    {
        var background = Add(new GradientBackground { UseColorPalette = true, GradientType = type, IsFixed = true });

        // No frame is run after this, so the setter itself has to rebuild the mesh that is read
        // below.
        background.ReverseGradient = isReversed;

        // Each band is lifted above the one before it, and a triangle belongs to the band of its highest corner.
        var mesh = background.Node.Get<MeshFilter>().Mesh!;
        // GroupBy keeps the order in which bands first appear among the triangles, and Single
        // fails if a band mixes colours.
        var drawn = mesh.Triangles.Chunk(3).GroupBy(corners => corners.Max(corner => mesh.Vertices[corner].Y))
            .Select(band => band.SelectMany(corners => corners).Select(corner => mesh.Colors[corner]).Distinct().Single());
        // The position of a colour in the palette picks its letter, so a blended colour gives -1
        // and the lookup throws.
        Assert.Equal(bands, string.Concat(drawn.Select(color => "RGB"[background.colorPalette!.colors.IndexOf(color)])));
    });

    [Fact]
    public Task Only_a_real_change_replaces_the_mesh_and_an_empty_palette_leaves_none() => Launch.Run(launch =>
    {
        var background = Add(new GradientBackground { UseColorPalette = true });
        var filter = background.Node.Get<MeshFilter>();
        var first = filter.Mesh;

        // The angle is already 0, so this assignment must leave the mesh alone.
        background.Angle = 0f;
        Assert.Same(first, filter.Mesh);

        background.colorPalette!.colors = [];
        background.colorPalette.Validate();
        launch.Step();
        // The old mesh has to be destroyed and not just detached, or meshes would pile up with
        // each change.
        Assert.False(first.IsAlive);
        Assert.Null(filter.Mesh);
    });

    private static GradientBackground Add(GradientBackground background)
    {
        background.camera = new SceneNode("Camera").Add<Camera>();
        background.colorPalette = new ColorPalette { colors = [Red, Green, Blue] };
        var node = new SceneNode("Background");
        // The filter and renderer join the node before the background, which needs the filter for
        // its mesh as soon as it is added.
        node.Add<MeshFilter>();
        node.Add<MeshRenderer>();
        return node.Add(background);
    }
}
