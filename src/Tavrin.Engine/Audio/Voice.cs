namespace Tavrin.Engine;

/// <param name="Gains">Left and right, linear.</param>
internal readonly record struct VoiceControls(Vector2 Gains, float Pitch, bool Loops);

/// <summary>One play of a waveform as the mixing thread sees it. Only its <see cref="SoundStream"/> touches it, under its lock.</summary>
internal sealed class Voice(Waveform data, int priority, VoiceControls controls)
{
    // Gains close on their targets with a time constant of 3 ms: too short to hear as a fade, long enough not to click.
    private const float Glide = 1f / (0.003f * SoundStream.SampleRate);
    private const float Inaudible = 1e-5f;
    private const double EndTaperFrames = 0.002 * SoundStream.SampleRate;

    private double position = controls.Pitch < 0f ? data.FrameCount - 1 : 0;
    private Vector2 gains;

    public int Priority => priority;

    public VoiceControls Controls { get; set; } = controls;

    public bool IsStopping { get; set; }

    /// <summary>Adds the next frames to the mix. A voice that is not heard keeps its place in the waveform all the same.</summary>
    /// <returns>Whether there is more to come.</returns>
    public bool AddTo(Span<Vector2> mix, bool isHeard)
    {
        var (wanted, pitch, loops) = Controls;
        var step = (double)pitch * data.SampleRate / SoundStream.SampleRate;

        // One value that is not a number would stay in the gains and in the limiter for good.
        if (!double.IsFinite(step))
            step = 0d;
        if (!isHeard || IsStopping || step == 0d || !float.IsFinite(wanted.X + wanted.Y))
            wanted = Vector2.Zero;

        // Settling the gains exactly keeps them from sinking into denormal numbers, which are slow.
        gains = Vector2.ConditionalSelect(Vector2.LessThan(Vector2.Abs(wanted - gains), new Vector2(Inaudible)), wanted, gains);
        if (wanted == Vector2.Zero && gains == Vector2.Zero)
            return !IsStopping && Move(step * mix.Length, loops);

        foreach (ref var frame in mix)
        {
            gains += (wanted - gains) * Glide;
            frame += Interpolate(loops) * gains * (loops ? 1f : EndTaper(step));
            if (!Move(step, loops))
                return false;
        }
        return true;
    }

    private bool Move(double frames, bool loops)
    {
        position += frames;
        if (position >= 0d && position < data.FrameCount)
            return true;
        position -= Math.Floor(position / data.FrameCount) * data.FrameCount;
        return loops;
    }

    private float EndTaper(double step)
    {
        var remaining = step < 0d ? position : data.FrameCount - position;
        var length = EndTaperFrames * Math.Abs(step);
        return remaining < length ? (float)(remaining / length) : 1f;
    }

    /// <summary>A cubic through the four nearest frames; straight lines would add an audible buzz to a low sample rate.</summary>
    private Vector2 Interpolate(bool loops)
    {
        var index = (int)position;
        var t = (float)(position - index);
        var (a, b, c, d) = (At(index - 1, loops), At(index, loops), At(index + 1, loops), At(index + 2, loops));
        return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
    }

    private Vector2 At(int frame, bool loops) =>
        (uint)frame < data.FrameCount ? data[frame] : loops ? data[(frame + data.FrameCount) % data.FrameCount] : Vector2.Zero;
}
