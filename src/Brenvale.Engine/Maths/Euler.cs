namespace Brenvale.Engine;

/// <summary>Euler angles in degrees: applied roll (z), then pitch (x), then yaw (y); positive pitch looks down, positive yaw right.</summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y * MathEx.Deg2Rad,
            degrees.X * MathEx.Deg2Rad,
            degrees.Z * MathEx.Deg2Rad
        );

    public static Quaternion ToQuaternion(float x, float y, float z) =>
        ToQuaternion(new Vector3(x, y, z));

    /// <summary>The Euler degrees of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = MathEx.Normalize(q);
        if (q == default)
            return Vector3.Zero;
        float x = q.X,
            y = q.Y,
            z = q.Z,
            w = q.W;
        // Rotation matrix entries for R = Ry * Rx * Rz.
        var sinPitch = 2f * (w * x - y * z);
        float pitch,
            yaw,
            roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (x * z - w * y), 1f - 2f * (y * y + z * z));
            roll = 0;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (x * z + w * y), 1f - 2f * (x * x + y * y));
            roll = MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z));
        }
        return new Vector3(
            Wrap(pitch * MathEx.Rad2Deg),
            Wrap(yaw * MathEx.Rad2Deg),
            Wrap(roll * MathEx.Rad2Deg)
        );
    }

    /// <summary>Wraps degrees into [0, 360), snapping values a hair under 360 to 0.</summary>
    public static float Wrap(float degrees)
    {
        var r = MathEx.Repeat(degrees, 360f);
        return r > 359.9999f ? 0 : r;
    }
}
