/*
 * Checks the noise generator by its statistics and not by stored values: range, continuity, the
 * influence of its settings and the reach of its perturbation. The tests sample it at the
 * positions from Points, which repeat exactly from call to call, in both the three-dimensional and
 * the flat XY form.
 */
namespace Tavrin.Engine.Tests;

public sealed class StippleTests
{
    /// <summary>
    /// Built from the enum, so a new kind is tested without a change here.
    /// </summary>
    public static TheoryData<NoiseKind> Kinds => [.. Enum.GetValues<NoiseKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_uses_its_range_and_all_but_the_stepped_ones_are_continuous(NoiseKind kind)
    {
        var noise = new Stipple(3) { Kind = kind, Frequency = 1f };
        foreach (var sample in new Func<Vector3, float>[] { noise.Sample, point => noise.Sample(point.XY) })
        {
            var values = Points(4000).Select(sample).ToList();
            // The inner limits of -0.4 and 0.4 also catch noise that hardly varies.
            Assert.InRange(values.Min(), -1.001f, -0.4f);
            Assert.InRange(values.Max(), 0.4f, 1.001f);
            // White noise and cells jump at their borders, so only the other kinds must change by
            // at most 0.03 over a tiny step.
            if (kind is not (NoiseKind.WhiteNoise or NoiseKind.Cellular))
                Assert.All(Points(4000), point => Assert.Equal(sample(point), sample(point + new Vector3(0.001f)), 0.03f));
        }
    }

    [Fact]
    public void Every_setting_changes_the_picture()
    {
        const NoiseKind Cells = NoiseKind.Cellular, Layers = NoiseKind.ValueFractal;
        // Each enum group has its own seed because it includes the default value, which would
        // otherwise give the same noise in two groups. The single settings below reuse a seed and
        // differ from the defaults in what they set.
        Stipple[] noises =
        [
            .. Enum.GetValues<NoiseKind>().Select(kind => new Stipple(0) { Kind = kind }),
            .. Enum.GetValues<CellResult>().Select(result => new Stipple(1) { Kind = Cells, CellResult = result }),
            .. Enum.GetValues<CellDistance>().Select(distance => new Stipple(2) { Kind = Cells, CellDistance = distance }),
            .. Enum.GetValues<FractalKind>().Select(fractal => new Stipple(3) { Kind = Layers, Fractal = fractal }),
            .. Enum.GetValues<NoiseInterpolation>().Select(blend => new Stipple(4) { Kind = Layers, Interpolation = blend }),
            new(0) { Kind = Layers, Octaves = 5 },
            new(0) { Kind = Layers, Gain = 0.8f },
            new(0) { Kind = Layers, Lacunarity = 3f },
            new(0) { Kind = Layers, Frequency = 0.02f },
            new(0) { Kind = Cells, Jitter = 0.1f },
            new(1) { Kind = Cells, CellResult = CellResult.Distance2Sub, DistanceIndices = (1, 99) },
            new(1) { Kind = Cells, CellResult = CellResult.NoiseLookup, Lookup = new Stipple(9) },
        ];

        // The sum of 300 samples serves as a fingerprint; two equal sums mean that a setting had
        // no effect.
        Assert.Distinct(noises.Select(noise => Points(300).Sum(point => noise.Sample(point * 100f))));
        Assert.Distinct(noises.Select(noise => Points(300).Sum(point => noise.Sample(point.XY * 100f))));
    }

    [Fact]
    public void A_perturbation_stays_within_its_amplitude()
    {
        var noise = new Stipple(1) { Frequency = 1f, PerturbationAmplitude = 3f };

        // The lower limit of 2 shows that the amplitude is really used and not just respected.
        Assert.InRange(Points(2000).Max(point => MathF.Abs(noise.Perturb(point).Z - point.Z)), 2f, 3f);
        Assert.InRange(Points(2000).Max(point => MathF.Abs(noise.Perturb(point.XY).Y - point.Y)), 2f, 3f);
    }

    private static IEnumerable<Vector3> Points(int count)
    {
        // A new stream with a fixed seed for each enumeration keeps the points the same.
        var random = new RandomStream(1);
        for (var i = 0; i < count; i++)
            yield return new Vector3(random.Between(-20f, 20f), random.Between(-20f, 20f), random.Between(-20f, 20f));
    }
}
