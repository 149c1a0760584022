namespace Tavrin.Engine;

public enum ParticleShape
{
    /// <summary>A four-pointed star.</summary>
    Sparkle,
    Dot,

    /// <summary>A slip of paper that flutters.</summary>
    Confetti,
}
