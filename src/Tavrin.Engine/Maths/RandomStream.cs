namespace Tavrin.Engine;

/// <summary>A seeded source of random numbers. Main thread only.</summary>
public sealed class RandomStream(int seed)
{
    private const int FloatSteps = 1 << 24;

    private readonly Random random = new(seed);

    /// <summary>The stream for rules. The same launch seed and the same moves give the same game.</summary>
    public static RandomStream Shared { get; private set; } = new(Random.Shared.Next());

    /// <summary>The stream for effects and sounds, whose draws depend on frame timing and must not disturb the rules.</summary>
    public static RandomStream Effects { get; private set; } = new(Random.Shared.Next());

    /// <summary>A value from 0 to 1, both included.</summary>
    public float NextValue() => random.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A value from <paramref name="from"/> up to but without <paramref name="to"/>; that value when both are equal.</summary>
    public int Between(int from, int to) => from <= to ? random.Next(from, to) : random.Next(to, from) + 1;

    /// <summary>A value between the two, both included.</summary>
    public float Between(float from, float to) => Scalar.Clamp(Scalar.Lerp(from, to, NextValue()), MathF.Min(from, to), MathF.Max(from, to));

    /// <summary>A seed for a generator of the caller's own.</summary>
    public int NextSeed() => random.Next();

    internal static void Seed(int seed) => (Shared, Effects) = (new RandomStream(seed), new RandomStream(~seed));
}
