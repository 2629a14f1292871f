/*
 * Offers stateless angle, rotation and interpolation helpers on top of System.Numerics. Angles go
 * in and out in degrees and are converted to radians only around the trigonometric calls. Much of
 * the code guards the degenerate cases, such as parallel vectors, zero lengths and cosines rounded
 * past 1, that would otherwise yield NaN.
 */
using System.Numerics;

namespace Mainline.Engine.Core;

/// <summary>Angles in degrees; Euler order Z, then X, then Y (roll, pitch, yaw), as scene authors expect.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Inverse of <see cref="FromEuler(Vector3)"/>, each angle in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries needed for the Y-X-Z decomposition.
        float m21 = 2f * (q.Y * q.Z - q.W * q.X);   // -sin(pitch)
        // Rounding can push the sine slightly past 1, for which Asin returns NaN.
        float sinX = Math.Clamp(-m21, -1f, 1f);
        // Asin yields only -90 to 90 degrees, so a steeper pitch comes back as another triple for
        // the same rotation: (100, 0, 0) becomes about (80, 180, 180).
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Within about 0.26 degrees of straight up or down, yaw and roll turn about the same
            // axis. Roll is set to 0 and yaw takes the whole turn: (90, 30, 10) comes back as
            // about (90, 20, 0).
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    public static float Wrap360(float degrees)
    {
        // The remainder keeps the sign, so -30 stays -30 here and becomes 330 below.
        degrees %= 360f;
        if (degrees < 0f) degrees += 360f;
        // A tiny negative such as -0.000001 plus 360 rounds to exactly 360, which must become 0.
        if (degrees >= 360f) degrees -= 360f;
        return degrees;
    }

    /// <summary>Rotation whose forward (+Z) points along <paramref name="forward"/>, keeping <paramref name="up"/> as close as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // The cross product vanishes when up is parallel to forward, so another axis stands in: Y,
        // or X when forward itself is nearly vertical.
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // System.Numerics transforms row vectors, so the rows are the images of the X, Y and Z
        // axes: right, up, forward.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turns from <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // Also keeps the division below away from zero. For 90 degrees apart and a limit of 30,
        // the Slerp factor is 1/3.
        if (angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so the sign is dropped and the result lies between 0 and
        // 180.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        // Returns the target itself, so repeated steps arrive exactly instead of hovering around
        // it.
        if (len <= maxDistance || len < 1e-9f) return target;
        return current + d / len * maxDistance;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    /// <summary>
    /// Also works with a above b: (10, 0, 2) gives -8 / -10 = 0.8. Equal ends give 0 instead of
    /// dividing by zero.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);
    public static float SmoothStep(float from, float to, float t) { t = Math.Clamp(t, 0f, 1f); t = t * t * (3f - 2f * t); return from + (to - from) * t; }

    /// <summary>Signed difference b - a wrapped into (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        // From 10 to 350 the wrapped difference is 340, returned as -20; from 350 to 10 it is 20.
        float d = Wrap360(b - a);
        return d > 180f ? d - 360f : d;
    }
}
