/*
 * Compares vectors and colours by straight-line distance, and throws with both values in the
 * message when they lie further apart than the tolerance.
 */
namespace Tavrin.Testing;

/// <summary>Assertions on vectors and colours that allow for rounding.</summary>
public static class Near
{
    private const float Rounding = 1e-3f;

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Rounding) =>
        Check(Vector2.Distance(expected, actual) <= tolerance, expected, actual);

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Rounding) =>
        Check(Vector3.Distance(expected, actual) <= tolerance, expected, actual);

    public static void Equal(Color expected, Color actual, float tolerance = Rounding)
    {
        // Alpha counts as well, and differences add up: four channels each off by 0.0006 give
        // 0.0012, which fails the default tolerance.
        var (r, g, b, a) = expected - actual;
        Check(new Vector4(r, g, b, a).Length() <= tolerance, expected, actual);
    }

    private static void Check(bool isNear, object expected, object actual)
    {
        if (!isNear)
            throw new InvalidOperationException($"Expected about {expected}, but found {actual}.");
    }
}
