using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Where a point carried by the spoon (the projectile's seat) lies when the spoon is turned to a local
/// angle: the catapult sets that angle while it charges, so the seat's place at the launch follows
/// from the drag alone.
/// </summary>
static class SpoonPose
{
    public static Vector2 SeatAt(Transform spoon, Transform seat, float spoonLocalAngle)
    {
        var inSpoon = Vector3.Transform(seat.Position, Inverse(spoon.WorldMatrix));
        var turned = Matrix4x4.CreateScale(spoon.LocalScale)
            * Matrix4x4.CreateFromAxisAngle(Vector3.UnitZ, spoonLocalAngle * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(spoon.LocalPosition);
        var world = spoon.Parent is { } parent ? turned * parent.WorldMatrix : turned;
        var p = Vector3.Transform(inSpoon, world);
        return new Vector2(p.X, p.Y);
    }

    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
