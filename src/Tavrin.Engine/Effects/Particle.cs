namespace Tavrin.Engine;

/// <summary>One mote of a <see cref="ParticleEmitter"/>, in the emitter's units, degrees and seconds.</summary>
internal record struct Particle(
    Vector2 Position, Vector2 Velocity, Color Color, float Size, float Angle, float Spin, float Lifetime)
{
    public float Age { get; set; }
}
