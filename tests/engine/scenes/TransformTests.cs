/*
 * Checks that the poses, parent links and kept matrices of Transform agree with one another.
 * Parent builds what the tests hang children under, picked by a label. The first two tests compare
 * poses within a small tolerance; the later two compare exactly, and read the matrices before the
 * change so that a stale one would show. Labels reach the switches as plain text and one without a
 * case changes nothing, so a new label in Changes or ChildChanges needs its case, or its run tests
 * no change.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Scenes;

public sealed class TransformTests : EngineFixture
{
    public static TheoryData<string> Parents => ["plain", "turned about y", "flipped by scale", "squashed to nothing"];

    /// <summary>
    /// The "plain" label has no case on purpose: it keeps the position and the 20 degree turn that
    /// the other kinds build on.
    /// </summary>
    static SceneObject Parent(string kind)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(2f, -1f, 5f);
        parent.Transform.LocalAngle = 20f;
        switch (kind)
        {
            // A quaternion product applies its right side first, so the 20 degree turn stays and
            // the half turn about y follows. The x axis, at 20 degrees before, ends at 160.
            case "turned about y": parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * parent.Transform.LocalRotation; break;
            // One negative factor mirrors the frame, which no rotation can do, so code that
            // carries over angles alone gives a wrong result here.
            case "flipped by scale": parent.Transform.LocalScale = new Vector3(-1f, 1f, 1f); break;
            // A zero factor leaves the world matrix without an inverse, so a world position can't
            // in general be turned back into a local one.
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

        // TransformNormal leaves the translation out, so this is the child's x axis as seen in the
        // world, and Atan2 gives its angle in degrees. Under the plain parent that is 20 + 30 =
        // 50; under the mirrored one the axis at 30 goes to 150, and the parent's turn makes it
        // 170.
        var x = Vector3.TransformNormal(Vector3.UnitX, child.WorldMatrix);
        Assert.Equal(MathF.Atan2(x.Y, x.X) * 180f / MathF.PI, child.Angle, 3);

        // The position is written before the angle and read after it, so the check also fails if
        // turning the child moves it.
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
        // The child has no parent yet, so this is its own local matrix.
        var before = child.WorldMatrix;
        // All sixteen entries are compared, not just position and angle. Under the mirrored parent
        // the child's local scale must therefore take up a mirror of its own, or the world matrix
        // would come out flipped.
        child.SetParent(Parent(kind).Transform, keepWorldPose: true);
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
                if (kind == "squashed to nothing") Assert.True(float.IsFinite(child.WorldMatrix[i, j]));
                else Assert.Equal(before[i, j], child.WorldMatrix[i, j], 3);
    }

    public static TheoryData<string> Changes =>
        ["local position", "local rotation", "local scale", "local angle", "local pose and angle", "local pose and rotation",
            "position", "angle", "pose", "translate", "rotate", "new parent keeping the pose", "new parent keeping the local pose"];

    /// <summary>The kept local and world matrices of a child and of its child, after each way of moving the child, are those composed afresh, to the bit, and so is a point taken into either's frame through the kept inverse.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Kept_matrices_follow_every_change(string change)
    {
        var parent = Parent("plain").Transform;
        var child = new SceneObject("child", parent).Transform;
        // The grandchild is never changed itself, so its matrices come out right only if the
        // child's change reaches down to it.
        var grandchild = new SceneObject("grandchild", child).Transform;
        grandchild.LocalPosition = new Vector3(0.5f, 1f, 0f);
        child.LocalPosition = new Vector3(1f, 2f, -3f);
        // Read once, so the change must undo what is kept.
        var point = new Vector3(3f, -2f, 0.5f);
        _ = grandchild.PointToLocal(point);
        _ = child.PointToLocal(point);
        switch (change)
        {
            case "local position": child.LocalPosition = new Vector3(-2f, 0.25f, 1f); break;
            // Quaternions take radians while the angle members take degrees: 0.7 here is about 40
            // degrees.
            case "local rotation": child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f); break;
            // No factor is zero, because the check below needs an inverse. The grandchild at (0.5,
            // 1, 0) lands at (1 + 1, 2 - 1, -3) = (2, 1, -3) in the parent's frame.
            case "local scale": child.LocalScale = new Vector3(2f, -1f, 1f); break;
            case "local angle": child.LocalAngle = 33f; break;
            case "local pose and angle": child.SetLocalPose(new Vector3(4f, 1f, 0f), -12f); break;
            case "local pose and rotation": child.SetLocalPose(new Vector3(4f, 1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f)); break;
            case "position": child.Position = new Vector3(7f, -2f, 1f); break;
            case "angle": child.Angle = 140f; break;
            case "pose": child.SetPose(new Vector3(-1f, 5f, 0f), 60f); break;
            case "translate": child.Translate(new Vector3(0.5f, 0.5f, 0f)); break;
            case "rotate": child.Rotate(15f); break;
            case "new parent keeping the pose": child.SetParent(Parent("flipped by scale").Transform, keepWorldPose: true); break;
            case "new parent keeping the local pose": child.SetParent(Parent("turned about y").Transform, keepWorldPose: false); break;
        }
        // The child comes first, so the grandchild's expected matrix rests on a parent matrix that
        // has already been checked.
        foreach (var t in (Transform[])[child, grandchild])
        {
            // Vectors are rows here, so the leftmost factor applies first: scale, then turn, then
            // move. The comparison has no tolerance, and float products depend on their grouping,
            // so composing in another way can fail by a last bit.
            var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            Assert.Equal(local, t.LocalMatrix);
            Assert.Equal(local * t.Parent!.WorldMatrix, t.WorldMatrix);
            Assert.True(Matrix4x4.Invert(local * t.Parent.WorldMatrix, out var inverse));
            Assert.Equal(Vector3.Transform(point, inverse), t.PointToLocal(point));
        }
    }

    public static TheoryData<string> ChildChanges =>
        ["child added", "child taken to another parent", "children reordered", "child destroyed", "every child gone and one back"];

    /// <summary>
    /// A parent's move, after each way its children change, reaches the children it then holds and
    /// theirs: each one's version grows and its kept world matrix is the one composed afresh. A child
    /// that left keeps its version: the move is not told to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChildChanges))]
    public void A_move_reaches_the_children_held_after_each_change(string change)
    {
        var parent = Parent("plain").Transform;
        var other = Parent("flipped by scale").Transform;
        var first = new List<Transform>();
        // Five children with a grandchild each leave room to change the first, middle and last
        // places and still have untouched siblings.
        for (var i = 0; i < 5; i++)
        {
            var child = new SceneObject("child " + i, parent).Transform;
            child.LocalPosition = new Vector3(i, 1f, 0f);
            new SceneObject("grandchild " + i, child).Transform.LocalPosition = new Vector3(0f, i, 0f);
            first.Add(child);
        }
        switch (change)
        {
            case "child added": new SceneObject("late", parent).Transform.LocalPosition = new Vector3(-1f, 0f, 0f); break;
            case "child taken to another parent": first[1].SetParent(other); break;
            // Moving the last child to the front and then child 1 to the end should turn 0, 1, 2,
            // 3, 4 into 4, 0, 2, 3, 1. The order isn't asserted, just that the move still reaches
            // all of them.
            case "children reordered":
                first[4].SiblingIndex = 0;
                first[1].MoveToLast();
                break;
            case "child destroyed":
                // A frame runs before the children are listed. The destroyed child then falls
                // among those that left, so its version is still compared below.
                first[2].Object.Destroy();
                Frames(1);
                break;
            case "every child gone and one back":
                // The loop walks the test's own list, not parent.Children, which shrinks as the
                // children leave.
                foreach (var child in first) child.SetParent(other);
                first[3].SetParent(parent);
                break;
        }
        // Gathered from Children after the change, two levels deep: with a child added that is 6
        // children and 5 grandchildren.
        var held = new List<Transform>();
        foreach (var child in parent.Children)
        {
            held.Add(child);
            held.AddRange(child.Children);
        }
        var left = first.Where(c => !held.Contains(c)).ToList();
        // Versions are noted before the world matrices are read, so for a child that left, reading
        // must not raise its version either.
        var versions = held.Concat(left).ToDictionary(t => t, t => t.Version);
        foreach (var t in versions.Keys) _ = t.WorldMatrix;

        parent.SetLocalPose(new Vector3(-3f, 4f, 0f), 45f);

        foreach (var t in held)
        {
            // Growth is all that is asked; a move may raise the version by more than one.
            Assert.True(t.Version > versions[t], $"{t.Object.Name} was not told of the move");
            Assert.Equal(t.LocalMatrix * t.Parent!.WorldMatrix, t.WorldMatrix);
        }
        foreach (var t in left) Assert.Equal(versions[t], t.Version);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
