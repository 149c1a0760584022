namespace Tavrin.Engine;

/// <summary>Repeatable random values at the whole-numbered points of a plane or a space, and the noises that blend them.</summary>
/// <remarks>A flat lattice keeps Z at 0. Every noise here lies within -1..1.</remarks>
internal readonly record struct Lattice(int Seed, bool IsFlat)
{
    private int Dimensions => IsFlat ? 2 : 3;

    /// <summary>A value that depends on every bit of the point, which therefore need not be whole.</summary>
    public float ValueAt(Vector3 point) => ToUnit(Hash(point));

    /// <summary>A unit vector.</summary>
    public Vector3 DirectionAt(Vector3 point)
    {
        var hash = Hash(point);
        var (sin, cos) = MathF.SinCos(ToUnit(hash) * MathF.PI);
        var z = IsFlat ? 0f : ToUnit(Mix(hash));
        return (new Vector2(cos, sin) * MathF.Sqrt(1f - z * z)).WithZ(z);
    }

    public float Value(Vector3 point, NoiseInterpolation interpolation) =>
        Blend(point, interpolation, static (lattice, corner, _) => lattice.ValueAt(corner));

    // Unit slopes reach their greatest height, half the root of the dimensions, in the middle of a cell.
    public float Perlin(Vector3 point, NoiseInterpolation interpolation) => 2f / MathF.Sqrt(Dimensions)
        * Blend(point, interpolation, static (lattice, corner, offset) => Vector3.Dot(lattice.DirectionAt(corner), offset));

    public float Simplex(Vector3 point)
    {
        var root = MathF.Sqrt(Dimensions + 1f);
        var diagonal = IsFlat ? new Vector3(1f, 1f, 0f) : Vector3.One;
        var skewed = point + diagonal * Vector3.Sum(point) * (root - 1f) / Dimensions;
        var corner = Floor(skewed);
        var remaining = skewed - corner;

        // The corners of the simplex lie along the walk that always steps on the axis where the point is furthest ahead.
        var sum = 0f;
        for (var step = 0; step <= Dimensions; step++)
        {
            var offset = point - corner + diagonal * Vector3.Sum(corner) * (1f - 1f / root) / Dimensions;
            var reach = MathF.Max(0.5f - offset.LengthSquared(), 0f);
            sum += reach * reach * reach * reach * Vector3.Dot(DirectionAt(corner), offset);

            var axis = remaining.X >= remaining.Y ? 0 : 1;
            if (!IsFlat && remaining.Z > remaining[axis])
                axis = 2;
            corner[axis]++;
            remaining[axis] = -1f;
        }
        return sum * (IsFlat ? 99f : 107f);
    }

    public float Cubic(Vector3 point)
    {
        var cell = Floor(point);
        var (alongX, alongY, alongZ) = (SplineWeights(point.X - cell.X), SplineWeights(point.Y - cell.Y), SplineWeights(point.Z - cell.Z));
        var sum = 0f;
        for (var i = 0; i < 64; i++)
        {
            var (x, y, z) = (i & 3, i >> 2 & 3, i >> 4);
            if (alongZ[z] != 0f)
                sum += alongX[x] * alongY[y] * alongZ[z] * ValueAt(cell + new Vector3(x - 1, y - 1, z - 1));
        }

        // The spline can overshoot its samples by a quarter on each axis.
        return sum / MathF.Pow(1.25f, Dimensions);
    }

    public static Vector3 Floor(Vector3 point) => Vector3.Round(point, MidpointRounding.ToNegativeInfinity);

    private float Blend(Vector3 point, NoiseInterpolation interpolation, Func<Lattice, Vector3, Vector3, float> atCorner)
    {
        var cell = Floor(point);
        var t = point - cell;
        var far = interpolation switch
        {
            NoiseInterpolation.Linear => t,
            NoiseInterpolation.Hermite => t * t * (new Vector3(3f) - 2f * t),
            _ => t * t * t * (t * (6f * t - new Vector3(15f)) + new Vector3(10f)),
        };

        var sum = 0f;
        for (var i = 0; i < 1 << Dimensions; i++)
        {
            var step = new Vector3(i & 1, i >> 1 & 1, i >> 2);
            var weights = Vector3.Lerp(Vector3.One - far, far, step);
            sum += weights.X * weights.Y * weights.Z * atCorner(this, cell + step, t - step);
        }
        return sum;
    }

    private static Vector4 SplineWeights(float t) =>
        new Vector4(((2f - t) * t - 1f) * t, (3f * t - 5f) * t * t + 2f, ((4f - 3f * t) * t + 1f) * t, (t - 1f) * t * t) / 2f;

    private uint Hash(Vector3 point)
    {
        var hash = Mix((uint)Seed);

        // Adding zero turns -0 into +0, which is the same point.
        for (var axis = 0; axis < 3; axis++)
            hash = Mix(hash + BitConverter.SingleToUInt32Bits(point[axis] + 0f));
        return hash;
    }

    private static uint Mix(uint bits)
    {
        bits = (bits ^ bits >> 16) * 0x7feb352d + 0x9e3779b9;
        bits = (bits ^ bits >> 15) * 0x846ca68b;
        return bits ^ bits >> 16;
    }

    private static float ToUnit(uint hash) => (int)hash / 2147483648f;
}
