/*
 * Finds where two segments meet by working in fractions of the first, from 0 at its start to 1 at
 * its end. IntersectLineSegments2D sends nearly parallel directions to Overlap, which keeps
 * Crossing from dividing by a cross product near zero. Either helper returns null when the
 * segments miss.
 */
namespace Tavrin.Common;

public static class Vector2Tools
{
    public static float CrossProduct2D(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Where two segments meet: for two on one line, the middle of their overlap. Zero when they do not meet.</summary>
    public static bool IntersectLineSegments2D(
        Vector2 p1start, Vector2 p1end, Vector2 p2start, Vector2 p2end, out Vector2 intersection)
    {
        var (first, second, offset) = (p1end - p1start, p2end - p2start, p2start - p1start);
        var along = Approximately(CrossProduct2D(first, second), 0f)
            ? Overlap(first, second, offset)
            : Crossing(first, second, offset);
        // A null fraction makes the whole sum null, so the fallback replaces the point, not the
        // fraction.
        intersection = p1start + first * along ?? Vector2.Zero;
        return along is not null;
    }

    // This and Overlap give the meeting point as a fraction of the first segment.
    private static float? Crossing(Vector2 first, Vector2 second, Vector2 offset)
    {
        var cross = CrossProduct2D(first, second);
        // With first (4, 0), second (0, 2) and offset (1, -1), cross is 8 and the fractions are
        // 0.25 and 0.5.
        var (alongFirst, alongSecond) = (CrossProduct2D(offset, second) / cross, CrossProduct2D(offset, first) / cross);
        return alongFirst is >= 0f and <= 1f && alongSecond is >= 0f and <= 1f ? alongFirst : null;
    }

    private static float? Overlap(Vector2 first, Vector2 second, Vector2 offset)
    {
        if (!Approximately(CrossProduct2D(offset, first), 0f))
            return null;

        var from = Vector2.Dot(offset, first) / first.LengthSquared();
        var to = from + Vector2.Dot(second, first) / first.LengthSquared();
        // A second segment that runs against the first gives its ends in reverse, and the test
        // below needs them in order.
        if (to < from)
            Swap(ref from, ref to);
        // With first and second (4, 0) and offset (2, 0), the span 0.5 to 1.5 is cut to 0.5 to 1,
        // giving 0.75.
        return from <= 1f && to >= 0f ? (MathF.Max(from, 0f) + MathF.Min(to, 1f)) / 2f : null;
    }

    private static void Swap<T>(ref T lhs, ref T rhs) => (lhs, rhs) = (rhs, lhs);

    private static bool Approximately(float a, float b, float tolerance = 1e-5f) => MathF.Abs(a - b) <= tolerance;
}
