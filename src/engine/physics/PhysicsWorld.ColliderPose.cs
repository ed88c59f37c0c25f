using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Brinehold.Engine;

// A collider's frame relative to its body, and its pieces built at that frame and built again once
// the frame strays past a tolerance or the shape changes.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The collider's frame relative to the pose its pieces are kept in (its body's transform
    /// position and turn, or its own without a body): the local frames of the objects from the
    /// collider up to the body, then the body's own scale and mirror. It is reckoned from those
    /// local frames and the body's turn alone, never from two world positions: taken as one world
    /// frame against another, the pose of a body far from the origin came out off by a rounding that
    /// grows with that distance, past the tolerance, and the collider was rebuilt, losing its contacts.
    /// </summary>
    static Matrix3x2 RelativeMatrix(Collider c)
    {
        var t = c.Transform;
        var frame = c.Host?.Transform ?? t;
        var own = OwnScale(frame, c.Host is { } host ? host.TransformAngle : t.Angle);
        return t == frame ? own : PlaneMath.To2D(LocalChain(t, frame)) * own;
    }

    /// <summary>A transform's world matrix with its turn and position taken out: what is left of its scale and mirror.</summary>
    static Matrix3x2 OwnScale(Transform frame, float degrees)
    {
        var w = frame.WorldMatrix;
        var (sin, cos) = MathF.SinCos(degrees * AetherMath.Rad);
        return new Matrix3x2(
            w.M11 * cos + w.M12 * sin, w.M12 * cos - w.M11 * sin,
            w.M21 * cos + w.M22 * sin, w.M22 * cos - w.M21 * sin,
            0f, 0f);
    }

    /// <summary>The local matrices from <paramref name="from"/> up to (not including) its ancestor <paramref name="to"/>, multiplied out.</summary>
    static Matrix4x4 LocalChain(Transform from, Transform to)
    {
        var chain = from.LocalMatrix;
        for (var p = from.Parent; p is not null && p != to; p = p.Parent) chain *= p.LocalMatrix;
        return chain;
    }

    /// <summary>(Re)creates the collider's fixtures from its shape and its pose relative to its body.</summary>
    void Build(Collider c)
    {
        var carrier = Carrier(c)!;
        c.Host?.Pieces.Forget();
        foreach (var p in c.Parts)
            if (p.Fixture is { } f && f.Body == carrier) carrier.Remove(f);
        var relative = RelativeMatrix(c);
        builder.Begin(c.Parts, relative);
        c.BuildShape(builder);
        builder.End();
        foreach (var p in c.Parts)
        {
            Shape shape;
            if (p.IsCircle) shape = new CircleShape(p.Radius, 0f) { Position = p.Center.ToAether() };
            else
            {
                var v = new Vertices(p.Count);
                for (var i = 0; i < p.Count; i++) v.Add(p.Local[i].ToAether());
                shape = new PolygonShape(v, 0f);
            }
            var fixture = carrier.CreateFixture(shape);
            fixture.Tag = c;
            fixture.IsSensor = c.IsTrigger;
            fixture.Friction = c.Friction;
            fixture.Restitution = c.Bounciness;
            p.Fixture = fixture;
        }
        c.Extent = 0f;
        c.Thickness = float.MaxValue;
        foreach (var p in c.Parts)
        {
            var reach = p.IsCircle ? p.Center.Length() + p.Radius : 0f;
            for (var i = 0; i < p.Count; i++) reach = MathF.Max(reach, p.Local[i].Length());
            c.Extent = MathF.Max(c.Extent, reach);
            c.Thickness = MathF.Min(c.Thickness, p.Thickness);
        }
        c.Span = Overlap.Disc(c.Parts, out c.Middle);
        c.Host?.ForgetColliderReach();
        c.BuiltRelative = relative;
        c.BuiltShapeVersion = c.ShapeVersion;
        // Its body's riders are looked at one by one again, this one's new frame among them.
        if (c.Host is { } host) host.RidersKnown = false;
        See(c);
    }

    /// <summary>
    /// Takes the collider's transform in as it stands, its world matrix brought up to date. A move
    /// tells the objects below it only down to one whose matrix is already out of date, as every
    /// one below that is too; a collider carried by a body further up reckons its frame from the
    /// local poses alone, so without this the bare objects between it and its body stayed out of
    /// date until something drew them, and a later move of one of them stopped there, untold.
    /// </summary>
    static void See(Collider c)
    {
        var t = c.Transform;
        _ = t.WorldMatrix;
        c.SeenVersion = t.Version;
    }

    /// <summary>Rebuilds a collider whose shape or pose relative to its body changed; moves a static one.</summary>
    void SyncCollider(Collider c)
    {
        var t = c.Transform;
        if (t.Version == c.SeenVersion && c.ShapeVersion == c.BuiltShapeVersion) return;
        See(c);
        if (c.Holder is { } h)
        {
            Body.SetNativePose(h, t.Position2.ToAether(), t.Angle * AetherMath.Rad);
            triggerPass.Touch(c);
        }
        var relative = RelativeNow(c);
        if (c.ShapeVersion == c.BuiltShapeVersion && Near(relative, c.BuiltRelative)) return;
        Build(c);
        c.Host?.ApplyMass();
        triggerPass.Touch(c);
    }

    /// <summary>
    /// <see cref="RelativeMatrix"/> of a collider that moved, to tell whether it must be rebuilt. The
    /// body's own scale is reckoned once for each move of the body, and shared by every collider it
    /// carries (<see cref="OwnScaleNear"/>).
    /// </summary>
    static Matrix3x2 RelativeNow(Collider c)
    {
        var t = c.Transform;
        if (c.Host is not { } host) return RelativeMatrix(c);
        var frame = host.Transform;
        var own = OwnFrameNow(host);
        return t == frame ? own : PlaneMath.To2D(LocalChain(t, frame)) * own;
    }

    /// <summary>The body's own scale and mirror as <see cref="OwnScaleNear"/> gives them, reckoned once for each version of its transform.</summary>
    static Matrix3x2 OwnFrameNow(Body host)
    {
        var frame = host.Transform;
        if (!host.OwnColliderFrameKnown || host.OwnColliderFrameVersion != frame.Version)
        {
            host.OwnColliderFrame = OwnScaleNear(frame, host);
            host.OwnColliderFrameVersion = frame.Version;
            host.OwnColliderFrameKnown = true;
        }
        return host.OwnColliderFrame;
    }

    /// <summary>
    /// <see cref="OwnScale"/> for the look whether a collider must be rebuilt, the turn taken out
    /// along the world matrix's own x axis (whose angle <see cref="Transform.Angle"/> reads) rather
    /// than by that angle's sine and cosine, so no angle is reckoned for the look. Most moves only
    /// carry a body along, and at many of them nothing else asks for its angle: a ragdoll's limbs on
    /// a ship move with the ship and then back to where their bodies lie. The two ways part by a
    /// rounding about a hundred times below the tolerance of <see cref="Near"/>, and a rebuild
    /// reckons its frame by <see cref="OwnScale"/> as ever.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Matrix3x2 OwnScaleNear(Transform frame, Body host)
    {
        ref readonly var w = ref frame.WorldInPlace;
        var length = MathF.Sqrt(w.M11 * w.M11 + w.M12 * w.M12);
        // An x axis shrunk to nothing (or not a number) leaves its angle to the angle's own reading.
        if (!(length > 0f)) return OwnScale(frame, host.TransformAngle);
        var cos = w.M11 / length;
        var sin = w.M12 / length;
        return new Matrix3x2(
            w.M11 * cos + w.M12 * sin, w.M12 * cos - w.M11 * sin,
            w.M21 * cos + w.M22 * sin, w.M22 * cos - w.M21 * sin,
            0f, 0f);
    }

    /// <summary>How far a collider's frame may stray, entry by entry, from the one it was built at before it is built again.</summary>
    const float NearTolerance = 1e-5f;

    static bool Near(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float e = NearTolerance;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }

    /// <summary>The largest difference of two frames' entries; not a number where either holds one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Stray(in Matrix3x2 a, in Matrix3x2 b)
    {
        var most = MathF.Max(MathF.Abs(a.M11 - b.M11), MathF.Abs(a.M12 - b.M12));
        most = MathF.Max(most, MathF.Max(MathF.Abs(a.M21 - b.M21), MathF.Abs(a.M22 - b.M22)));
        return MathF.Max(most, MathF.Max(MathF.Abs(a.M31 - b.M31), MathF.Abs(a.M32 - b.M32)));
    }

    /// <summary>The carrier's current pose, as the pieces are placed in the world (a displaced body's as queries see it).</summary>
    internal static Pose PoseOf(Collider c)
    {
        if (c.Host is { Displaced: true } displacedHost) return displacedHost.DisplacedPose;
        var n = Carrier(c);
        return n is null ? new Pose(c.Transform.Position2, c.Transform.Angle * AetherMath.Rad) : new Pose(n.Position.ToNumerics(), n.Rotation);
    }
}
