using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brinehold.Engine;

/// <summary>Conversions between our vectors and the physics library's, and the small 2D arithmetic of angles and frames.</summary>
static class AetherMath
{
    public const float Deg = 180f / MathF.PI;
    public const float Rad = MathF.PI / 180f;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>The value equal to <paramref name="angle"/> modulo 360 that lies nearest <paramref name="near"/>, in degrees.</summary>
    /// Computed from <paramref name="angle"/> alone once the turns are known, so unwrapping a value
    /// again near its own result gives it back exactly: a body placed twice at one pose does not creep.
    public static float Unwrap(float angle, float near) => angle - 360f * MathF.Round((angle - near) / 360f);

    public static Vector2 Rotate(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>A 2D rigid frame: position and turn, no scale.</summary>
    public static Matrix3x2 Frame(Vector2 position, float radians) =>
        Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(position);
}
