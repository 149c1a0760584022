namespace Tavrin.Engine;

/// <summary>How a mesh is shaded. Its colour is the product of the material's, the vertices' and the renderer's tint.</summary>
public sealed class Material : EngineObject
{
    private static readonly Dictionary<string, int> PropertyIds = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Lights the mesh from above the viewer. A face turned straight to the viewer keeps its true colour; those turned up grow
    /// lighter, and those turned down grow deeper and warmer.
    /// </summary>
    public bool IsLit { get; set; }

    /// <summary>From 0 (matt) to 1: the strength of a lit mesh's highlights, and of the sheen on its upper half.</summary>
    public float Gloss { get; set; } = 0.7f;

    /// <summary>Draws the backs of triangles too.</summary>
    public bool IsDoubleSided { get; set; }

    /// <summary>
    /// Paints over whatever is there and hides nothing drawn after it, which spares the depth test of every sample: for a
    /// backdrop that is drawn first.
    /// </summary>
    public bool IgnoresDepth { get; set; }

    /// <summary>The number that stands for a shader property's name throughout this launch.</summary>
    public static int PropertyId(string name)
    {
        PropertyIds.TryAdd(name, PropertyIds.Count + 1);
        return PropertyIds[name];
    }
}
