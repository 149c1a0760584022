/*
 * Pins down the conventions of the rotation maths, which are handedness, order of products and
 * angle range, and its answers where a direction is zero or ambiguous.
 */
namespace Tavrin.Engine.Tests;

public sealed class RotationTests
{
    [Fact]
    public void Space_is_left_handed_and_products_apply_their_right_side_first()
    {
        var turn = Quaternion.AngleAxis(90, Vector3.Up);

        Near.Equal(Vector3.Back, turn * Vector3.Right);
        // The pitch takes up to forward first, then the turn takes forward to right.
        Near.Equal(Vector3.Right, turn * Quaternion.Euler(90, 0, 0) * Vector3.Up);
        // Rotating first gives (0, 0, -1), then moving adds 5; the other order would give (0, 0,
        // -6).
        Near.Equal(new Vector3(5, 0, -1), (Matrix4.Translate(new(5, 0, 0)) * Matrix4.Rotate(turn)).TransformPoint(Vector3.Right));
        Near.Equal(new Vector3(20, 300, 45), Quaternion.Euler(20, -60, 45).EulerAngles, 0.01f);
    }

    [Fact]
    public void Degenerate_directions_give_finite_results()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-5f, 0, 0).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(30, Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        foreach (var forward in new[] { Vector3.Up, Vector3.Down, Vector3.Back, new Vector3(1, 2, 3).Normalized })
        {
            Near.Equal(forward, Quaternion.LookRotation(forward) * Vector3.Forward);
            // Opposite directions have no unique axis between them, so one must be picked.
            Near.Equal(-forward, Quaternion.FromTo(forward, -forward) * forward);
        }
    }
}
