namespace Tavrin.Common;

// A band cut into one column per division would be drawn as slivers a few pixels wide and the whole band high, and a
// software rasteriser pays for every block of pixels that each sliver touches. So each band is a few broad blocks instead,
// topped by short slivers that follow its wavy upper edge, and the band below, drawn in front, covers what a block leaves
// below that band's own edge. Neighbouring blocks meet in whole edges, since a corner that lies along another's edge can
// leave a crack a sample wide.
public sealed partial class GradientBackground
{
    private const int ColumnsPerBlock = 8;

    // The slivers reach a little into the blocks below them for the same reason.
    private const float Overlap = 0.0005f;

    /// <summary>Quads in band order: for each band, one sliver per column along its upper edge, then its blocks.</summary>
    private MeshDefinition OutlinedBands(GradientKey[] keys, out int quadsPerBand)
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
        for (var row = 0; row < keys.Length - 1; row++)
        {
            var (edge, floor, nextFloor) = (edges[row], floors[row], floors[row + 1]);
            var lift = row / (keys.Length - 1f);
            for (var block = 0; block < blocks; block++)
            {
                var (first, last) = (bounds[block], bounds[block + 1]);
                for (var column = first; column < last; column++)
                    Quad(column, edge[column], edge[column + 1], FloorAt(column) + Overlap, FloorAt(column + 1) + Overlap);
                Quad(first, floor[block], floor[block + 1],
                    MathF.Max(floor[block], nextFloor[block]) + Overlap, MathF.Max(floor[block + 1], nextFloor[block + 1]) + Overlap, right: last);

                float FloorAt(int column) => Scalar.Lerp(floor[block], floor[block + 1], (column - first) / (float)(last - first));
            }

            void Quad(int left, float leftTop, float rightTop, float leftBottom, float rightBottom, int? right = null)
            {
                var (x0, x1) = (left / (columns - 1f) - 0.5f, (right ?? left + 1) / (columns - 1f) - 0.5f);
                var start = vertices.Count;
                vertices.AddRange(new(x0, lift, leftTop), new(x1, lift, rightTop), new(x0, lift, leftBottom), new(x1, lift, rightBottom));
                triangles.AddRange(start + 2, start + 1, start, start + 1, start + 2, start + 3);
            }
        }

        quadsPerBand = columns - 1 + blocks;
        return new MeshDefinition { Vertices = [.. vertices], Triangles = [.. triangles] };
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
