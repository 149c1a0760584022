namespace Tavrin.Engine;

/// <summary>Gives a node its shape, which a <see cref="MeshRenderer"/> on the same node draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>Shared, not copied: whoever made the mesh destroys it.</summary>
    public Mesh? Mesh { get; set; }
}
