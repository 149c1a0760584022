namespace Tavrin.Common;

public static class QuaternionTools
{
    private const float SameRotation = 0.999999f;

    /// <summary>Eases a rotation towards a target by one frame. The caller keeps the velocity, in degrees per second.</summary>
    public static Quaternion SmoothDamp(Quaternion current, Quaternion target, ref float angularVelocity, float smoothTime)
    {
        var alignment = MathF.Abs(Quaternion.Dot(current, target));
        if (alignment > SameRotation)
            return target;

        // Never above 180°, so straight down to 0 is the shortest way.
        var angle = 2f * MathF.Acos(alignment) * Scalar.RadiansToDegrees;
        var damped = Scalar.SmoothDamp(angle, 0f, ref angularVelocity, smoothTime, FrameTime.Delta);
        return Quaternion.Slerp(current, target, Scalar.Clamp01(1f - damped / angle));
    }
}
