namespace Tavrin.Common;

/// <summary>The parameters of one shape, and how to turn that shape into a node that draws it.</summary>
public abstract class AMeshDefinitionSettings : DataSheet
{
    public Material? material;

    /// <summary>Flat shading, by giving each triangle its own vertices.</summary>
    public bool hardenEdge = true;

    public bool hasOutline;
    public bool useUInt32ForTriangles;
    public Color outlineColor = Color.Black;
    public Material? outlineMaterial;

    /// <summary>How much longer the diagonal of the outline's bounding box is than that of the mesh.</summary>
    public float outlineThickness = 1f;

    public event Action<AMeshDefinitionSettings>? OnChanged;

    /// <summary>Makes a node that draws whichever mesh the returned filter is given.</summary>
    public static MeshFilter CreateMeshRenderer(Material? material)
    {
        var node = new SceneNode("");
        node.Add(new MeshRenderer { Material = material });
        return node.Add<MeshFilter>();
    }

    /// <summary>Rescales the node and moves it so that the pivot stays put. The move follows the ratio of the X scales alone.</summary>
    public static void ScaleAround(SceneNode target, Vector3 pivot, Vector3 newScale)
    {
        target.LocalPosition = pivot + (target.LocalPosition - pivot) * (newScale.X / target.LocalScale.X);
        target.LocalScale = newScale;
    }

    public MeshDefinition Build() => Build(Matrix4.Identity);

    public virtual MeshDefinition Build(Matrix4 matrix4X4) => throw new NotImplementedException();

    public virtual SceneNode BuildTransform(Matrix4 matrix4X4) => BuildTransform(Build(matrix4X4), material, Name);

    /// <summary>Consumes the definition, and gives a root node that draws it, with the outline as its child.</summary>
    public SceneNode BuildTransform(MeshDefinition meshDefinition, Material? material, string name = "")
    {
        var outline = hasOutline ? BuildOutline(meshDefinition.Clone()) : null;
        if (hardenEdge)
            MeshTools.HardenEdge(meshDefinition);
        var mesh = meshDefinition.GenerateMesh(useUInt32ForTriangles);
        var node = Show(mesh, material, name);
        if (outline is not null)
        {
            outline.SetParent(node);
            ScaleAround(outline, mesh.Bounds.Center, new Vector3(outlineThickness / mesh.Bounds.Size.Length() + 1f));
        }
        return node;
    }

    /// <summary>Where an editing tool would draw its aids.</summary>
    public virtual void DrawInspector(Matrix4 matrix4X4)
    {
    }

    public void EmitOnChanged() => OnChanged?.Invoke(this);

    /// <summary>Announces an edit that was made to the fields directly.</summary>
    public virtual void Validate() => EmitOnChanged();

    private static SceneNode Show(Mesh mesh, Material? material, string name)
    {
        var filter = CreateMeshRenderer(material);
        (filter.Mesh, filter.Name) = (mesh, name);
        return filter.Node;
    }

    private SceneNode BuildOutline(MeshDefinition copy)
    {
        MeshTools.Reverse(copy);
        copy.SetColor(outlineColor);
        return Show(copy.GenerateMesh(useUInt32ForTriangles), outlineMaterial, "outline");
    }
}
