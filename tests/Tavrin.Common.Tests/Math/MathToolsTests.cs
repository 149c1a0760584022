/*
 * Covers the numeric helpers: ranges, remapping, sampling, random splitting, segment crossing,
 * point generation, damped rotation and texture scaling. Expected values are worked out by hand
 * where the result is exact. Where chance is involved, the tests draw often and check sums, sets
 * or bounds wide enough not to fail by luck. Tests that need randomness, time or textures run
 * inside a launch.
 */
namespace Tavrin.Common.Tests;

public sealed class MathToolsTests
{
    [Fact]
    public Task A_reversed_range_interpolates_downwards_and_tests_by_its_bounds() => Launch.Run(_ =>
    {
        var range = new Range(5f, 1f);
        // From 5 down to 1, a quarter of the way is 5 - 0.25 · 4 = 4, and InverseLerp leads back
        // to 0.25. Delta is the positive distance.
        Assert.Equal((4f, 4f, 0.25f, true), (range.Delta, range.Lerp(0.25f), range.InverseLerp(4f), range.Contains(3f)));
        Assert.Equal((true, 5f), (range.Clamp(10f, out var clamped), clamped));
        // A comparison holds only if it holds for the whole range: 3 <= range is false because the
        // range reaches down to 1.
        Assert.True(0f < range && 5f >= range && !(3f <= range));

        // The bounds are rounded down to 1 and 4, whichever comes first, and the upper one is
        // included unless the argument is false. In 99 draws, missing one of four numbers is
        // practically impossible.
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 99).Select(_ => new Range(4.7f, 1.9f).RandomToInt()).ToHashSet());
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 99).Select(_ => new Range(1.9f, 4.7f).RandomToInt(false)).ToHashSet());
    });

    /// <summary>
    /// In the second case the source runs from 1 to 0, so 0.25 lies three quarters along, and 0.75
    /// · 8 = 6. In the third, 20 is beyond the source and stops at 200.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 10f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 8f, 0.25f, 6f)]
    [InlineData(0f, 10f, 100f, 200f, 20f, 200f)]
    public void The_clamped_remaps_agree_in_both_directions(
        float from1, float to1, float from2, float to2, float value, float expected)
    {
        Range from = new(from1, to1), to = new(from2, to2);

        Assert.Equal(expected, MathTools.RemapClamped(value, from1, to1, from2, to2));
        Assert.Equal(expected, MathTools.RemapClamped(value, from, to));
        Assert.Equal(expected, MathTools.RemapClampedWithCurve(value, from, to, AnimationCurve.Linear(0f, 0f, 1f, 1f)), 1e-4f);
    }

    /// <summary>
    /// The coefficient spreads over the indices, not the values: 0.75 of the way through three
    /// samples is index 1.5, halfway between 20 and 40.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0.5f, 20f)]
    [InlineData(0.75f, 30f)]
    [InlineData(1f, 40f)]
    [InlineData(2f, 40f)]
    public void Sampling_spaces_points_by_index_and_stops_at_the_ends(float coeff, float expected)
    {
        Assert.Equal(expected, MathTools.Sample([10f, 20f, 40f], coeff));
        Assert.Equal(new Vector3(expected), MathTools.Sample([new Vector3(10f), new Vector3(20f), new Vector3(40f)], coeff));
    }

    [Fact]
    public Task Random_parts_add_up_to_the_total_and_weights_steer_the_choice() => Launch.Run(_ =>
    {
        // The parts are whole numbers, so rounding must not lose or add anything, however many
        // parts there are.
        for (var count = 1; count <= 30; count++)
            Assert.Equal(100, MathTools.SplitTotalIntoRandomNumbers(100, count, new Range(0f, 2f)).Sum());
        // Equal weights give 33.3 each; the last part takes what rounding left over.
        Assert.Equal([33, 33, 34], MathTools.SplitTotalIntoRandomNumbers(100, 3, new Range(1f, 1f)));

        (char, float)[] weighted = [('a', 1f), ('b', 0f), ('c', 3f)];
        var draws = string.Concat(Enumerable.Range(0, 2000).Select(_ => MathTools.GetRandomFromWeightedValues(weighted)));
        Assert.DoesNotContain('b', draws);
        // c holds 3 of 4 weight units, so about 1500 of 2000 draws. The standard deviation is
        // about 19, which puts the bounds some five deviations away.
        Assert.InRange(draws.Count('c'), 1400, 1600);
    });

    /// <summary>
    /// The other segment runs from (0, 0) to (2, 0). The one from 1 to 3 overlaps it between 1 and
    /// 2, hence 1.5, while the one from 3 to 4 lies on the same line without touching. When there
    /// is no meeting, the point is zero.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 1, true, 1)]
    [InlineData(1, 0, 3, 0, true, 1.5f)]
    [InlineData(3, 0, -1, 0, true, 1)]
    [InlineData(3, 0, 4, 0, false, 0)]
    [InlineData(0, 1, 2, 1, false, 0)]
    [InlineData(1, 1, 1, 2, false, 0)]
    public void Segments_meet_at_their_crossing_or_in_the_middle_of_their_overlap(
        int x1, int y1, int x2, int y2, bool meet, float x)
    {
        var found = Vector2Tools.IntersectLineSegments2D(Vector2.Zero, new(2f, 0f), new(x1, y1), new(x2, y2), out var point);

        Assert.Equal((meet, new Vector2(x, 0f)), (found, point));
    }

    [Fact]
    public Task Generated_points_lie_on_their_shapes() => Launch.Run(_ =>
    {
        var axis = new Vector3(1f, 2f, -3f);
        var lattice = Vector3Tools.GetPointsFromCubeOnSphere(2, 2f);
        var spiral = Vector3Tools.GetUniformPointsOnSphere(200, 2f);
        var circle = Vector3Tools.PointsOnCircle(7, 2f, axis);

        // The lattice is the surface of a 4 × 4 × 4 grid: 64 points less the 8 inside. Distinct
        // keeps a point shared by several faces from counting twice.
        Assert.Equal(4 * 4 * 4 - 2 * 2 * 2, lattice.Distinct().Count());
        Assert.All([.. lattice, .. spiral, .. circle], (Vector3 point) => Assert.Equal(2f, point.Length(), 1e-4f));
        Near.Equal(Vector3.Zero, Vector3Tools.GetCentroid(spiral), 0.02f);
        // Moving a point along the axis and projecting it back returns it only if the circle lies
        // in the plane through the origin at right angles to the axis.
        Assert.All(circle, point => Near.Equal(point, Vector3Tools.PointProjectedOnPlane(point + axis, Vector3.Zero, axis)));
        var widest = Enumerable.Range(0, 200).Max(_ => Vector3.Angle(axis, Vector3Tools.GetRandomVectorOnCone(axis, 20f)));
        // The upper bound keeps the vectors inside the cone; the lower one shows that they reach
        // out almost to its edge.
        Assert.InRange(widest, 18f, 20.01f);
    });

    [Fact]
    public Task A_damped_rotation_closes_in_without_overshooting() => Launch.Run(_ =>
    {
        var (rotation, target, velocity) = (Quaternion.Identity, Quaternion.AngleAxis(120f, Vector3.Up), 0f);
        List<float> angles = [];
        for (var frame = 0; frame < 120; frame++)
        {
            // The velocity is carried from frame to frame by reference; starting it afresh each
            // time would lose the smoothing.
            rotation = QuaternionTools.SmoothDamp(rotation, target, ref velocity, 0.3f);
            angles.Add(rotation.EulerAngles.Y);
        }

        Assert.InRange(angles[17], 60f, 80f);
        // Angles that are already in order never turned back, and since they end exactly at the
        // target, none went past it.
        Assert.Equal(angles.Order(), angles);
        Assert.Equal(target, rotation);
    });

    [Fact]
    public Task Scaling_blends_neighbours_and_blurring_averages_what_is_inside_the_image() => Launch.Run(_ =>
    {
        var texture = new Texture(2, 1);
        texture.WritePixels([Color.Black, Color.White]);
        // The query reads the texture anew whenever it is enumerated, so the same call shows the
        // state after each step.
        IEnumerable<float> Reds() => texture.ReadPixels().Select(pixel => MathF.Round(pixel.R, 2));

        TextureTools.Scale(texture, 4, 2);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f], Reds());

        TextureTools.Blur(texture, blurFactor: 2, passes: 1);
        // Each pixel averages its neighbours up to two away that exist. The first takes 0, 0.25
        // and 0.5, giving 0.25; the second takes all four, giving 0.375, rounded to 0.38.
        Assert.Equal([0.25f, 0.38f, 0.38f, 0.5f], Reds().Take(4));
    });
}
