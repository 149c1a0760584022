using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>Throws out particles and moves them. A <see cref="Sparkfen"/> shows them, in whose units all lengths are.</summary>
public sealed class ParticleEmitter : SceneScript
{
    private const int MostParticles = 512;

    private readonly List<Particle> particles = [];
    private float owed;

    /// <summary>Whether time passes for the particles.</summary>
    public bool IsPlaying { get; set; } = true;

    /// <summary>Whether new particles come at the <see cref="EmissionRate"/>.</summary>
    public bool IsEmitting { get; set; }

    /// <summary>Particles per simulated second.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Simulated seconds per second of game time.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public float StartSpeed { get; set; } = 200f;

    public float StartSize { get; set; } = 28f;

    public float Lifetime { get; set; } = 1f;

    /// <summary>The largest share by which a particle's speed, size and lifetime fall short of the values above.</summary>
    public float Variation { get; set; } = 0.45f;

    /// <summary>The size of the box, around the origin, in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>The middle of the fan that they fly into, in degrees anticlockwise from the right.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The fan's whole angle.</summary>
    public float Fan { get; set; } = 360f;

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly the air slows them; at 1 they lose about two thirds of their speed in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The fastest that a particle turns, either way, in degrees per second.</summary>
    public float Spin { get; set; } = 180f;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public int Count => particles.Count;

    internal ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Throws out that many at once, emitting or not.</summary>
    public void Emit(int count)
    {
        var random = RandomStream.Effects;
        for (; count > 0 && particles.Count < MostParticles; count--)
        {
            var (sin, cos) = MathF.SinCos((Direction + Fan * random.Between(-0.5f, 0.5f)) * Scalar.DegreesToRadians);
            particles.Add(new Particle(
                Position: Area * new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f)),
                Velocity: new Vector2(cos, sin) * Varied(StartSpeed),
                Color: Colors[random.Between(0, Colors.Length)],
                Size: Varied(StartSize),
                Angle: random.Between(0f, 360f),
                Spin: random.Between(-Spin, Spin),
                Lifetime: Varied(Lifetime)));
        }
    }

    public void Clear()
    {
        particles.Clear();
        owed = 0f;
    }

    protected override void OnDisable() => Clear();

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        var time = FrameTime.Delta * MathF.Max(SimulationSpeed, 0f);
        var slowing = MathF.Exp(-Drag * time);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = (particle.Velocity + Gravity * time) * slowing;
            particle.Position += particle.Velocity * time;
            particle.Angle += particle.Spin * time;
            particle.Age += time;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        if (!IsEmitting)
            return;
        owed += MathF.Max(EmissionRate, 0f) * time;
        Emit((int)owed);
        owed %= 1f;
    }

    private float Varied(float value) => value * (1f - Variation * RandomStream.Effects.NextValue());
}
