using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Scenes;

public sealed class TransformTests : EngineFixture
{
    public static TheoryData<string> Parents => ["plain", "turned about y", "flipped by scale", "squashed to nothing"];

    static SceneObject Parent(string kind)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(2f, -1f, 5f);
        parent.Transform.LocalAngle = 20f;
        switch (kind)
        {
            case "turned about y": parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * parent.Transform.LocalRotation; break;
            case "flipped by scale": parent.Transform.LocalScale = new Vector3(-1f, 1f, 1f); break;
            case "squashed to nothing": parent.Transform.LocalScale = new Vector3(0f, 1f, 1f); break;
        }
        return parent;
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void World_pose_reads_and_writes_agree_with_the_world_matrix(string kind)
    {
        var parent = Parent(kind);
        var child = new SceneObject("child", parent.Transform).Transform;
        child.LocalPosition = new Vector3(1f, 2f, -3f);
        child.LocalAngle = 30f;
        var squashed = kind == "squashed to nothing";

        var x = Vector3.TransformNormal(Vector3.UnitX, child.WorldMatrix);
        Assert.Equal(MathF.Atan2(x.Y, x.X) * 180f / MathF.PI, child.Angle, 3);

        child.Position = new Vector3(-4f, 7f, 1f);
        child.Angle = 75f;
        // Squashed flat, the pose survives without being reachable.
        if (squashed) Assert.True(float.IsFinite(child.Position.X + child.Position.Y + child.Angle));
        else Near(new Vector3(-4f, 7f, 1f), child.Position);
        if (!squashed) Assert.Equal(75f, child.Angle, 3);
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void Reparenting_can_keep_the_world_pose(string kind)
    {
        var child = new SceneObject("child").Transform;
        child.LocalPosition = new Vector3(3f, 4f, -2f);
        child.LocalAngle = -40f;
        var before = child.WorldMatrix;
        child.SetParent(Parent(kind).Transform, keepWorldPose: true);
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
                if (kind == "squashed to nothing") Assert.True(float.IsFinite(child.WorldMatrix[i, j]));
                else Assert.Equal(before[i, j], child.WorldMatrix[i, j], 3);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
