namespace Tavrin.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> applies b first, and +90° about Y takes +X to -Z.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 point) => Vector3.Transform(point, turn);

        /// <summary>The angles, each in 0..360, that <c>Euler</c> turns back into this rotation.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var cosPitch = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, cosPitch);

                // Looking straight up or down, yaw and roll turn about the same axis: yaw takes it all.
                var (yaw, roll) = cosPitch > 1e-4f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0f);
                return new Vector3(ToTurn(pitch), ToTurn(yaw), ToTurn(roll));
            }
        }

        /// <summary>Turns about Z, then X, then Y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>The axis need not be a unit vector; a zero axis gives the identity.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized is var unit && unit != Vector3.Zero
            ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegreesToRadians)
            : Quaternion.Identity;

        /// <summary>The shortest turn from one direction to the other.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (start, end) = (from.Normalized, to.Normalized);
            var axis = Vector3.Cross(start, end);
            var cosine = Vector3.Dot(start, end);
            if (cosine < 0f && axis.Normalized == Vector3.Zero)
                return Quaternion.AngleAxis(180f, MathF.Abs(start.X) < 0.9f ? Vector3.UnitX - start * start.X : Vector3.Cross(start, Vector3.UnitZ));
            return Quaternion.AngleAxis(MathF.Atan2(axis.Length(), cosine) * Scalar.RadiansToDegrees, axis);
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Takes +Z to <paramref name="forward"/>. Finite also when that is zero or parallel to <paramref name="up"/>.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f)));
        }
    }

    private static float ToTurn(float radians) => (radians * Scalar.RadiansToDegrees + 360f) % 360f;
}
