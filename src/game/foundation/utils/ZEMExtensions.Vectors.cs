using System.Drawing;
using System.Numerics;
using Brinehold.Engine;

public static partial class ZEMExtensions
{
    public enum SpaceType
    {
        Local = 0,
        World = 1,
    }

    /// <summary>x and y, each truncated toward zero.</summary>
    public static Point ToVector2Int(this Vector2 vector) => new((int)vector.X, (int)vector.Y);

    /// <summary>x and y, each truncated toward zero; z is dropped.</summary>
    public static Point ToVector2Int(this Vector3 vector) => new((int)vector.X, (int)vector.Y);

    /// <summary>The target with x and y taken from the source where asked.</summary>
    public static Vector2 GetCopy(this Vector2 target, Vector2 source, bool x, bool y) =>
        new(x ? source.X : target.X, y ? source.Y : target.Y);

    /// <summary>The target with x and y taken from the source where asked; z stays the target's.</summary>
    public static Vector3 GetCopy(this Vector3 target, Vector3 source, bool x, bool y) =>
        new(x ? source.X : target.X, y ? source.Y : target.Y, target.Z);

    public static Vector2 SetX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 ComponentMultiply(Vector2 a, Vector2 b) => a * b;

    public static Vector3 ComponentMultiply(Vector3 a, Vector3 b) => a * b;

    /// <summary>a ÷ b per component; with <paramref name="safe"/> a zero component of b counts as 1.</summary>
    public static Vector2 ComponentDivide(Vector2 a, Vector2 b, bool safe) => a / (safe ? NonZero(b) : b);

    public static Vector3 ComponentDivide(Vector3 a, Vector3 b, bool safe) => a / (safe ? NonZero(b) : b);

    static Vector2 NonZero(Vector2 v) => new(v.X == 0f ? 1f : v.X, v.Y == 0f ? 1f : v.Y);

    static Vector3 NonZero(Vector3 v) => new(v.X == 0f ? 1f : v.X, v.Y == 0f ? 1f : v.Y, v.Z == 0f ? 1f : v.Z);

    /// <summary>Sets the local scale so that the world scale becomes <paramref name="scale"/>; a world scale of 0 on an axis counts as 1.</summary>
    public static void SetLossyScale(Transform transform, Vector3 scale) =>
        transform.LocalScale = ComponentDivide(transform.LocalScale * scale, transform.WorldScale, true);

    /// <summary>Turns the positions, in place, from the transform's local space into world space.</summary>
    public static void TransformPositionsToWorld(this Transform transform, Vector3[]? positions)
    {
        if (positions is null) return;
        for (var i = 0; i < positions.Length; i++) positions[i] = transform.PointToWorld(positions[i]);
    }

    /// <summary>Turns the positions, in place, from world space into the transform's local space.</summary>
    public static void TransformPositionsToLocal(this Transform transform, Vector3[]? positions)
    {
        if (positions is null) return;
        for (var i = 0; i < positions.Length; i++) positions[i] = transform.PointToLocal(positions[i]);
    }

    /// <summary>A new array of the line's points in the space asked for, whatever space the line keeps them in.</summary>
    public static Vector2[] GetPositions(this LineVisual line, SpaceType space)
    {
        var points = line.Points.ToArray();
        if (space == SpaceType.World && !line.WorldSpace)
            for (var i = 0; i < points.Length; i++) points[i] = line.Transform.PointToWorld(points[i]);
        else if (space == SpaceType.Local && line.WorldSpace)
            for (var i = 0; i < points.Length; i++) points[i] = line.Transform.PointToLocal(points[i]);
        return points;
    }

    /// <summary>Turns the object about z to <paramref name="angle"/> degrees in the world, keeping its turns about x and y.</summary>
    public static void SetWorld2DRotation(this Transform transform, float angle) =>
        transform.Rotation = WithRoll(transform.Rotation, angle);

    /// <summary>As <see cref="SetWorld2DRotation(Transform, float)"/> relative to the parent.</summary>
    public static void SetLocal2DRotation(this Transform transform, float angle) =>
        transform.LocalRotation = WithRoll(transform.LocalRotation, angle);

    /// <summary>Sets the body's angle, in degrees.</summary>
    public static void SetWorld2DRotation(this Body body, float angle) => body.Rotation = angle;

    /// <summary>
    /// The rotation with the same turns about y and x and a new turn about z, composed z first, then
    /// x, then y, as <see cref="Quaternion.CreateFromYawPitchRoll"/> does.
    /// </summary>
    static Quaternion WithRoll(Quaternion q, float rollDegrees)
    {
        var sinPitch = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, rollDegrees * MathF.PI / 180f);
    }
}
