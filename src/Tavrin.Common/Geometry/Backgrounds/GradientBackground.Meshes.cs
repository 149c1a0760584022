namespace Tavrin.Common;

// Each key is a row of a plane or a ring of a disc. Later ones are lifted along Y, towards the camera, so that they win where
// the waves make two overlap.
public sealed partial class GradientBackground
{
    private Plane GenerateLinearBlendGradient(GradientKey[] keys)
    {
        var plane = WavyPlane(keys);
        plane.colors = Paint(keys, _nPlaneDivision);
        return plane;
    }

    private MeshDefinition GenerateLinearFixedGradient(GradientKey[] keys)
    {
        var bands = OutlinedBands(keys, out var trianglesOfBand);
        bands.colors = [.. BandKeys(keys).Zip(trianglesOfBand).SelectMany(band => Enumerable.Repeat(band.First.Color, 3 * band.Second))];
        return bands;
    }

    private Circle GenerateRadialBlendGradient(GradientKey[] keys)
    {
        var disc = WavyDisc(keys, evenness: 0f);
        disc.colors = [keys[0].Color, .. Enumerable.Repeat(keys[1..], _nCircleDivision).SelectMany(spoke => Paint(spoke, 1))];
        return disc;
    }

    private Circle GenerateRadialFixedGradient(GradientKey[] keys)
    {
        var disc = WavyDisc(keys, distanceCoeff);
        MeshTools.HardenEdge(disc);

        // The centre's fan comes after the bands in the disc's triangles.
        disc.colors = Paint([.. BandKeys(keys[1..]), keys[0]], 6 * _nCircleDivision);
        return disc;
    }

    /// <summary>For each band between two keys, the one at its far edge, or at its near edge when reversed.</summary>
    private GradientKey[] BandKeys(GradientKey[] keys) => _reverseGradient ? keys[..^1] : keys[1..];

    private static Color[] Paint(GradientKey[] keys, int verticesPerKey) => [.. keys.SelectMany(key => Enumerable.Repeat(key.Color, verticesPerKey))];

    private Plane WavyPlane(GradientKey[] keys)
    {
        var plane = new Plane(keys.Length, _nPlaneDivision);
        plane.Vertices = [.. plane.Vertices.Select((vertex, i) =>
        {
            var (row, column) = Math.DivRem(i, _nPlaneDivision);
            var (lift, stretch) = Wave(row, keys.Length, column, _nPlaneDivision, distanceCoeff);
            return new Vector3(vertex.X, lift, (keys[row].Time - 0.5f) * stretch);
        })];
        return plane;
    }

    private Circle WavyDisc(GradientKey[] keys, float evenness)
    {
        var rings = keys.Length - 1;
        var disc = new Circle(_nCircleDivision, rings);
        disc.Vertices = [Vector3.Zero, .. disc.Vertices.Skip(1).Select((vertex, i) =>
        {
            var (spoke, ring) = Math.DivRem(i, rings);
            var (lift, stretch) = Wave(ring, rings, spoke, _nCircleDivision, evenness);
            return (vertex.Normalized * 0.5f * keys[ring + 1].Time * stretch) with { Y = lift };
        })];
        return disc;
    }

    /// <summary>How far a vertex is lifted, and the factor by which it moves away from the middle.</summary>
    private (float Lift, float Stretch) Wave(int row, int rows, int column, int columns, float evenness)
    {
        var progress = row / (rows - 1f);
        var nearness = Scalar.Lerp(1f - progress, 1f, evenness);
        var amplitude = Scalar.Lerp(offset, 1f - offset, nearness * nearness * (3f - 2f * nearness));
        var noise = Stipple.Perlin2D(column / (columns - 1f) * nWave, seed + nWave * (int)(progress * rows));
        return (progress, 1f + amplitude * strength * noise);
    }
}
