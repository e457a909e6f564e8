using System.Numerics;

namespace FarmCart.Platform.Core;

/// <summary>
/// Angle helpers for the world's axes: y up, z forward, x right, left-handed, so a positive turn
/// about y turns right seen from above. Euler angles are degrees applied z, then x, then y.
/// </summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad));

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles (degrees, each in [0, 360)) of a rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        var r = Vector3.Transform(Vector3.UnitX, q);
        var u = Vector3.Transform(Axes.Up, q);
        float pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(f.Y) > 0.9999f)
        {
            // looking straight up or down: fold roll into yaw
            yaw = MathF.Atan2(-r.Z, r.X);
            roll = 0;
        }
        else
        {
            yaw = MathF.Atan2(f.X, f.Z);
            roll = MathF.Atan2(r.Y, u.Y);
        }
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    public static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        if (a >= 359.9995f) a = 0;
        return a;
    }

    /// <summary>Signed angle in (-180, 180].</summary>
    public static float WrapSigned(float a)
    {
        a = Wrap360(a);
        return a > 180f ? a - 360f : a;
    }

    /// <summary>Rotation whose forward (+z) points along dir, with the given up.</summary>
    public static Quaternion LookRotation(Vector3 dir, Vector3 up)
    {
        if (dir.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(dir);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f).LengthSquared() > 1e-12f ? Vector3.UnitX : Vector3.UnitZ;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // rows are the images of the basis vectors (row-vector convention)
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
}
