namespace Tavrin.Common;

/// <summary>The rim of a hole, as a closed loop that starts along the hole's first row.</summary>
public readonly struct PlaneChunkOut(Vector3[] vertices, int[] indices, Vector3 centroid)
{
    public readonly Vector3[] vertices = vertices;
    public readonly int[] indices = indices;
    public readonly Vector3 centroid = centroid;
}
