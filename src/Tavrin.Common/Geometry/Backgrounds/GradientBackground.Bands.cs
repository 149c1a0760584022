namespace Tavrin.Common;

// A band cut into one column per division would be drawn as slivers a few pixels wide and the whole band high, and a
// software rasteriser pays for every block of pixels that each sliver touches. So each band is a few broad blocks instead,
// topped by short slivers that follow its wavy upper edge, and the band below, drawn in front, covers what a block leaves
// below that band's own edge. Neighbouring blocks meet in whole edges, since a corner that lies along another's edge can
// leave a crack a sample wide. A sliver also costs the rasteriser its setup whatever its size, so where the edge runs
// nearly straight one sliver spans several divisions.
public sealed partial class GradientBackground
{
    private const int ColumnsPerBlock = 32;

    // The slivers reach a little into the blocks below them for the same reason.
    private const float Overlap = 0.0005f;

    // How far, as a share of the view's height, a division that a sliver spans may lie off its top: a fifteenth of a pixel on
    // a view 2160 pixels high, so that no corner shows below views of about 4000 pixels.
    private const float Straightness = 1f / 32768;

    /// <summary>Quads in band order: for each band, block by block, the slivers along its upper edge, then the block.</summary>
    private MeshDefinition OutlinedBands(GradientKey[] keys, out int[] quadsOfBand)
    {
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
        List<int> triangles = [];
        quadsOfBand = new int[keys.Length - 1];
        for (var row = 0; row < keys.Length - 1; row++)
        {
            var quadsBefore = vertices.Count / 4;
            var (edge, floor, nextFloor) = (edges[row], floors[row], floors[row + 1]);
            var lift = row / (keys.Length - 1f);
            for (var block = 0; block < blocks; block++)
            {
                var (first, last) = (bounds[block], bounds[block + 1]);
                for (var column = first; column < last;)
                {
                    var end = StraightRunEnd(edge, column, last);
                    Quad(column, end, edge[column], edge[end], FloorAt(column) + Overlap, FloorAt(end) + Overlap);
                    column = end;
                }
                Quad(first, last, floor[block], floor[block + 1],
                    MathF.Max(floor[block], nextFloor[block]) + Overlap, MathF.Max(floor[block + 1], nextFloor[block + 1]) + Overlap);

                float FloorAt(int column) => Scalar.Lerp(floor[block], floor[block + 1], (column - first) / (float)(last - first));
            }
            quadsOfBand[row] = vertices.Count / 4 - quadsBefore;

            void Quad(int left, int right, float leftTop, float rightTop, float leftBottom, float rightBottom)
            {
                var (x0, x1) = (left / (columns - 1f) - 0.5f, right / (columns - 1f) - 0.5f);
                var start = vertices.Count;
                vertices.AddRange(new(x0, lift, leftTop), new(x1, lift, rightTop), new(x0, lift, leftBottom), new(x1, lift, rightBottom));
                triangles.AddRange(start + 2, start + 1, start, start + 1, start + 2, start + 3);
            }
        }

        return new MeshDefinition { Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    /// <summary>The farthest division, up to <paramref name="last"/>, that a straight line from <paramref name="start"/> reaches
    /// with every division between within <see cref="Straightness"/> of it.</summary>
    private static int StraightRunEnd(float[] edge, int start, int last)
    {
        var end = start + 1;
        while (end < last && IsStraight(edge, start, end + 1))
            end++;
        return end;
    }

    private static bool IsStraight(float[] edge, int start, int end)
    {
        for (var column = start + 1; column < end; column++)
        {
            if (MathF.Abs(edge[column] - Scalar.Lerp(edge[start], edge[end], (column - start) / (float)(end - start))) > Straightness)
                return false;
        }
        return true;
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
