namespace Tavrin.Engine;

/// <summary>Draws the mesh of its node's <see cref="MeshFilter"/>. Meshes cast no shadows.</summary>
public sealed class MeshRenderer : Drawable, IRenderer
{
    private static readonly Material Plain = new() { Name = "Plain" };

    private MeshFilter? filter;

    /// <summary>Shared between renderers. Without one, the mesh shows its vertex colours, unlit.</summary>
    public Material? Material { get; set; }

    /// <summary>Colours or fades this one mesh, whoever else uses its material.</summary>
    public Color Tint { get; set; } = Color.White;

    public Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);

    protected override Vector3 SortingPoint => Node.LocalToWorld.TransformPoint(Mesh?.Bounds.Center ?? Vector3.Zero);

    private Mesh? Mesh => (filter.IsAlive ? filter : filter = Node.Find<MeshFilter>())?.Mesh;

    protected override void Draw(IDrawSurface surface, Camera camera)
    {
        if (Mesh is { IsAlive: true } mesh)
            surface.DrawMesh(mesh, Material ?? Plain, Tint, Node.LocalToWorld, camera);
    }
}
