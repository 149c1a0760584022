namespace Tavrin.Common;

// A band cut into one column per division would be drawn as slivers a few pixels wide and the whole band high, and a
// software rasteriser pays for every block of pixels that a triangle only partly covers, and for each triangle's setup
// whatever its size. So each band is a few broad blocks, each topped by a fan of triangles that fills what lies between
// the block's straight top and the band's wavy upper edge, one triangle to a stretch of that edge; where the edge runs
// nearly straight, one stretch spans several divisions. The fan stands on the block's top rather than on its bottom, since
// long thin triangles reaching down a whole band cost more than the ones they save. The band below, drawn in front, covers
// what a block leaves below that band's own edge. Neighbouring triangles meet in whole edges, since a corner that lies along
// another's edge can leave a crack a sample wide.
public sealed partial class GradientBackground
{
    private const int ColumnsPerBlock = 64;

    // A fan reaches a little into the block below it, and a block below the upper edge of the band below, so that no seam
    // shows between them.
    private const float Overlap = 0.0005f;

    // How far, in pixels, a division that a stretch spans may lie off the stretch's straight line. A corner between two
    // stretches stands off the line between their far ends by up to about five times this, and half a pixel can be seen.
    private const float Straightness = 0.08f;

    // The pixels along the gradient that the mesh was built for.
    private float outlinedFor;

    /// <summary>The view's extent along the gradient in pixels, rounded up to a quarter of an octave, so that a window being
    /// resized rebuilds the mesh now and then rather than every frame.</summary>
    private float PixelsAlongGradient()
    {
        var (sin, cos) = MathF.SinCos(_angle * Scalar.DegreesToRadians);
        var size = camera.PixelRect.Size;
        var pixels = MathF.Max(1f, size.X * MathF.Abs(sin) + size.Y * MathF.Abs(cos));
        return MathF.Pow(2f, MathF.Ceiling(4f * MathF.Log2(pixels)) / 4f);
    }

    /// <summary>Triangles in band order, each with corners of its own: for each band, block by block, the block and then the
    /// fan on it.</summary>
    private MeshDefinition OutlinedBands(GradientKey[] keys, out int[] trianglesOfBand)
    {
        outlinedFor = PixelsAlongGradient();
        var straightness = Straightness / outlinedFor;
        var columns = _nPlaneDivision;
        var blocks = (columns - 2) / ColumnsPerBlock + 1;
        var bounds = Enumerable.Range(0, blocks + 1).Select(block => block * (columns - 1) / blocks).ToArray();
        var edges = new float[keys.Length][];
        var floors = new float[keys.Length][];
        for (var row = 0; row < keys.Length; row++)
        {
            var edge = edges[row] = new float[columns];
            for (var column = 0; column < columns; column++)
                edge[column] = (keys[row].Time - 0.5f) * Wave(row, keys.Length, column, columns, distanceCoeff).Stretch;

            floors[row] = FloorsBelow(edge, bounds);
        }

        List<Vector3> vertices = [];
        trianglesOfBand = new int[keys.Length - 1];
        for (var row = 0; row < keys.Length - 1; row++)
        {
            var trianglesBefore = vertices.Count / 3;
            var (edge, floor, nextFloor) = (edges[row], floors[row], floors[row + 1]);
            var lift = row / (keys.Length - 1f);
            for (var block = 0; block < blocks; block++)
            {
                var (first, last) = (bounds[block], bounds[block + 1]);
                var (leftFloor, rightFloor) = (new Vector2(X(first), floor[block]), new Vector2(X(last), floor[block + 1]));
                var (leftBottom, rightBottom) = (new Vector2(X(first), MathF.Max(floor[block], nextFloor[block]) + Overlap),
                    new Vector2(X(last), MathF.Max(floor[block + 1], nextFloor[block + 1]) + Overlap));
                Triangle(leftBottom, leftFloor, rightFloor);
                Triangle(leftBottom, rightFloor, rightBottom);

                var apex = Below(first);
                for (var column = first; column < last;)
                {
                    var end = StraightRunEnd(edge, column, last, straightness);
                    var (top, nextTop) = (Top(column), Top(end));

                    // Past this point the fan would fold over itself, and a triangle could rise above the edge; a fan from
                    // the point below always turns the right way.
                    if (!IsClockwise(apex, top, nextTop))
                    {
                        var below = Below(column);
                        Triangle(apex, top, below);
                        apex = below;
                    }
                    Triangle(apex, top, nextTop);
                    column = end;
                }
                Triangle(apex, Top(last), Below(last));

                Vector2 Below(int column) => Vector2.Lerp(leftFloor, rightFloor, (column - first) / (float)(last - first)) + new Vector2(0f, Overlap);
            }
            trianglesOfBand[row] = vertices.Count / 3 - trianglesBefore;

            Vector2 Top(int column) => new(X(column), edge[column]);

            void Triangle(Vector2 a, Vector2 b, Vector2 c) =>
                vertices.AddRange(new(c.X, lift, c.Y), new(b.X, lift, b.Y), new(a.X, lift, a.Y));
        }

        return new MeshDefinition { Vertices = [.. vertices], Triangles = [.. Enumerable.Range(0, vertices.Count)] };

        float X(int column) => column / (columns - 1f) - 0.5f;
    }

    // With X to the right and Z down the view, as the mesh has them.
    private static bool IsClockwise(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f;

    /// <summary>The farthest division, up to <paramref name="last"/>, that a straight line from <paramref name="start"/> reaches
    /// with every division between within <paramref name="straightness"/> of it.</summary>
    private static int StraightRunEnd(float[] edge, int start, int last, float straightness)
    {
        var end = start + 1;
        while (end < last && IsStraight(edge, start, end + 1, straightness))
            end++;
        return end;
    }

    private static bool IsStraight(float[] edge, int start, int end, float straightness)
    {
        if (IsBeyondView(edge.AsSpan(start, end - start + 1)))
            return true;
        for (var column = start + 1; column < end; column++)
        {
            if (MathF.Abs(edge[column] - Scalar.Lerp(edge[start], edge[end], (column - start) / (float)(end - start))) > straightness)
                return false;
        }
        return true;
    }

    /// <summary>Whether the stretch lies wholly beyond one side of the view, where neither it nor a corner at its ends can be
    /// seen. Across the gradient the mesh spans the view, from -0.5 to 0.5, or a box round the view when it is turned.</summary>
    private static bool IsBeyondView(ReadOnlySpan<float> stretch)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var point in stretch)
            (lowest, highest) = (MathF.Min(lowest, point), MathF.Max(highest, point));
        return lowest > 0.5f || highest < -0.5f;
    }

    /// <summary>
    /// Where the tops of the blocks meet: points that start on the edge and are lowered until no block's top, a straight line
    /// between two of them, rises above the edge. Z runs down the view.
    /// </summary>
    private static float[] FloorsBelow(float[] edge, int[] bounds)
    {
        var floors = Array.ConvertAll(bounds, column => edge[column]);
        for (var block = 0; block < bounds.Length - 1; block++)
        {
            var (first, last) = (bounds[block], bounds[block + 1]);
            var above = 0f;
            for (var column = first + 1; column < last; column++)
                above = MathF.Max(above, edge[column] - Scalar.Lerp(floors[block], floors[block + 1], (column - first) / (float)(last - first)));

            // Lowering a point only lowers the top of the block before it, which therefore stays below the edge.
            floors[block] += above;
            floors[block + 1] += above;
        }
        return floors;
    }
}
