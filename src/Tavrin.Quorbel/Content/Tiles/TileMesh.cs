namespace Tavrin.Quorbel;

/// <summary>The block of a letter tile: a rounded square slab whose front edge is bevelled, facing -Z, within a unit box.</summary>
public static class TileMesh
{
    /// <summary>How thick the slab is, as a share of its width.</summary>
    public const float Depth = 0.34f;

    private const float CornerRadius = 0.2f;
    private const float Bevel = 0.09f;
    private const int CornerSteps = 8;
    private const int BevelSteps = 6;

    /// <summary>Built once, and shared by every tile.</summary>
    public static Mesh Shared => field ??= Build();

    private static Mesh Build()
    {
        var outline = Outline();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        var front = -Depth / 2f;

        // The flat face, as a fan round its centre.
        vertices.Add(new Vector3(0f, 0f, front));
        normals.Add(-Vector3.UnitZ);
        foreach (var (point, _) in outline)
        {
            vertices.Add(Inset(point, Bevel).WithZ(front));
            normals.Add(-Vector3.UnitZ);
        }
        for (var i = 0; i < outline.Count; i++)
            triangles.AddRange([0, 1 + i, 1 + (i + 1) % outline.Count]);

        // Rings from the face's edge round the bevel to the back: each ring is the outline, grown and pushed back.
        var rings = new List<(float Grow, float Z, float Turn)>();
        for (var step = 0; step <= BevelSteps; step++)
        {
            var angle = MathF.PI / 2f * step / BevelSteps;
            rings.Add((Bevel * MathF.Sin(angle), front + Bevel * (1f - MathF.Cos(angle)), angle));
        }
        rings.Add((Bevel, Depth / 2f, MathF.PI / 2f));

        var firstRing = vertices.Count;
        foreach (var (grow, z, turn) in rings)
        {
            foreach (var (point, outward) in outline)
            {
                vertices.Add((Inset(point, Bevel) + outward * grow).WithZ(z));
                normals.Add(Vector3.Normalize((outward * MathF.Sin(turn)).WithZ(-MathF.Cos(turn))));
            }
        }
        for (var ring = 0; ring < rings.Count - 1; ring++)
        {
            var (a, b) = (firstRing + ring * outline.Count, firstRing + (ring + 1) * outline.Count);
            for (var i = 0; i < outline.Count; i++)
            {
                var next = (i + 1) % outline.Count;
                triangles.AddRange([a + i, b + i, b + next, a + i, b + next, a + next]);
            }
        }

        var mesh = new Mesh { Name = "Tile", Vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.Normals = [.. normals];
        mesh.Colors = [.. Enumerable.Repeat(Color.White, vertices.Count)];
        mesh.RecomputeBounds();
        return mesh;
    }

    // The square's rounded outline, clockwise as seen from the front, with the outward direction at each point.
    private static List<(Vector2 Point, Vector2 Outward)> Outline()
    {
        var inner = 0.5f - CornerRadius;
        Vector2[] centres = [new(-inner, inner), new(inner, inner), new(inner, -inner), new(-inner, -inner)];
        var points = new List<(Vector2, Vector2)>();
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= CornerSteps; step++)
            {
                var angle = MathF.PI - corner * MathF.PI / 2f - MathF.PI / 2f * step / CornerSteps;
                var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                points.Add((centres[corner] + outward * CornerRadius, outward));
            }
        }
        return points;
    }

    private static Vector2 Inset(Vector2 point, float by) => point * ((0.5f - by) / 0.5f);
}
