using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Conversions between quaternions and Euler angles in degrees: roll about Z first, then pitch about X, then yaw about Y.
/// Angles come back in 0..360.
/// </summary>
public static class EulerAngles
{
    const float ToRadians = MathF.PI / 180f;
    const float ToDegrees = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float m12 = 2f * ((q.Y * q.Z) - (q.W * q.X));
        float sinPitch = Math.Clamp(-m12, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw;
        float roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            float m02 = 2f * ((q.X * q.Z) + (q.W * q.Y));
            float m22 = 1f - (2f * ((q.X * q.X) + (q.Y * q.Y)));
            float m10 = 2f * ((q.X * q.Y) + (q.W * q.Z));
            float m11 = 1f - (2f * ((q.X * q.X) + (q.Z * q.Z)));
            yaw = MathF.Atan2(m02, m22);
            roll = MathF.Atan2(m10, m11);
        }
        else
        {
            float m20 = 2f * ((q.X * q.Z) - (q.W * q.Y));
            float m00 = 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)));
            yaw = MathF.Atan2(-m20, m00);
            roll = 0f;
        }

        return new Vector3(Wrap(pitch * ToDegrees), Wrap(yaw * ToDegrees), Wrap(roll * ToDegrees));
    }

    /// <summary>An angle in degrees brought into 0..360.</summary>
    public static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 359.9999f ? 0f : wrapped;
    }

    /// <summary>An angle in degrees brought into −180..180.</summary>
    public static float WrapHalf(float degrees)
    {
        float wrapped = Wrap(degrees);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
