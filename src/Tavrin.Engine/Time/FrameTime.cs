namespace Tavrin.Engine;

/// <summary>Game time, in seconds. It moves once per frame, and a stall does not make it jump.</summary>
public static class FrameTime
{
    private const float ShortestFrame = 1e-5f;
    private const float LongestFrame = 0.25f;

    private static TimeSpan lastFrameStart;

    /// <summary>How fast scaled time runs; 0 stops it. A change shows from the next frame.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0f); } = 1f;

    public static float Delta { get; private set; } = 1f / 60f;

    /// <summary>The length of the last frame, whatever the scale. Never 0.</summary>
    public static float UnscaledDelta { get; private set; } = 1f / 60f;

    public static double Total { get; private set; }

    public static double UnscaledTotal { get; private set; }

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static long Count { get; private set; }

    internal static void BeginFrame()
    {
        var now = Clock.Elapsed;
        UnscaledDelta = Math.Clamp((float)(now - lastFrameStart).TotalSeconds, ShortestFrame, LongestFrame);
        lastFrameStart = now;
        Delta = UnscaledDelta * Scale;
        Total += Delta;
        UnscaledTotal += UnscaledDelta;
        Count++;
    }
}
