using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Brinehold.Engine;

// Bodies and colliders joining and leaving the simulation, and colliders' pieces being rebuilt.
public sealed partial class PhysicsWorld
{
    readonly PartBuilder builder = new();
    readonly List<Collider> colliderScratch = [];
    readonly List<Body> bodyScratch = [];

    internal void Register(Body b)
    {
        membersChanged++;
        if (b.World is not null || !b.Object.IsLive || !b.IsEnabledAndOn) return;
        b.World = this;
        // One that joins inside a step waits for the next step's hook before it, as the walk never met it in this one.
        b.HookedStep = stepNumber;
        if (b.Transform.SyncedBody is { World: not null } other && other != b) sharedTransforms = true;
        b.Transform.SyncedBody = b;
        b.Transform.SyncWorld = this;
        b.Depth = DepthOf(b);
        var index = bodies.Count;
        while (index > 0 && bodies[index - 1].Depth > b.Depth) index--;
        bodies.Insert(index, b);
        Native.Add(b.CreateNative());
        Profile?.BodyAdded();
        b.Generation++;
        // Colliders below that belonged to an ancestor (or were static) now belong to this body.
        colliderScratch.Clear();
        b.Object.GetAllInChildren(includeInactive: false, colliderScratch);
        foreach (var c in colliderScratch)
            if (c.World == this && c.Host != b && FindSimulatedBody(c) == b) { Detach(c); Attach(c); }
        b.ApplyMass();
        CountRiders(b.Transform);
        RefreshDepths(b);
    }

    internal void Unregister(Body b, bool deactivating)
    {
        membersChanged++;
        if (b.World != this) return;
        CatchUp(b);
        colliderScratch.Clear();
        colliderScratch.AddRange(b.AttachedColliders);
        b.World = null;
        if (b.Transform.SyncedBody == b)
        {
            b.Transform.SyncedBody = null;
            LeftTransform(b.Transform);
        }
        foreach (var c in colliderScratch)
        {
            if (deactivating) Unregister(c);
            else { Detach(c); Attach(c); }
        }
        b.ReleaseNative();
        if (b.Native is { } n && n.World is not null) Native.Remove(n);
        bodies.Remove(b);
        CountRiders(b.Transform);
        RefreshDepths(b);
    }

    internal void Register(Collider c)
    {
        membersChanged++;
        if (c.World is not null || !c.Object.IsLive || !c.IsEnabledAndOn) return;
        c.World = this;
        colliders.Add(c);
        var t = c.Transform;
        c.NextOnTransform = t.SyncedColliders;
        t.SyncedColliders = c;
        t.SeveralColliders = c.NextOnTransform is not null;
        t.SyncWorld = this;
        Attach(c);
    }

    internal void Unregister(Collider c)
    {
        membersChanged++;
        if (c.World != this) return;
        triggerPass.Forget(c);
        Detach(c);
        colliders.Remove(c);
        c.World = null;
        var t = c.Transform;
        if (t.SyncedColliders == c) t.SyncedColliders = c.NextOnTransform;
        else
            for (var p = t.SyncedColliders; p is not null; p = p.NextOnTransform)
                if (p.NextOnTransform == c) { p.NextOnTransform = c.NextOnTransform; break; }
        c.NextOnTransform = null;
        t.SeveralColliders = t.SyncedColliders?.NextOnTransform is not null;
        CountRiders(t);
        LeftTransform(t);
    }

    /// <summary>Whether every collider on the transform now rides the body there (<see cref="Transform.CollidersRide"/>).</summary>
    static void CountRiders(Transform t)
    {
        var ride = t.SyncedColliders is not null && t.SyncedBody is not null;
        for (var c = t.SyncedColliders; ride && c is not null; c = c.NextOnTransform) ride = c.Host == t.SyncedBody;
        t.CollidersRide = ride;
    }

    /// <summary>A body or collider left the transform: with none left on it, its moves are this world's no more.</summary>
    static void LeftTransform(Transform t)
    {
        if (t.SyncedBody is null && t.SyncedColliders is null) t.SyncWorld = null;
    }

    /// <summary>An object with physics moved under another parent: its colliders and bodies find their places again.</summary>
    internal void HierarchyMoved(SceneObject o)
    {
        membersChanged++;
        colliderScratch.Clear();
        o.GetAllInChildren(includeInactive: false, colliderScratch);
        foreach (var c in colliderScratch) Reattach(c);
        bodyScratch.Clear();
        o.GetAllInChildren(includeInactive: false, bodyScratch);
        // Moved from under no body to under no body (a ship set on its spawn point): every nesting
        // stays as it was, so the contact filter answers as before and nothing needs asking again.
        if (BodyAbove(o.Transform.Parent) is null && bodyScratch.TrueForAll(KeptTopLevel)) return;
        foreach (var b in bodyScratch) ReattachBody(b);
    }

    /// <summary>A body that is nested under another, or was under none before and is under none now.</summary>
    bool KeptTopLevel(Body b) => b.World != this || b.Depth == 0 || ParentBody(b) is not null;

    Body? BodyAbove(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
            if (t.Object.Get<Body>() is { } p && p.World == this) return p;
        return null;
    }

    void Reattach(Collider c)
    {
        if (c.World != this || FindSimulatedBody(c) == c.Host) return;
        Detach(c);
        Attach(c);
    }

    internal void ReattachBody(Body b)
    {
        if (b.World != this) return;
        var depth = DepthOf(b);
        if (depth != b.Depth) { bodies.Remove(b); b.Depth = depth; InsertByDepth(b); }
        RefilterBody(b);
    }

    void InsertByDepth(Body b)
    {
        var index = bodies.Count;
        while (index > 0 && bodies[index - 1].Depth > b.Depth) index--;
        bodies.Insert(index, b);
    }

    void RefreshDepths(Body changed)
    {
        bodyScratch.Clear();
        changed.Object.GetAllInChildren(includeInactive: false, bodyScratch);
        foreach (var b in bodyScratch) if (b != changed) ReattachBody(b);
    }

    int DepthOf(Body b)
    {
        var depth = 0;
        for (var p = ParentBody(b); p is not null; p = ParentBody(p)) depth++;
        return depth;
    }

    /// <summary>The nearest simulated body above <paramref name="b"/>'s object.</summary>
    internal Body? ParentBody(Body b)
    {
        for (var t = b.Transform.Parent; t is not null; t = t.Parent)
            if (t.Object.Get<Body>() is { } p && p.World == this) return p;
        return null;
    }

    Body? FindSimulatedBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.Object.Get<Body>() is { } b && b.World == this) return b;
        return null;
    }

    void Attach(Collider c)
    {
        var body = FindSimulatedBody(c);
        c.Host = body;
        PhysicsHooks.HostChanged();
        if (body is not null) body.AttachedColliders.Add(c);
        else
        {
            c.Holder = Native.CreateBody(c.Transform.Position2.ToAether(), c.Transform.Angle * AetherMath.Rad, ABodyType.Static);
            c.Holder.Tag = c;
        }
        Build(c);
        body?.ApplyMass();
        triggerPass.Touch(c);
        CountRiders(c.Transform);
    }

    void Detach(Collider c)
    {
        triggerPass.Touch(c);
        c.Host?.Pieces.Forget();
        var carrier = Carrier(c);
        foreach (var p in c.Parts)
        {
            if (p.Fixture is { } f && carrier is not null && f.Body == carrier) carrier.Remove(f);
            p.Fixture = null;
        }
        if (c.Host is { } body)
        {
            body.AttachedColliders.Remove(c);
            body.ForgetColliderReach();
            body.ApplyMass();
        }
        if (c.Holder is { } h && h.World is not null) Native.Remove(h);
        c.Holder = null;
        c.Host = null;
        CountRiders(c.Transform);
    }

    internal static ABody? Carrier(Collider c) => c.Host?.Native ?? c.Holder;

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
        return t == frame ? own : AetherMath.To2D(LocalChain(t, frame)) * own;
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
        return t == frame ? own : AetherMath.To2D(LocalChain(t, frame)) * own;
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
    static Matrix3x2 OwnScaleNear(Transform frame, Body host)
    {
        var w = frame.WorldMatrix;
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
