namespace Tavrin.Engine;

/// <summary>Coherent noise in two and three dimensions. Values lie within -1..1, except for cellular distances.</summary>
[Serializable]
public sealed class Stipple(int seed)
{
    private const int TrackedDistances = 4;

    public int Seed { get; set; } = seed;

    /// <summary>Features per unit.</summary>
    public float Frequency { get; set; } = 0.01f;

    public NoiseKind Kind { get; set; } = NoiseKind.Simplex;

    /// <summary>How value noise, Perlin noise and the perturbation pass from one lattice point to the next.</summary>
    public NoiseInterpolation Interpolation { get; set; } = NoiseInterpolation.Quintic;

    public FractalKind Fractal { get; set; }

    public int Octaves { get; set => field = Math.Max(value, 1); } = 3;

    /// <summary>The amplitude of each octave over that of the one before.</summary>
    public float Gain { get; set; } = 0.5f;

    /// <summary>The frequency of each octave over that of the one before.</summary>
    public float Lacunarity { get; set; } = 2f;

    public CellDistance CellDistance { get; set; }

    public CellResult CellResult { get; set; }

    /// <summary>The ranks, from 0 for the nearest to 3, of the two feature points whose distances are combined.</summary>
    public (int Near, int Far) DistanceIndices
    {
        get;
        set => field = (Rank(Math.Min(value.Near, value.Far)), Rank(Math.Max(value.Near, value.Far)));
    } = (0, 1);

    /// <summary>How far each feature point lies from the centre of its cell, in cells.</summary>
    public float Jitter { get; set; } = 0.45f;

    /// <summary>The noise that <see cref="CellResult.NoiseLookup"/> reads at the nearest feature point; 0 without one.</summary>
    public Stipple? Lookup { get; set; }

    /// <summary>The furthest that a perturbation moves a point along each axis.</summary>
    public float PerturbationAmplitude { get; set; } = 1f;

    /// <summary>Smooth noise from 0 to 1 with one feature per unit, the same in every launch.</summary>
    public static float Perlin2D(float x, float y) =>
        0.5f + 0.5f * new Lattice(0, IsFlat: true).Perlin(new Vector3(x, y, 0f), NoiseInterpolation.Quintic);

    public float Sample(Vector2 point) => Sample(point.WithZ(0f), isFlat: true);

    public float Sample(Vector3 point) => Sample(point, isFlat: false);

    public Vector2 Perturb(Vector2 point) => Perturb(point.WithZ(0f), isFlat: true).XY;

    public Vector3 Perturb(Vector3 point) => Perturb(point, isFlat: false);

    private static int Rank(int index) => Math.Clamp(index, 0, TrackedDistances - 1);

    private float Sample(Vector3 point, bool isFlat)
    {
        var lattice = new Lattice(Seed, isFlat);
        return Kind switch
        {
            NoiseKind.WhiteNoise => lattice.ValueAt(point * Frequency),
            NoiseKind.Cellular => Cells(lattice, point * Frequency),
            NoiseKind.Value or NoiseKind.Perlin or NoiseKind.Simplex or NoiseKind.Cubic => Octave(lattice, point * Frequency),
            _ => SumOctaves(lattice, point * Frequency),
        };
    }

    private float Octave(Lattice lattice, Vector3 point) => Kind switch
    {
        NoiseKind.Value or NoiseKind.ValueFractal => lattice.Value(point, Interpolation),
        NoiseKind.Perlin or NoiseKind.PerlinFractal => lattice.Perlin(point, Interpolation),
        NoiseKind.Cubic or NoiseKind.CubicFractal => lattice.Cubic(point),
        _ => lattice.Simplex(point),
    };

    private float SumOctaves(Lattice lattice, Vector3 point)
    {
        var (sum, bound, amplitude) = (0f, 0f, 1f);
        for (var octave = 0; octave < Octaves; octave++)
        {
            var value = Octave(lattice with { Seed = Seed + octave }, point);
            sum += amplitude * Fractal switch
            {
                FractalKind.Billow => 2f * MathF.Abs(value) - 1f,
                FractalKind.RigidMulti => 1f - 2f * MathF.Abs(value),
                _ => value,
            };
            bound += MathF.Abs(amplitude);
            amplitude *= Gain;
            point *= Lacunarity;
        }
        return sum / bound;
    }

    private float Cells(Lattice lattice, Vector3 point)
    {
        Span<float> distances = stackalloc float[lattice.IsFlat ? 9 : 27];
        var centre = Vector3.Round(point);
        var nearest = (Distance: float.MaxValue, Cell: centre, Feature: centre);
        for (var i = 0; i < distances.Length; i++)
        {
            var cell = centre + new Vector3(i % 3 - 1, i / 3 % 3 - 1, lattice.IsFlat ? 0 : i / 9 - 1);
            var feature = cell + lattice.DirectionAt(cell) * Jitter;
            distances[i] = Measure(feature - point);
            if (distances[i] < nearest.Distance)
                nearest = (distances[i], cell, feature);
        }

        distances.Sort();
        var (near, far) = (distances[DistanceIndices.Near], distances[DistanceIndices.Far]);
        return CellResult switch
        {
            CellResult.CellValue => lattice.ValueAt(nearest.Cell),
            CellResult.NoiseLookup => Lookup?.Sample(nearest.Feature, lattice.IsFlat) ?? 0f,
            CellResult.Distance => nearest.Distance,
            CellResult.Distance2 => far,
            CellResult.Distance2Add => far + near,
            CellResult.Distance2Sub => far - near,
            CellResult.Distance2Mul => far * near,
            _ => far > 0f ? near / far : 0f,
        };
    }

    private float Measure(Vector3 offset) => CellDistance switch
    {
        CellDistance.Euclidean => offset.Length(),
        CellDistance.Manhattan => Vector3.Sum(Vector3.Abs(offset)),
        _ => (offset.Length() + Vector3.Sum(Vector3.Abs(offset))) / 2f,
    };

    private Vector3 Perturb(Vector3 point, bool isFlat)
    {
        var shift = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
            shift[axis] = new Lattice(~Seed + axis, isFlat).Value(point * Frequency, Interpolation);
        return point + shift * PerturbationAmplitude;
    }
}
