/*
 * Checks the ways a mesh reaches the scene: a branch grown from another shape's rim, a builder
 * that follows its settings, and an outline made around a mesh. The first works on bare
 * definitions, while the other two run inside a launch because they need scene nodes.
 */
namespace Tavrin.Common.Tests;

public sealed class MeshBuildingTests
{
    [Fact]
    public void A_branch_starts_exactly_on_the_rim_that_it_is_given()
    {
        var rim = new CurvedFrustum(bottomType: ExtremityType.Flat).GetCylinderStartVerticesPosAndDirection(out var at, out var away, 3, 0.5f, 0f);

        var mesh = new CurvedFrustumSettings().BuildFromStartVertices(Matrix4.Identity, rim, new Linear(at, at + away)).GenerateMesh();

        Near.Equal(Vector3.Right, away, 0.3f);
        // The comparison is exact, since even a small difference would leave a crack at the joint.
        // A block 3 vertices wide has a rim of 8, repeated over 30 rings.
        Assert.Equal(rim, mesh.Vertices[..8]);
        Assert.Equal(8 * 30, mesh.VertexCount);
    }

    [Fact]
    public Task The_builder_rebuilds_when_it_moves_or_its_settings_change_and_only_then() => Launch.Run(launch =>
    {
        var settings = new CurvedPlaneSettings { Name = "Ribbon", hasOutline = true, outlineThickness = 2f };
        var builder = new SceneNode("Builder").Add(new MeshDefinitionBuilder { settings = settings });
        launch.Step();
        var first = Built();
        launch.Step(3);
        Assert.Same(first, Built());

        builder.Node.Position = Vector3.Up;
        launch.Step();
        var bounds = Built().Get<MeshFilter>().Mesh!.Bounds;
        var outline = bounds.Transformed(Built().FindChild("outline")!.LocalToWorld);
        Near.Equal(new Vector3(2.5f, 1f, 3f), outline.Center);
        // The thickness of 2 is added to the length of the box's diagonal, not to each side.
        Assert.Equal(bounds.Size.Length() + 2f, outline.Size.Length(), 1e-3f);

        settings.hasOutline = false;
        settings.Validate();
        launch.Step();
        Assert.Empty(Built().Children);

        // Single also proves that a rebuild removes the root it made before.
        static SceneNode Built() => Scene.Roots.Single(root => root.Name == "Ribbon").FindChild("gfx")!;
    });

    [Fact]
    public Task The_outline_of_a_hard_edged_cube_stays_closed_and_faces_inwards() => Launch.Run(_ =>
    {
        var rock = new SceneNode("Parent").AddChild("Rock").Add(new MeshFilter { Mesh = new SubdividedCube().GenerateMesh() });
        rock.Node.Position = Vector3.One;

        // A corner moves √3 along its diagonal, which is 1 on each axis, so 0.5 becomes 1.5.
        var outline = new OutlineBuilder().SetMeshFilter(rock).SetSize(MathF.Sqrt(3f)).Build();

        Assert.Equal(("Rock_outline", rock.Node.Parent, Vector3.One), (outline.Name, outline.Node.Parent, outline.Node.Position));
        // Normals against the position mean that the faces look inwards, so with back faces culled
        // just the far side shows, as a rim around the mesh.
        Assert.All(outline.Mesh!.Vertices.Zip(outline.Mesh.Normals), pair => Assert.True(Vector3.Dot(pair.First, pair.Second) < 0f));
        Assert.All(outline.Mesh.Vertices, vertex => Near.Equal(new Vector3(1.5f), Vector3.Abs(vertex)));
    });
}
