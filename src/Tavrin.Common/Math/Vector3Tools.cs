namespace Tavrin.Common;

public static class Vector3Tools
{
    public static Vector3 GetCentroid(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var point in points)
            sum += point;
        return sum / points.Length;
    }

    /// <summary>The mean of the points, each weighted by its coefficient.</summary>
    public static Vector3 GetCentroid(ReadOnlySpan<Vector3> points, ReadOnlySpan<float> coeffs)
    {
        if (points.Length != coeffs.Length)
            throw new ArgumentException("Arrays must have the same size");

        var (sum, weight) = (Vector3.Zero, 0f);
        for (var i = 0; i < points.Length; i++)
            (sum, weight) = (sum + points[i] * coeffs[i], weight + coeffs[i]);
        return sum / weight;
    }

    /// <summary>A point on the base of the cone around <paramref name="input"/>, denser towards the middle.</summary>
    public static Vector3 GetRandomVectorOnCone(Vector3 input, float halfAngle)
    {
        var (sin, cos) = MathF.SinCos(RandomStream.Shared.Between(0f, MathF.Tau));
        var radius = RandomStream.Shared.Between(0f, input.Length() * MathF.Tan(halfAngle * Scalar.DegreesToRadians));
        return Quaternion.LookRotation(input) * new Vector3(cos * radius, sin * radius, input.Length());
    }

    /// <summary>The first of the nearest vectors.</summary>
    public static Vector3 GetNearestVector(Vector3 reference, IEnumerable<Vector3> vectors) =>
        vectors.MinBy(vector => Vector3.DistanceSquared(reference, vector));

    /// <summary>A normal too short to have a direction leaves the point where it is.</summary>
    public static Vector3 PointProjectedOnPlane(Vector3 point, Vector3 planeOrigin, Vector3 planeNormal)
    {
        var normal = planeNormal.Normalized;
        return normal == Vector3.Zero
            ? point
            : point - normal * Vector3.Dot(point - planeOrigin, normal) / normal.LengthSquared();
    }

    /// <summary>Points spread evenly over a sphere, along a golden spiral from +Z to -Z.</summary>
    public static Vector3[] GetUniformPointsOnSphere(int nPoint, float radius = 1f)
    {
        var points = new Vector3[nPoint];
        for (var i = 0; i < nPoint; i++)
        {
            var polar = MathF.SinCos(MathF.Acos(1f - (i + 0.5f) * 2f / nPoint));
            var azimuth = MathF.SinCos(i * MathF.Tau / MathTools.GOLDEN_RATIO);
            points[i] = new Vector3(azimuth.Cos * polar.Sin, azimuth.Sin * polar.Sin, polar.Cos) * radius;
        }
        return points;
    }

    /// <summary>Evenly spaced points on the circle around <paramref name="origin"/> whose normal is the axis.</summary>
    public static List<Vector3> PointsOnCircle(int nPoints, float circleRadius, Vector3 circleAxis, Vector3 origin = default)
    {
        if (nPoints <= 0)
            throw new ArgumentException("nPoints parameter cannot be less than 1");

        var tilt = Quaternion.AngleAxis(Vector3.Angle(circleAxis, Vector3.Up), Vector3.Cross(Vector3.Up, circleAxis));
        var points = new List<Vector3>(nPoints);
        for (var i = 0; i < nPoints; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / nPoints * i);
            points.Add(origin + tilt * new Vector3(cos, 0f, sin) * circleRadius);
        }
        return points;
    }

    /// <summary>The lattice on a cube's surface, with that many cuts per edge, pushed out onto a sphere.</summary>
    public static List<Vector3> GetPointsFromCubeOnSphere(int nSubdivison, float radius, Vector3 origin = default)
    {
        var cells = Math.Max(nSubdivison, 0) + 1;
        var step = 1f / cells;
        List<Vector3> points = [];
        for (var i = 0; i <= cells; i++)
        {
            for (var j = 0; j <= cells; j++)
            {
                // A column that runs through the inside touches the surface at its two ends only.
                var stride = i % cells == 0 || j % cells == 0 ? 1 : cells;
                for (var k = 0; k <= cells; k += stride)
                    points.Add(origin + (step * new Vector3(i, j, k) - new Vector3(0.5f)).Normalized * radius);
            }
        }
        return points;
    }
}
