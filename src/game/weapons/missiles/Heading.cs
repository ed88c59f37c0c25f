using System.Numerics;

namespace Logic;

/// <summary>The turn that points an object's up direction (its nose, for missiles) along a vector.</summary>
public static class Heading
{
    /// <summary>The angle in degrees (anticlockwise) at which the up axis points along <paramref name="up"/>.</summary>
    public static float AngleOfUp(Vector2 up) => MathF.Atan2(up.Y, up.X) * (180f / MathF.PI) - 90f;

    /// <summary>The up direction of an object turned by <paramref name="degrees"/>.</summary>
    public static Vector2 UpOf(float degrees)
    {
        var a = (degrees + 90f) * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
