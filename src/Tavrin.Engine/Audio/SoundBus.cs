namespace Tavrin.Engine;

/// <summary>A group of sources that share a volume, on top of that of the bus that it feeds.</summary>
public sealed class SoundBus(SoundBus? parent = null)
{
    /// <summary>At and below this level, in decibels, a bus is silent.</summary>
    public const float SilentLevel = -80f;

    /// <summary>The bus's own volume, in decibels.</summary>
    public float Level { get; set; }

    internal float Gain => Level > SilentLevel ? MathF.Pow(10f, Level / 20f) * (parent?.Gain ?? 1f) : 0f;
}
