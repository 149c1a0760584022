/*
 * Copies a mesh filter's mesh through MeshOutlineBuilder and shows the inflated copy on a new node
 * beside the source. The setters return the builder so that calls chain, and Build reads whatever
 * they last stored.
 */
namespace Tavrin.Common;

/// <summary>Gives a mesh in the scene an outline, on a sibling node.</summary>
public sealed class OutlineBuilder(MeshFilter? meshFilter = null, float size = 0f)
{
    public Material? Material { get; set; }

    public MeshFilter? MeshFilter { get; set; } = meshFilter;

    /// <inheritdoc cref="MeshOutlineBuilder.Size"/>
    public float Size { get; set; } = size;

    public OutlineBuilder SetMeshFilter(MeshFilter meshFilter)
    {
        MeshFilter = meshFilter;
        return this;
    }

    public OutlineBuilder SetSize(float size)
    {
        Size = size;
        return this;
    }

    public OutlineBuilder SetMaterial(Material material)
    {
        Material = material;
        return this;
    }

    /// <summary>
    /// Each call makes another node and mesh and keeps no reference to either, so the caller must
    /// destroy both.
    /// </summary>
    public MeshFilter Build()
    {
        if (!MeshFilter.IsAlive)
            throw new Exception("Cannot build without MeshFilter");
        if (!MeshFilter.Mesh.IsAlive)
            throw new Exception("MeshFilter has no sharedMesh, canoot build outline from null");

        var mesh = new MeshOutlineBuilder(MeshFilter.Mesh, Size).Build();
        var source = MeshFilter.Node;
        // Sharing the parent and local transform makes the copy coincide with the source. It is
        // copied once, so later moves are not followed. The node's scale also multiplies Size: 0.1
        // under scale 2 shows as 0.2.
        var node = new SceneNode(source.Name + "_outline", source.Parent)
        {
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        node.Add(new MeshRenderer { Material = Material });
        return node.Add(new MeshFilter { Mesh = mesh });
    }
}
