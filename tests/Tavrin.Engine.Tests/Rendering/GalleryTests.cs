/*
 * Renders contact sheets of graphics, effects and noise, saves them as PNG files and checks that
 * no cell stays empty. CentreOf lays out a grid, Cell builds a captioned card with a box named
 * Item, and a test puts its graphic into that box. ShowsSomething then looks at the same area of
 * the snapshot for pixels that differ from the card. Cell and ShowsSomething both rely on CentreOf
 * and on the cell size, so the layout and the check have to change together.
 */
namespace Tavrin.Engine.Tests;

/// <summary>Draws every kind of graphic and effect side by side, to be looked at, and checks that each shows.</summary>
public sealed class GalleryTests
{
    /// <summary>
    /// In canvas units, which are twice as fine as picture pixels: three columns take 1020 of 1080,
    /// six rows 1800 of 1920.
    /// </summary>
    private const float CellWidth = 340f, CellHeight = 300f;

    private static readonly Color Card = Color.FromRgb(0x2c3a86), Cream = Color.FromRgb(0xfbebcd);
    private static readonly Color Gold = Color.FromRgb(0xffcd4d), Coral = Color.FromRgb(0xff9466), Teal = Color.FromRgb(0x14939f);

    /// <summary>
    /// Supplies the style that the rich text cell names in its style tag; the key must match the
    /// tag.
    /// </summary>
    private static readonly Dictionary<string, TextStyle> Styles = new()
    {
        ["Title"] = new TextStyle { Scale = 1.4f, Color = Gold },
    };

    /// <summary>Where the pictures of the drawing tests are kept, beside the tests themselves.</summary>
    public static string PictureFolder => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures")).FullName;

    [Fact]
    public Task Every_graphic_and_effect_draws_in_its_own_cell() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var board = Texture(64, (x, y) => (x / 16 + y / 16) % 2 == 0 ? Cream : Teal);
        // The coral edge is 12 pixels wide to match the SpriteBorder below, so slicing keeps it
        // whole.
        var frame = Texture(60, (x, y) => x < 12 || y < 12 || x >= 48 || y >= 48 ? Coral : Cream);
        var framed = new Sprite(frame) { Border = new SpriteBorder(12f) };

        (string Name, Action<SceneNode> Draw)[] cells =
        [
            ("image", cell => cell.Add(new Image { Sprite = new Sprite(board) })),
            ("sliced", cell => cell.Add(new Image { Sprite = framed, IsSliced = true })),
            ("filled across", cell => cell.Add(new Image { Color = Gold, Fill = ImageFill.Horizontal, FillAmount = 0.6f })),
            ("filled upwards", cell => cell.Add(new Image { Color = Gold, Fill = ImageFill.Vertical, FillAmount = 0.6f })),
            ("filled round", cell => cell.Add(new Image { Color = Gold, Fill = ImageFill.Radial, FillAmount = 0.7f })),
            ("sliced and filled", cell => cell.Add(new Image
            {
                Sprite = framed, IsSliced = true, Fill = ImageFill.Radial, FillAmount = 0.4f, IsFillReversed = true,
            })),
            ("rounded with a lip", cell => cell.Add(
                new ShapeImage { Color = Cream, CornerRadius = 40f, LipHeight = 24f, LipColor = Coral })),
            ("disc with an outline", cell => cell.Add(new ShapeImage
            {
                Color = Teal, CornerRadius = ShapeImage.FullyRound, OutlineWidth = 10f, OutlineColor = Cream, BottomColor = Card,
            })),
            ("mesh of its own", cell => cell.Add(new Star { Color = Gold })),
            ("plain text", cell => cell.Add(new PlainText { Text = "Déjà vu ∞", FontSize = 56f, Color = Cream })),
            ("rich text", cell => cell.Add(new GlyphicText
            {
                Text = "<b>Bold</b> <color=#ff9466>colour</color>\n<size=\"110%\">larger</size> <style=\"Title\">Title</style>\n"
                    + "<link=\"more\"><color=#14939f>a link</color></link>",
                Styles = Styles,
                FontSize = 44f,
                Alignment = TextAlignment.Center,
                Color = Cream,
            })),
            ("shrunk to fit", cell => cell.Add(
                new GlyphicText { Text = "ANTICONSTITUTIONNELLEMENT", FontSize = 120f, ShrinksToFit = true, Color = Cream })),
            ("drop shadow", cell =>
            {
                cell.Add(new ShapeImage { Color = Cream, CornerRadius = 30f });
                cell.Add(new UmbrelShadow
                {
                    Color = Color.Black.WithAlpha(0.6f), OffsetDistance = 24f, OffsetAngle = -45f, Size = 30f,
                });
            }),
            ("shine", cell =>
            {
                cell.Add(new ShapeImage { Color = Coral, CornerRadius = 30f });
                // Progress is set by hand without Play, so the shine stands in the middle whatever
                // time passes.
                cell.Add(new Glint { Progress = 0.5f, Brightness = 0.8f });
            }),
            ("colour fill", cell =>
            {
                cell.Add(new Image { Sprite = new Sprite(board) });
                cell.Add(new ColorFill { Factor = 0.6f });
            }),
            ("hole", cell =>
            {
                var target = stage.Box(width: 90f, height: 90f, parent: cell);
                cell.Add(new Image { Color = Teal });
                var hole = stage.Box(width: CellWidth - 40f, height: CellHeight - 80f, parent: cell);
                hole.Add(new Image { Color = Cream });
                var mask = hole.Add<HoleMask>();
                (mask.FitTarget, mask.CornerRadius) = (target.Frame, 45f);
            }),
            ("particles", cell =>
            {
                cell.Add(new ParticleEmitter { StartSpeed = 120f, Lifetime = 2f, Colors = [Gold, Coral, Cream] });
                cell.Add(new Sparkfen { Shape = ParticleShape.Sparkle }).StartEmission();
            }),
            ("screen read back", cell =>
            {
                // The checked image of the first cell, as it was at the end of a frame.
                var copy = new Texture(100, 80, hasAlpha: false);
                IEnumerator<Wait> Read()
                {
                    // Runs for as long as the image lives and takes a fresh copy each frame, after
                    // drawing is done.
                    while (true)
                    {
                        yield return Wait.EndOfFrame;
                        copy.ReadScreen(Stage.At(CentreOf(0).X - 100f, CentreOf(0).Y - 60f));
                        copy.Upload();
                    }
                }
                cell.Add(new Image { Sprite = new Sprite(copy) }).StartCotask(Read());
            }),
        ];

        var backdrops = cells.Select((cell, i) => Cell(stage, i, cell.Name)).ToList();
        foreach (var ((_, draw), backdrop) in cells.Zip(backdrops))
            draw(backdrop.Node.FindChild("Item")!);
        // Frames must really be drawn during the second that follows, or the screen copy would
        // have nothing to read; the same second lets particles appear.
        launch.DrawsFrames = true;
        launch.Advance(1);
        var picture = launch.Snapshot(Path.Combine(PictureFolder, "graphics.png"));

        Assert.All(cells.Select((cell, i) => (cell.Name, i)), cell => Assert.True(
            ShowsSomething(picture, cell.i), $"Nothing shows in the cell of the {cell.Name}."));
    });

    [Fact]
    public Task Each_kind_of_noise_draws_a_picture_of_its_own() => Launch.Run(launch =>
    {
        var stage = new Stage();
        Stipple[] noises =
        [
            .. Enum.GetValues<NoiseKind>().Select(kind => new Stipple(7) { Kind = kind, Frequency = 0.05f }),
            new(7) { Kind = NoiseKind.Cellular, Frequency = 0.05f, CellResult = CellResult.Distance2Sub },
            new(7) { Kind = NoiseKind.Cellular, Frequency = 0.05f, CellResult = CellResult.NoiseLookup, Lookup = new Stipple(3) },
        ];
        // GetNames and GetValues list an enum in the same order, so captions match the noises by
        // index; the last two must follow the order of the extra entries above.
        string[] captions = [.. Enum.GetNames<NoiseKind>(), "cells, distance apart", "cells, looked up"];

        // At a frequency of 0.05, 100 pixels span five noise units, enough to show a pattern.
        var textures = noises.Select(noise => Texture(100, (x, y) => Grey(noise.Sample(new Vector2(x, y))))).ToList();
        foreach (var (texture, i) in textures.Select((texture, i) => (texture, i)))
            Cell(stage, i, captions[i]).Node.FindChild("Item")!.Add(new Image { Sprite = new Sprite(texture) });
        var picture = launch.Snapshot(Path.Combine(PictureFolder, "noise.png"));

        Assert.All(
            Enumerable.Range(0, noises.Length), i => Assert.True(ShowsSomething(picture, i), $"{captions[i]} shows nothing."));
        // The pictures are grey, so the red channel at two decimals describes them fully enough to
        // tell whether two are alike.
        var patterns = textures.Select(texture => string.Concat(texture.ReadPixels().Select(pixel => $"{pixel.R:F2}"))).ToList();
        Assert.Equal(patterns.Count, patterns.Distinct().Count());

        // Maps the noise range of -1 to 1 onto 0 to 1, so that 0 becomes middle grey and -0.5
        // becomes 0.25.
        static Color Grey(float value) => new(0.5f + 0.5f * value, 0.5f + 0.5f * value, 0.5f + 0.5f * value);
    });

    /// <summary>A card with a caption and, in its upper part, a box for the item.</summary>
    private static UIFrame Cell(Stage stage, int index, string caption)
    {
        var centre = CentreOf(index);
        var card = stage.Box(centre.X, centre.Y, CellWidth - 10f, CellHeight - 10f);
        card.Add(new ShapeImage { Color = Card, CornerRadius = 16f });
        // The item takes 280 by 200 units and reaches down to -80, clear of the caption, whose box
        // starts at -100.
        stage.Box(0f, 20f, CellWidth - 60f, CellHeight - 100f, card).Name = "Item";
        stage.Box(0f, -CellHeight / 2f + 30f, CellWidth, 40f, card).Add(new PlainText
        {
            Text = caption,
            FontSize = 26f,
            Color = Cream,
            Alignment = TextAlignment.Center,
        });
        return card.Frame!;
    }

    /// <summary>The middle of a cell, in canvas units from the middle of the screen. Cells fill three to a row.</summary>
    private static Vector2 CentreOf(int index) => new((index % 3 - 1) * CellWidth, (2.5f - index / 3) * CellHeight);

    /// <summary>
    /// Samples every second pixel both ways and counts those that differ from the card's colour.
    /// The item area is 140 by 100 pixels, which makes 3500 samples, and more than a fiftieth of
    /// them, 70, must differ. An item in the colour of the card would count as empty.
    /// </summary>
    private static bool ShowsSomething(Picture picture, int index)
    {
        // The 20 matches the upward shift of the Item box in Cell.
        var centre = Stage.At(CentreOf(index).X, CentreOf(index).Y + 20f);
        // Half the item's 280 by 200 canvas units, since a picture pixel covers two units.
        var (width, height) = ((int)(CellWidth / 2f - 30f), (int)(CellHeight / 2f - 50f));
        var shown = 0;
        for (var y = -height / 2; y < height / 2; y += 2)
        {
            for (var x = -width / 2; x < width / 2; x += 2)
                shown += Near(picture[(int)centre.X + x, (int)centre.Y + y], Card) ? 0 : 1;
        }
        return shown > width * height / 4 / 50;
    }

    /// <summary>
    /// Compares the summed difference of the three channels, so small rounding passes; alpha is
    /// ignored.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.03f;

    /// <summary>
    /// Calls the function row by row: with a size of 60, pixel 61 is x = 1, y = 1.
    /// </summary>
    private static Texture Texture(int size, Func<int, int, Color> color)
    {
        var texture = new Texture(size, size);
        texture.WritePixels([.. Enumerable.Range(0, size * size).Select(i => color(i % size, i / size))]);
        return texture;
    }

    /// <summary>
    /// A five-pointed star, built as a fan of triangles around its middle.
    /// </summary>
    private sealed class Star : MeshGraphic
    {
        protected override void BuildMesh(UIMesh mesh)
        {
            var (centre, radius) = (Frame.Rect.Center, MathF.Min(Frame.Rect.Size.X, Frame.Rect.Size.Y) / 2f);
            var middle = mesh.AddVertex(centre, Color);
            // Turns are fractions of a full circle, with 0 pointing up and growing clockwise.
            int Corner(float turn, float reach) =>
                mesh.AddVertex(centre + reach * new Vector2(MathF.Sin(turn * MathF.Tau), MathF.Cos(turn * MathF.Tau)), Color);
            // Steps through the tips at 0, 0.2, 0.4, 0.6 and 0.8 of a turn. The inner corners lie
            // a tenth of a turn to either side at 0.4 of the radius, so neighbouring points meet
            // there, each with vertices of its own.
            for (var point = 0f; point < 1f; point += 0.2f)
            {
                var (before, tip, after) =
                    (Corner(point - 0.1f, radius * 0.4f), Corner(point, radius), Corner(point + 0.1f, radius * 0.4f));
                mesh.AddTriangle(middle, before, tip);
                mesh.AddTriangle(middle, tip, after);
            }
        }
    }
}
