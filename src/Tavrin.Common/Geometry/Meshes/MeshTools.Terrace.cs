/*
 * Cuts each triangle of a mesh into flat steps. For each level that a triangle reaches, Terrace
 * turns it so that A and B are on the same side, and AddLevel emits the part at or above the
 * level, plus a wall one step deep where the level crosses the triangle. The plane and sphere
 * versions differ only in the pair of delegates that measure and set a height. The least and
 * greatest heights choose colours and do not limit the levels.
 */
namespace Tavrin.Common;

/// <summary>The height of a vertex, in steps.</summary>
public delegate float GetTerraceHeight(Vector3 vextex, float stepHeight);

/// <summary>The vertex moved to a height in world units.</summary>
public delegate Vector3 SetTerraceHeight(Vector3 vextex, float height);

public static partial class MeshTools
{
    /// <summary>Terraces along the Y axis.</summary>
    public static void PlaneTerrace(MeshDefinition meshDefinition, ColorPalette colorsSettings, float stepHeight, float minHeight, float maxHeight) =>
        Terrace(meshDefinition, colorsSettings, GetPlaneTerraceHeight, SetPlaneTerraceHeight, stepHeight, minHeight, maxHeight);

    /// <summary>Terraces by distance from the origin.</summary>
    public static void SphereTerrace(MeshDefinition meshDefinition, ColorPalette colorsSettings, float stepHeight, float minHeight, float maxHeight) =>
        Terrace(meshDefinition, colorsSettings, GetSphereTerraceHeight, SetSphereTerraceHeight, stepHeight, minHeight, maxHeight);

    public static float GetPlaneTerraceHeight(Vector3 vertex, float _stepHeight) => vertex.Y / _stepHeight;

    public static Vector3 SetPlaneTerraceHeight(Vector3 vertex, float height) => vertex with { Y = height };

    public static float GetSphereTerraceHeight(Vector3 vertex, float _stepHeight) => vertex.Length() / _stepHeight;

    public static Vector3 SetSphereTerraceHeight(Vector3 vertex, float height) => vertex.Normalized * height;

    /// <summary>Replaces the mesh by flat levels joined by walls, coloured by the palette from the least height to the greatest.</summary>
    public static void Terrace(
        MeshDefinition meshDefinition,
        ColorPalette colorsSettings,
        GetTerraceHeight getAction,
        SetTerraceHeight setAction,
        float _stepHeight,
        float _minHeight,
        float _maxHeight)
    {
        var (vertices, indices, colors) = (new List<Vector3>(), new List<int>(), new List<Color>());
        foreach (var corners in Corners(meshDefinition.Vertices, meshDefinition.Triangles))
        {
            var (a, b, c) = corners;
            // Floor, unlike a plain cast, also rounds negative heights down. Corners at 0.4, 1.2
            // and 2.7 give levels -1 to 2: whole triangles at -1 and 0, two corners above at 1,
            // and one above at 2.
            var lowest = (int)MathF.Floor(MathF.Min(Height(a), MathF.Min(Height(b), Height(c))));
            var highest = (int)MathF.Floor(MathF.Max(Height(a), MathF.Max(Height(b), Height(c))));
            for (var level = lowest - 1; level <= highest; level++)
            {
                // Turn the triangle until C is the corner that is alone on its side of the level.
                while ((Height(a) >= level) != (Height(b) >= level))
                    (a, b, c) = (b, c, a);
                AddLevel(a, b, c, level);
            }
        }
        (meshDefinition.Vertices, meshDefinition.Triangles, meshDefinition.colors) = ([.. vertices], [.. indices], [.. colors]);

        float Height(Vector3 corner) => getAction(corner, _stepHeight);

        void AddLevel(Vector3 a, Vector3 b, Vector3 c, int level)
        {
            var (top, bottom) = (level * _stepHeight, (level - 1) * _stepHeight);
            // A and B share a side, and the loop stops at the highest corner's level, so some
            // corner is at or above it. If C is below, A and B must therefore both be above.
            if (Height(c) < level)
            {
                Add([setAction(a, top), setAction(b, top), Crossing(b, top), Crossing(a, top)], [0, 1, 2, 2, 3, 0]);
                Add([Crossing(a, top), Crossing(b, top), Crossing(b, bottom), Crossing(a, bottom)], [0, 1, 2, 0, 2, 3]);
            }
            else if (Height(a) < level)
            {
                Add([setAction(c, top), Crossing(a, top), Crossing(b, top)], [0, 1, 2]);
                // The wall now faces away from C instead of towards it, so its points run from B
                // to A to keep the winding.
                Add([Crossing(b, top), Crossing(a, top), Crossing(a, bottom), Crossing(b, bottom)], [0, 1, 3, 1, 2, 3]);
            }
            else
            {
                Add([setAction(a, top), setAction(b, top), setAction(c, top)], [0, 1, 2]);
            }

            // The share along the edge depends on the level and not on the height passed in, so
            // the top and bottom points of a wall line up. From 2.5 to 1.5, level 2 is crossed at
            // 0.5.
            Vector3 Crossing(Vector3 from, float height) =>
                Vector3.Lerp(setAction(from, height), setAction(c, height), Scalar.InverseLerp(Height(from), Height(c), level));

            void Add(ReadOnlySpan<Vector3> points, ReadOnlySpan<int> triangles)
            {
                // The indices must be added before the points, while vertices.Count is still the
                // index of the first new point. Pieces share no vertices, so each keeps the single
                // colour of its level.
                foreach (var index in triangles)
                    indices.Add(vertices.Count + index);
                vertices.AddRange(points);
                colors.AddRange(Enumerable.Repeat(ColorOf(level), points.Length));
            }
        }

        Color ColorOf(int level)
        {
            var steps = 1f / _stepHeight;
            // Maps the level's height from the least-to-greatest range onto the palette. With
            // steps of 0.5, a range of 0 to 2 and 5 colours, level 2 gives 2 / 4 * 4 = 2. An empty
            // range divides by zero, and the finite check below then picks colour 0.
            var index = (level - steps * _minHeight) / (steps * _maxHeight - steps * _minHeight) * (colorsSettings.NColor - 1);
            return colorsSettings.GetColor(float.IsFinite(index) ? (int)index : 0);
        }
    }
}
