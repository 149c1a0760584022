/*
 * Draws each particle of an emitter as a shape of unit size that the canvas moves, turns and
 * scales. The emitter owns the particles and moves them in its own update; drawing only reads them
 * and works out size and fade from their age. Starting or stopping emission just flips a flag on
 * the emitter, which acts on it when it next updates.
 */
using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>Draws an emitter's particles around its pivot, sorted, masked and faded like any graphic.</summary>
public sealed class Sparkfen : Graphic
{
    private static readonly SKPath Star = BuildStar();

    public Sparkfen() => IsPointerTarget = false;

    /// <summary>The one on its own node by default.</summary>
    public ParticleEmitter Emitter
    {
        // Looked up or added on first use, so even StopEmission can create one.
        get => field ??= Node.GetOrAdd<ParticleEmitter>();
        set;
    }

    public ParticleShape Shape { get; set; }

    public void Play() => Emitter.IsPlaying = true;

    public void StartEmission() => Emitter.IsEmitting = true;

    /// <summary>The particles in flight live out their time.</summary>
    public void StopEmission() => Emitter.IsEmitting = false;

    public void Clear() => Emitter.Clear();

    protected internal override void Draw(UIPainter painter)
    {
        var canvas = painter.Canvas;
        foreach (var particle in Emitter.Particles)
        {
            // It pops up in the first tenth of its life, and dwindles and fades in the last two fifths.
            var life = particle.Age / particle.Lifetime;
            // At 0.8 of its life this is 0.5, so a size of 28 gives a radius of 14 * 0.7 = 9.8 at
            // half opacity.
            var left = Scalar.InverseLerp(1f, 0.6f, life);
            var radius = particle.Size / 2f * Scalar.InverseLerp(0f, 0.1f, life) * (0.4f + 0.6f * left);
            var paint = painter.Paint(particle.Color * painter.Color * Color.White.WithAlpha(left));

            canvas.Save();
            // Particles count y upwards and the canvas downwards. Moving comes first, so that the
            // turn and scale leave the position alone.
            canvas.Translate(particle.Position.X, -particle.Position.Y);
            canvas.RotateDegrees(particle.Angle);
            canvas.Scale(radius);
            DrawShape(canvas, particle, paint);
            canvas.Restore();
        }
    }

    private static SKPath BuildStar()
    {
        const float Waist = 0.14f;

        using var builder = new SKPathBuilder();
        builder.MoveTo(0f, -1f);
        builder.QuadTo(Waist, -Waist, 1f, 0f);
        builder.QuadTo(Waist, Waist, 0f, 1f);
        builder.QuadTo(-Waist, Waist, -1f, 0f);
        builder.QuadTo(-Waist, -Waist, 0f, -1f);
        builder.Close();
        return builder.Detach();
    }

    private void DrawShape(SKCanvas canvas, in Particle particle, SKPaint paint)
    {
        switch (Shape)
        {
            case ParticleShape.Sparkle:
                canvas.DrawPath(Star, paint);
                break;
            case ParticleShape.Dot:
                canvas.DrawCircle(0f, 0f, 1f, paint);
                break;
            case ParticleShape.Confetti:
                // Half the height, which follows the turn: 0.6 at 0 degrees, 0.15 at 45 and 0.6
                // again at 90.
                var height = 0.15f + 0.45f * MathF.Abs(MathF.Cos(2f * particle.Angle * Scalar.DegreesToRadians));
                canvas.DrawRect(-1f, -height, 2f, 2f * height, paint);
                break;
        }
    }
}
