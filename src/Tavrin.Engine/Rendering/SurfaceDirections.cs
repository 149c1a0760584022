namespace Tavrin.Engine;

/// <summary>Works out a mesh's normals and tangents from its triangles.</summary>
internal static class SurfaceDirections
{
    /// <summary>Each triangle counts by its area. A vertex that no triangle of any area uses gets a zero normal.</summary>
    public static Vector3[] Normals(Vector3[] vertices, int[] triangles)
    {
        var sums = new Vector3[vertices.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            AddToCorners(sums, a, b, c, Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]));
        }
        return Array.ConvertAll(sums, Unit);
    }

    /// <summary>Where the texture coordinates give no direction, the tangent is any one across the normal.</summary>
    public static Vector4[] Tangents(Vector3[] vertices, int[] triangles, Vector3[] normals, Vector2[] uv)
    {
        var alongU = new Vector3[vertices.Length];
        var alongV = new Vector3[vertices.Length];
        for (var i = 0; i < triangles.Length && uv.Length > 0; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var (edge1, edge2) = (vertices[b] - vertices[a], vertices[c] - vertices[a]);
            var (step1, step2) = (uv[b] - uv[a], uv[c] - uv[a]);
            var area = step1.X * step2.Y - step2.X * step1.Y;
            if (area == 0f)
                continue;
            AddToCorners(alongU, a, b, c, (edge1 * step2.Y - edge2 * step1.Y) / area);
            AddToCorners(alongV, a, b, c, (edge2 * step1.X - edge1 * step2.X) / area);
        }

        var tangents = new Vector4[vertices.Length];
        for (var i = 0; i < tangents.Length; i++)
        {
            var normal = normals[i];
            var tangent = Across(normal, alongU[i]);
            if (tangent == Vector3.Zero)
                tangent = Across(normal, MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            tangents[i] = new Vector4(tangent, Vector3.Dot(Vector3.Cross(normal, tangent), alongV[i]) < 0f ? -1f : 1f);
        }
        return tangents;
    }

    private static void AddToCorners(Vector3[] sums, int a, int b, int c, Vector3 value)
    {
        sums[a] += value;
        sums[b] += value;
        sums[c] += value;
    }

    private static Vector3 Across(Vector3 normal, Vector3 direction) => Unit(direction - normal * Vector3.Dot(normal, direction));

    // The usual cut-off would take the small triangles of a fine bevel for degenerate ones.
    private static Vector3 Unit(Vector3 vector) => vector.Length() is > 1e-18f and var length ? vector / length : Vector3.Zero;
}
