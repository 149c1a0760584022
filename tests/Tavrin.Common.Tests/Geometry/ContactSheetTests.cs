/*
 * Renders a grid of meshes in one picture and then samples that picture to prove that each mesh
 * can be seen. Show and Place give a mesh its slot, and the world position of the slot is kept in
 * a list. After the snapshot the camera projects those positions to pixels, and Covered measures
 * how much there differs from the backdrop. A slot left empty serves as the counter-check.
 */
namespace Tavrin.Common.Tests;

/// <summary>Draws every shape lit and turned, beside an outline, to be looked at, and checks that each shows.</summary>
public sealed class ContactSheetTests
{
    private const int Columns = 4;
    private const float Spacing = 1.6f, Distance = 13f;

    private static readonly Color Tile = Color.FromRgb(0xfbebcd), Edge = Color.FromRgb(0xff9466);
    private static readonly Color Backdrop = Color.FromRgb(0x22245f);

    /// <summary>Where the pictures of the drawing tests are kept, beside the tests themselves.</summary>
    public static string PictureFolder => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures")).FullName;

    [Fact]
    public Task Every_shape_and_an_outline_show_lit_where_they_stand() => Launch.Run(launch =>
    {
        var camera = new SceneNode("Camera").Add(new Camera { Background = Backdrop, FieldOfView = 50f });
        List<(string Name, Func<MeshDefinition> Make)> shapes =
        [
            .. SolidTests.Solids.Select(solid => (solid.Key, solid.Value.Make)),
            ("plane", () => new Plane(6, 6)),
            ("circle", () => new Circle(24, 3)),
            ("curved plane", () => new CurvedPlane()),
        ];

        var places = new List<Vector3>();
        foreach (var (name, make) in shapes)
        {
            // Flat shapes face up and would be seen edge-on, so they are tipped much further
            // towards the camera than the solids.
            var isFlat = name is "plane" or "circle" or "curved plane";
            var turn = isFlat ? Quaternion.Euler(-70f, 20f, 0f) : Quaternion.Euler(25f, 35f, 10f);
            places.Add(Show(name, make().GenerateMesh(), places.Count, turn));
        }

        var rock = new SceneNode("Rock").Add(new MeshFilter { Mesh = new SubdividedCube(new(3, 3, 3)).GenerateMesh() });
        rock.Node.Add(new MeshRenderer { Material = new Material { IsLit = true, Color = Tile } });
        // The rock takes its place before Build, because the outline becomes a node beside it with
        // a position of its own.
        Place(rock.Node, places.Count, Quaternion.Euler(25f, 35f, 10f), 0.8f);
        new OutlineBuilder().SetMeshFilter(rock).SetSize(0.2f).SetMaterial(new Material { Color = Edge }).Build();
        places.Add(rock.Node.Position);

        var picture = launch.Snapshot(Path.Combine(PictureFolder, "shapes.png"));

        // Zip pairs by order and stops at the shorter list, so the names must follow the order in
        // which places was filled, with the rock last.
        var names = shapes.Select(shape => shape.Name).Append("outlined cube").ToList();
        Assert.All(names.Zip(places), shape =>
            Assert.True(Covered(picture, camera.WorldToScreen(shape.Second).XY) > 0.05f, $"The {shape.First} hardly shows."));
        // The next free slot must show pure backdrop; otherwise a stray mesh or a wrong projection
        // could pass for a shape.
        var empty = new SceneNode("Empty");
        Place(empty, places.Count, Quaternion.Identity, 1f);
        Assert.Equal(0f, Covered(picture, camera.WorldToScreen(empty.Position).XY));
    });

    /// <summary>Puts a mesh in its slot, scaled to fit it.</summary>
    private static Vector3 Show(string name, Mesh mesh, int slot, Quaternion turn)
    {
        var node = new SceneNode(name);
        node.Add(new MeshFilter { Mesh = mesh });
        node.Add(new MeshRenderer { Material = new Material { IsLit = true, Color = Tile } });
        // The longest side becomes 1.1 units, which leaves a gap within the spacing of 1.6.
        Place(node, slot, turn, 1.1f / MathF.Max(mesh.Bounds.Size.X, MathF.Max(mesh.Bounds.Size.Y, mesh.Bounds.Size.Z)));
        // A mesh need not be centred on its origin, so the node moves back by the scaled and
        // turned centre, and the value returned is the slot itself.
        node.Position -= Vector3.Transform(mesh.Bounds.Center * node.LocalScale, turn);
        return node.Position + Vector3.Transform(mesh.Bounds.Center * node.LocalScale, turn);
    }

    private static void Place(SceneNode node, int slot, Quaternion turn, float scale)
    {
        // The 4 stands for the three flat shapes and the rock, and the rest rounds up to whole
        // rows. Adding a shape to the sheet means raising it.
        var rows = (SolidTests.Solids.Count + 4 + Columns - 1) / Columns;
        // Slots fill from the top left: slot 0 gets column -1.5, so x is -2.4, and slot 5 gets
        // column -0.5 in the second row.
        var (column, row) = (slot % Columns - (Columns - 1) / 2f, (rows - 1) / 2f - slot / Columns);
        node.Position = new Vector3(column * Spacing, row * Spacing, Distance);
        (node.LocalRotation, node.LocalScale) = (turn, new Vector3(scale));
    }

    /// <summary>The share of the pixels around a point that are not the backdrop.</summary>
    private static float Covered(Picture picture, Vector2 centre)
    {
        // The loops take 21 by 21 samples, 441 in all, so a share above 0.05 needs at least 23 of
        // them. The point must lie 20 pixels or more inside the picture.
        var (shown, all) = (0, 0);
        for (var y = -20; y <= 20; y += 2)
        {
            for (var x = -20; x <= 20; x += 2, all++)
            {
                var pixel = picture[(int)centre.X + x, (int)centre.Y + y];
                var difference = Vector3.Abs(new Vector3(pixel.R - Backdrop.R, pixel.G - Backdrop.G, pixel.B - Backdrop.B));
                shown += difference.X + difference.Y + difference.Z > 0.03f ? 1 : 0;
            }
        }
        return (float)shown / all;
    }
}
