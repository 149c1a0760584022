namespace Tavrin.Common;

/// <summary>A configurable source of coherent noise.</summary>
public abstract class NoiseProvider
{
    public virtual int Seed { get; set; }

    public abstract float GetNoise(float x, float y);

    public abstract float GetNoise(float x, float y, float z);

    public float GetNoise(Vector2 pos) => GetNoise(pos.X, pos.Y);

    public float GetNoise(Vector3 pos) => GetNoise(pos.X, pos.Y, pos.Z);

    /// <summary>Displaces a position smoothly. The base leaves it where it is.</summary>
    public virtual Vector3 Perturb(Vector3 vector3) => vector3;

    /// <inheritdoc cref="Perturb(Vector3)"/>
    public virtual Vector2 Perturb(Vector2 vector2) => vector2;
}
