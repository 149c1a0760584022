/*
 * Checks the curves and splines against values that can be worked out by hand, and against each
 * other's rules: frames follow the path, clones agree, and samples stay finite. The Curves table
 * makes a curve by name, and the theory runs once per name. Other tests build their own curves
 * with inputs chosen so that a plausible mistake gives a different number.
 */
namespace Tavrin.Common.Tests;

public sealed class CurveTests
{
    private static readonly Vector3[] Square = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];

    /// <summary>
    /// The table holds factories, not curves, because a test changes ratios and the matrix, which
    /// must not leak into another case.
    /// </summary>
    private static readonly Dictionary<string, Func<ParametricCurve>> Curves = new()
    {
        ["line"] = () => new Linear(Vector3.Zero, new(1, 2, 3)),
        ["path"] = () => new LinearPath(Square),
        ["bezier"] = () => new QuadraticBezier(Square[0], Square[1], Square[3], Square[2]),
        ["uniform bezier"] = () => new UniformQuadraticBezier(Square[0], Square[1], Square[3], Square[2]),
        ["helix"] = () => new Helix(2f, 1f, 3f, 2f),
        ["torus"] = () => new TorusCurve(),
        ["bezier spline"] = () => new BezierSpline(Square, 30, isClosed: false),
        ["catmull-rom"] = () => new CatmullRom(Square, isClosed: true, alpha: 0.5f),
        ["b-spline"] = () => new NURBSSpline(Square, 30, isClosed: false, order: 2),
    };

    public static TheoryData<string> Names => [.. Curves.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Under_a_matrix_and_a_sub_range_the_frame_looks_along_the_curve_and_a_clone_agrees(string name)
    {
        var curve = Curves[name]();
        (curve.startRatio, curve.endRatio) = (0.1f, 0.75f);
        curve.TransformMatrix = Matrix4.Compose(new(1, 2, 3), Quaternion.Euler(20, 90, 0), new(2));
        var clone = curve.Clone();

        foreach (var t in new[] { 0.3f, 0.45f, 0.8f })
        {
            // The expected heading is measured from two nearby points, so it already includes the
            // matrix and the sub-range. The scale is uniform and does not bend it.
            var heading = (curve.GetPoint(t + 0.001f) - curve.GetPoint(t - 0.001f)).Normalized;
            Near.Equal(heading, curve.GetRotation(t) * Vector3.Forward, 0.05f);
            Near.Equal(-heading, curve.GetInverseRotation(t) * Vector3.Forward, 0.05f);
            Assert.Equal(curve.GetMatrix(t), clone.GetMatrix(t));
        }
    }

    [Fact]
    public void Curvature_is_that_of_the_point_asked_for()
    {
        var helix = new Helix { startRatio = 0.125f };

        // With the start at 0.125, a request for 0 means ratio 0.125 of the whole helix, here half
        // a turn. The whole therefore has 4 turns.
        Near.Equal(new Vector3(-1, 0.125f, 0), helix.GetPoint(0));
        // This is the second derivative by the whole curve's ratio: (4 × 2π)² = 631.65 for radius
        // 1. Scaling it by the remaining 0.875 of the range would give about 484.
        Near.Equal(new Vector3(631.65f, 0, 0), helix.GetCurvature(0), 0.01f);
        Near.Equal(Vector3.Left, helix.FrenetSerretNormal(0));
        // The arguments run start, its control point, end, its control point. The middle of the
        // curve is thus 3 × (0 - 4 - 4 + 0) = -24 along X.
        Near.Equal(new Vector3(-24, 0, 0), Curves["bezier"]().GetCurvature(0.5f));
    }

    [Fact]
    public void Sampled_measures_follow_the_curve()
    {
        // The control points crowd the start, so a plain Bezier would move slowly at first and
        // average z = 2.25. Even spacing by length gives the centroid 4.
        var curve = new UniformQuadraticBezier(Vector3.Zero, Vector3.Zero, new(0, 0, 8), new(0, 0, 1));
        curve.ComputeLength();
        curve.ComputeCentroid();

        Assert.Equal(8f, curve.Length, 1e-3f);
        // A clone does not take over the measured length; -1 marks it as not computed.
        Assert.Equal(-1f, curve.Clone().Length);
        Near.Equal(new Vector3(0, 0, 4), curve.Centroid, 0.01f);
        // The first control point lies on the start, where the derivative is zero. The value
        // expected is instead the 0.8 covered in a tenth of the length.
        Near.Equal(new Vector3(0, 0, 0.8f), curve.GetTangent(0), 0.01f);
        // Five samples stand at z = 0, 2, 4, 6 and 8, so 2.3 snaps to 2, at ratio 0.25.
        Near.Equal(new Vector3(0, 0, 2), curve.GetClosestPoint(new(5, 0, 2.3f), out var ratio, precision: 5), 0.01f);
        Assert.Equal(0.25f, ratio);
    }

    [Fact]
    public void Splines_sample_their_control_points()
    {
        Assert.Equal([0f, 1f, 2f, 3f], new BezierSpline([Vector3.Zero, new(3, 0, 0)], 2, false).points.Select(point => MathF.Round(point.X, 4)));

        var open = new CatmullRom(Square, 50);
        // An open spline uses the first control point only to shape the curve and begins at the
        // second.
        Near.Equal(Square[1], open.GetPoint(0), 0.1f);
        Near.Equal(Square[3], open.GetPoint(1), 0.1f);

        var closed = new CatmullRom(Square, isClosed: true);
        Assert.Equal(closed.GetPoint(0), closed.GetPoint(1));

        // Padding turns 3 control points into 7, and 7 × 4 slices make 28 samples. A clone that
        // padded again would end up with more.
        var padded = (NURBSSpline)new NURBSSpline(Square[..3], 4, false, order: 2).Clone();
        Assert.Equal((7, 28, Square[0]), (padded.controlPoints.Length, padded.points.Length, padded.points[0]));
    }

    [Fact]
    public void Repeated_and_crowded_control_points_give_a_bounded_list_of_finite_samples()
    {
        Vector3[][] cases =
        [
            [Vector3.Zero, new(100, 0, 0), new(100.0001f, 0, 0)],
            [.. Square[..3], Square[0]],
            [Square[0], Square[0], Square[1], Square[1], Square[2]],
        ];

        Assert.All(cases, controlPoints =>
        {
            var samples = new CatmullRom(controlPoints, 50).points;
            Assert.InRange(samples.Length, 1, 50 * (controlPoints.Length - 2));
            // Coinciding control points can lead to a division by zero between knots, and a NaN or
            // infinity in any component shows up in the length.
            Assert.All(samples, sample => Assert.True(float.IsFinite(sample.Length())));
        });
        Assert.Empty(new CatmullRom(Square, nSlice: -1).points);
    }

    [Fact]
    public void Profiles_give_their_values_and_clones_keep_their_own_curves()
    {
        Near.Equal(Vector3.One, new LinearParametricFunction().GetValue(2));
        Near.Equal(new Vector3(0, 3, 0), new EllipseParametricFunction(90, 2, 3).GetValue(0));
        Near.Equal(new Vector3(2.5f, 0, 5), new GridParametricFunction().GetValue(0.5f, 1));
        Near.Equal(new Vector3(0, 0.6f, 0), new AlmondParametricFunction().GetValue(0.25f, 0));

        var almond = new AlmondParametricFunction();
        var clone = almond.Clone();
        almond.Width.Keys = [];
        Near.Equal(new Vector3(0.4f, 0, 0), clone.GetValue(0, 0));
        // The exact type is asked for, so an ArgumentNullException would fail here.
        Assert.Throws<ArgumentException>(() => almond.Width = null!);
    }
}
