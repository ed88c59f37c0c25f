using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A rotation as three turns in degrees, each in 0..360: about z first, then x, then y, as
/// <see cref="Quaternion.CreateFromYawPitchRoll"/> composes them. Components that keep a turn about
/// the depth axis while leaving the other two alone read and write rotations this way.
/// </summary>
static class EulerAngles
{
    const float Deg = 180f / MathF.PI;
    const float Rad = MathF.PI / 180f;

    public static Vector3 Of(Quaternion q)
    {
        var sinPitch = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Positive(pitch * Deg), Positive(yaw * Deg), Positive(roll * Deg));
    }

    public static Quaternion From(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    public static Vector3 World(Transform t) => Of(t.Rotation);

    public static void SetWorld(Transform t, Vector3 degrees) => t.Rotation = From(degrees);

    /// <summary>The same angle in 0..360.</summary>
    public static float Positive(float degrees)
    {
        var r = degrees - 360f * MathF.Floor(degrees / 360f);
        return r >= 360f ? 0f : r;
    }
}
