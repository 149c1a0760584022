namespace Tavrin.Tools.SoundSynth;

/// <summary>Reverberation: eight echoes that feed each other and lose some treble on each round.</summary>
internal sealed class Room
{
    private const double TrebleHertz = 2800;

    // No two lengths share a factor, or their echoes would pile up into a ringing.
    private static readonly int[] EchoMilliseconds = [23, 31, 41, 47, 59, 71, 83, 97];

    private readonly float[][] lines;
    private readonly float[] losses;
    private readonly float[] echoes = new float[EchoMilliseconds.Length];
    private readonly float damping;
    private int time;

    /// <param name="decaySeconds">How long a sound takes to fall by 60 dB.</param>
    /// <param name="sampleRate">Frames per second.</param>
    public Room(double decaySeconds, int sampleRate)
    {
        lines = Array.ConvertAll(EchoMilliseconds, length => new float[length * sampleRate / 1000]);
        losses = Array.ConvertAll(EchoMilliseconds, length => (float)Math.Pow(10, -3 * length / 1000.0 / decaySeconds));
        damping = (float)(1 - Math.Exp(-Math.Tau * TrebleHertz / sampleRate));
    }

    /// <summary>Takes the next frame, and gives what the room sends back at that moment.</summary>
    public Vector2 Answer(Vector2 frame)
    {
        for (var i = 0; i < lines.Length; i++)
            echoes[i] += (lines[i][time % lines[i].Length] * losses[i] - echoes[i]) * damping;

        // Taking twice the mean from each echo spreads it over the others without adding energy.
        var shared = 2 * echoes.Average();
        var answer = Vector2.Zero;
        for (var i = 0; i < lines.Length; i++)
        {
            var (side, sign) = (i % 2, i % 4 < 2 ? 1 : -1);
            lines[i][time % lines[i].Length] = echoes[(i + 3) % lines.Length] - shared + sign * frame[side];
            answer[side] += sign * echoes[i] / 2;
        }
        time++;
        return answer;
    }
}
