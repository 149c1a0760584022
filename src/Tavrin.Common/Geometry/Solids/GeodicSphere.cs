namespace Tavrin.Common;

/// <summary>An icosahedron with each edge cut into <see cref="Quality"/> parts, pushed onto the sphere of radius 0.5.</summary>
public sealed class GeodicSphere(int quality) : MeshDefinition
{
    private int _quality = quality;

    public int Quality { get => _quality; set => ChangeTopology(ref _quality, Math.Max(value, 0)); }

    protected override void BuildVerticesInternal()
    {
        var icosahedron = new Icosahedron();
        MeshTools.Subdivide(icosahedron, _quality);
        Vertices = Array.ConvertAll(icosahedron.Vertices, vertex => ApplyTranform(0.5f * vertex.Normalized));
        Triangles = icosahedron.Triangles;
    }

    protected override void BuildTrianglesInternal() => BuildVerticesInternal();
}
