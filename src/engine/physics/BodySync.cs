using System.Runtime.CompilerServices;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ContactManager = nkast.Aether.Physics2D.Dynamics.ContactManager;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using FixtureCollection = nkast.Aether.Physics2D.Dynamics.FixtureCollection;
using Sweep = nkast.Aether.Physics2D.Common.Sweep;

namespace Brinehold.Engine;

// Keeping the physics library's body and our transform in agreement, step by step.
public sealed partial class Body
{
    /// <summary>Further than this in one step, a kinematic body's move is a teleport, not a motion.</summary>
    const float MaxFollowDistance = 4f;
    const float MaxFollowTurn = 90f;

    internal PhysicsWorld? World;
    internal readonly List<Collider> AttachedColliders = [];
    /// <summary>The area of the solid pieces, summed as the mass was last spread over them: every change of the pieces spreads it again.</summary>
    internal float SolidArea;
    /// <summary>The buoyancy step that last summed this body's submerged pieces, and its place among that step's bodies.</summary>
    internal int BuoyedIn, BuoyedSlot;
    /// <summary>Grows each time the native body joins the world; joints rebuild when it changes.</summary>
    internal int Generation;
    /// <summary>How many bodies lie above this one; parents are written before children.</summary>
    internal int Depth;
    internal bool Following;
    /// <summary>
    /// Set while queries see this kinematic body where its transform now is, ahead of the library's
    /// body, which the next step (or a sync inside it) places there.
    /// </summary>
    internal bool Displaced;
    /// <summary>
    /// The pose queries see a displaced body at, as placing it would give: reckoned when a query first
    /// asks for it, since most displaced bodies lie nowhere near what the queries look at, and the
    /// transform stands as it did when it was displaced (a move since would have displaced it again).
    /// </summary>
    internal Pose DisplacedPose
    {
        get
        {
            if (!displacedPoseKnown)
            {
                var angle = AetherMath.Unwrap(TransformAngle, Native!.Rotation * AetherMath.Deg);
                displacedPose = new Pose(Transform.Position2, angle * AetherMath.Rad);
                displacedPoseKnown = true;
            }
            return displacedPose;
        }
    }

    Pose displacedPose;
    bool displacedPoseKnown;

    /// <summary>
    /// How far the pieces of the body's colliders reach from its origin at most, whatever the turn,
    /// for the bounds queries look for a displaced body in; below 0 for a body without pieces. It
    /// is reckoned again after a collider comes, goes or is rebuilt.
    /// </summary>
    internal float ColliderReach
    {
        get
        {
            if (colliderReachKnown) return colliderReach;
            colliderReach = -1f;
            foreach (var c in AttachedColliders)
                if (c.Parts.Count > 0) colliderReach = MathF.Max(colliderReach, c.Extent);
            colliderReachKnown = true;
            return colliderReach;
        }
    }

    float colliderReach;
    bool colliderReachKnown;

    internal void ForgetColliderReach() => colliderReachKnown = false;

    uint syncedVersion;
    uint displacedVersion;
    /// <summary>The transform's version a kinematic body was last placed at between steps.</summary>
    uint placedVersion;
    Vector3 syncedLocalPosition;
    Quaternion syncedLocalRotation;
    Vector3 syncedLocalScale;
    Transform? syncedParent;
    /// <summary>Where the body was last followed to, kept as two floats, as the frames below are for the sync.</summary>
    Vector2 followFrom
    {
        get => new(followFromX, followFromY);
        set => (followFromX, followFromY) = (value.X, value.Y);
    }

    float followFromX, followFromY;
    float followFromAngle;
    Vector2 previousPosition, currentPosition;
    float previousAngle, currentAngle;
    bool interpolating;

    uint angleVersion;
    float angleAtVersion;
    bool angleKnown;

    /// <summary>
    /// The transform's world turn in degrees, as <see cref="Transform.Angle"/> gives it, reckoned once
    /// for each version of the transform: a moved body's sync and its colliders' all ask for it.
    /// </summary>
    internal float TransformAngle
    {
        get
        {
            var t = Transform;
            if (angleKnown && angleVersion == t.Version) return angleAtVersion;
            angleAtVersion = t.Angle;
            angleVersion = t.Version;
            angleKnown = true;
            return angleAtVersion;
        }
    }

    /// <summary>
    /// The body's own scale and mirror (its world matrix without its turn and position), as
    /// <see cref="PhysicsWorld"/> last reckoned it for its colliders' frames, and the transform's
    /// version it holds for: the same for every collider the body carries.
    /// </summary>
    internal Matrix3x2 OwnColliderFrame
    {
        get => new(ownFrame11, ownFrame12, ownFrame21, ownFrame22, 0f, 0f);
        set => (ownFrame11, ownFrame12, ownFrame21, ownFrame22) = (value.M11, value.M12, value.M21, value.M22);
    }

    internal uint OwnColliderFrameVersion;
    internal bool OwnColliderFrameKnown;

    /// <summary>
    /// For the colliders riding on the body's own transform (<see cref="Transform.CollidersRide"/>):
    /// the transform's version their frames were last found to hold at, and whether they all held
    /// at <see cref="RidersFrame"/>, the body's own scale and mirror then, each within
    /// <see cref="RidersSlack"/> more of the tolerance a rebuild waits for.
    /// </summary>
    internal uint RidersSeen;
    internal bool RidersKnown;

    internal Matrix3x2 RidersFrame
    {
        get => new(ridersFrame11, ridersFrame12, ridersFrame21, ridersFrame22, 0f, 0f);
        set => (ridersFrame11, ridersFrame12, ridersFrame21, ridersFrame22) = (value.M11, value.M12, value.M21, value.M22);
    }

    internal float RidersSlack;

    // The two frames above are a scale and a mirror alone, with no translation (the own scale
    // leaves none), and are kept as their four entries: a field of a struct type is laid at the far
    // end of the body, past the lines the sync asks for ahead (PhysicsWorld.FetchNext), and every
    // moved part and limb waited there for both.
    float ownFrame11, ownFrame12, ownFrame21, ownFrame22;
    float ridersFrame11, ridersFrame12, ridersFrame21, ridersFrame22;

    /// <summary>Where the body stands in its world's list, as the world last counted it.</summary>
    internal int SyncIndex = -1;

    /// <summary>
    /// The places in the world's list of the body's colliders that stood at theirs, the first
    /// <see cref="ColliderPlaceCount"/>, as the lists stood at <see cref="PlacesListed"/> of the
    /// world's count of members (-1: none taken): the trigger pass marks them there while the count stands.
    /// </summary>
    internal int[] ColliderPlaces = [];
    internal int ColliderPlaceCount;
    internal int PlacesListed = -1;

    /// <summary>
    /// A sync has work for the body: the library's body has not taken in the transform's last
    /// version. One that has, and follows the transform, is stopped by the sync before a step.
    /// </summary>
    internal bool Moved => Native is not null && Transform.Version != syncedVersion;

    internal ABody CreateNative()
    {
        Native ??= new ABody();
        var n = Native;
        n.BodyType = ToNative(type);
        n.IgnoreGravity = true;
        n.LinearDamping = 0f;
        n.AngularDamping = 0f;
        var pos = Transform.Position2;
        var angle = Transform.Angle;
        n.Position = pos.ToAether();
        n.Rotation = angle * AetherMath.Rad;
        ApplySettings();
        if (type != BodyType.Static)
        {
            n.LinearVelocity = velocity.ToAether();
            n.AngularVelocity = angularVelocity * AetherMath.Rad;
        }
        n.Tag = this;
        followFrom = pos;
        followFromAngle = angle;
        Following = false;
        Snapshot();
        ResetInterpolation();
        return n;
    }

    /// <summary>Keeps velocity readable while the body is out of the world.</summary>
    internal void ReleaseNative()
    {
        if (Native is not { } n) return;
        velocity = n.LinearVelocity.ToNumerics();
        angularVelocity = n.AngularVelocity * AetherMath.Deg;
    }

    void ApplySettings()
    {
        if (Native is not { } n) return;
        n.FixedRotation = (constraints & BodyConstraints.FreezeRotation) != 0;
        n.IsBullet = continuous;
        n.IgnoreCCD = !continuous;
        n.SleepingAllowed = canSleep;
        ApplyMass();
    }

    /// <summary>
    /// Sets the mass by scaling every solid piece's density, never the mass itself, which the
    /// library would forget on the next change of fixtures, type or rotation lock.
    /// </summary>
    internal void ApplyMass()
    {
        if (Native is not { } n) return;
        var area = 0f;
        foreach (var c in AttachedColliders)
            if (!c.IsTrigger) foreach (var p in c.Parts) area += p.Area;
        SolidArea = area;
        var density = area > 1e-9f ? mass / area : 0f;
        foreach (var c in AttachedColliders)
            foreach (var p in c.Parts)
                if (p.Fixture is { } f) f.Shape.Density = c.IsTrigger ? 0f : density;
        n.ResetMassData();
        if (type == BodyType.Dynamic && area <= 1e-9f) n.Mass = mass;
        if (centerOfMass is { } com) n.LocalCenter = com.ToAether();
    }

    void Snapshot()
    {
        var t = Transform;
        syncedVersion = t.Version;
        syncedLocalPosition = t.LocalPosition;
        syncedLocalRotation = t.LocalRotation;
        syncedLocalScale = t.LocalScale;
        syncedParent = t.Parent;
        placedVersion = t.Version;
        Displaced = false;
    }

    /// <summary>
    /// Takes changes of the transform into the body. Before a step a kinematic body's move becomes
    /// its velocity for the step; between steps it is only placed. For a query a moved kinematic
    /// body is not placed at all: the query sees it at its transform's pose (<see cref="Displaced"/>),
    /// so the ship parts and limbs that follow a drawn hull or stickman every frame leave the
    /// library's boxes and contacts alone until the step takes their moves in.
    /// </summary>
    internal void SyncFromTransform(SyncMode mode, float dt)
    {
        if (Native is null) return;
        var t = Transform;
        if (mode != SyncMode.BeforeStep && type == BodyType.Kinematic && t.Version != syncedVersion)
        {
            if (mode == SyncMode.Query)
            {
                if (!Displaced || displacedVersion != t.Version) Displace();
                return;
            }
            if (t.Version == placedVersion && !Displaced) return;
        }
        Place(mode == SyncMode.BeforeStep, dt);
    }

    void Displace()
    {
        displacedVersion = Transform.Version;
        displacedPoseKnown = false;
        Displaced = true;
    }

    /// <summary>
    /// A kinematic body moved by its transform since the world last took it in: its transform leads,
    /// and the library's body stands where the last sync left it until the step (or a query) places it.
    /// </summary>
    bool MovedKinematic => type == BodyType.Kinematic && Live is not null && Transform.Version != syncedVersion;

    /// <summary>
    /// Before the pose of a dynamic or static body is read or pushed at between syncs: a move of its
    /// transform (a new place or parent) the library's body has not taken in yet is taken in now, as
    /// the step's sync would take it, so nothing reads or turns the body where it stood before. A
    /// flip or turn of the transform alone is left to the step, as it always was. A kinematic body
    /// is left where it is; its readers take the transform's pose (<see cref="MovedKinematic"/>).
    /// </summary>
    void TakeMove()
    {
        if (type == BodyType.Kinematic || Live is null) return;
        var t = Transform;
        if (t.Version == syncedVersion || (t.Parent == syncedParent && t.LocalPosition == syncedLocalPosition)) return;
        Place(false, 0f);
    }

    /// <summary>Puts the library's body where its transform now is, before its type changes.</summary>
    void PlaceAtTransform()
    {
        if (Live is null || Transform.Version == syncedVersion) return;
        // A kinematic body placed since its last move already stands there.
        if (type == BodyType.Kinematic && !Displaced && placedVersion == Transform.Version) return;
        Place(false, 0f);
    }

    /// <summary>Puts a displaced body's native body where queries saw it, before something reads or changes the library's.</summary>
    internal void PlaceDisplaced()
    {
        if (!Displaced || Native is not { } n || World is null) return;
        Stir();
        if (displacedVersion != Transform.Version) Displace();
        Displaced = false;
        Put(n, DisplacedPose.Position.ToAether(), DisplacedPose.Radians);
        placedVersion = displacedVersion;
    }

    void Place(bool beforeStep, float dt)
    {
        if (Native is not { } n) return;
        var t = Transform;
        if (t.Version == syncedVersion)
        {
            if (beforeStep && Following) StopFollowing();
            return;
        }
        var pos = t.Position2;
        var angle = AetherMath.Unwrap(TransformAngle, n.Rotation * AetherMath.Deg);
        switch (type)
        {
            case BodyType.Dynamic:
                var ownPoseSame = t.Parent == syncedParent && t.LocalPosition == syncedLocalPosition
                    && t.LocalRotation == syncedLocalRotation && t.LocalScale == syncedLocalScale;
                if (ownPoseSame)
                {
                    // Only an ancestor moved: the body keeps its world pose.
                    WritePose(n.Position.ToNumerics(), n.Rotation * AetherMath.Deg);
                    return;
                }
                JumpTo(n, pos.ToAether(), angle * AetherMath.Rad);
                ResetInterpolation();
                break;
            case BodyType.Kinematic:
                if (!beforeStep)
                {
                    // Placed once for every query until the transform moves again; the step
                    // still turns the move since its last sync into velocity.
                    Put(n, pos.ToAether(), angle * AetherMath.Rad);
                    placedVersion = t.Version;
                    Displaced = false;
                    return;
                }
                var delta = pos - followFrom;
                var turn = AetherMath.Unwrap(angle, followFromAngle) - followFromAngle;
                if (delta.Length() <= MaxFollowDistance && MathF.Abs(turn) <= MaxFollowTurn && dt > 0f)
                {
                    Put(n, pos.ToAether(), angle * AetherMath.Rad);
                    Follow(n, (delta / dt).ToAether(), turn * AetherMath.Rad / dt);
                }
                else
                {
                    JumpTo(n, pos.ToAether(), angle * AetherMath.Rad);
                    if (Following) { n.LinearVelocity = default; n.AngularVelocity = 0f; }
                    Following = false;
                }
                followFrom = pos;
                followFromAngle = angle;
                break;
            default:
                JumpTo(n, pos.ToAether(), angle * AetherMath.Rad);
                break;
        }
        Snapshot();
    }

    /// <summary>
    /// Puts the library's body at a pose it jumps to, not one a velocity takes it to: the trigger pass
    /// looks at its pairs again on the next pass, as it passes by a body that stands still, and one
    /// put out of a trigger or into one may stand still where it lands.
    /// </summary>
    void JumpTo(ABody n, AVector2 position, float radians)
    {
        Put(n, position, radians);
        World?.BodyJumped(this);
    }

    /// <summary>
    /// Gives a following body its motion for the step. While it touches nothing it is left asleep:
    /// the transform places it each step anyway, and the solver would only move it along its
    /// velocity to no purpose, one island of its own per part of every ship. It keeps the velocity,
    /// so a shot that meets it sees it move, and any contact wakes it into the solver as before.
    /// </summary>
    void Follow(ABody n, nkast.Aether.Physics2D.Common.Vector2 velocity, float spin)
    {
        Following = true;
        if (n.ContactList is not null)
        {
            n.LinearVelocity = velocity;
            n.AngularVelocity = spin;
            n.Awake = true;
            return;
        }
        n.Awake = false;
        LinearVelocityOf(n) = velocity;
        AngularVelocityOf(n) = spin;
    }

    // The library's setters wake a body given any speed; a resting follower must keep both.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_linearVelocity")]
    static extern ref nkast.Aether.Physics2D.Common.Vector2 LinearVelocityOf(ABody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_angularVelocity")]
    static extern ref float AngularVelocityOf(ABody body);

    /// <summary>
    /// The boxes of this body's pieces as its last placing left them, so that a placing that keeps a
    /// box inside its margin need not reckon it again.
    /// </summary>
    internal readonly PieceBoxes Pieces = new();

    /// <summary>Puts the library's body at a pose (<see cref="SetNativePose"/>), its new pairs left to the sync's own search while one places it.</summary>
    void Put(ABody n, AVector2 position, float radians) => SetNativePose(n, position, radians, Pieces, World is not { GathersPairs: true });

    /// <summary>
    /// Puts the library's body at a pose exactly as its own teleport does (the body's frame and
    /// sweep set, each fixture's box moved in the broad phase, then the new pairs found), but
    /// cheaper: the library reckons every box twice over the one pose, and a pose the body already
    /// holds bit for bit moves nothing, so only the pairs still waiting are looked for. With the
    /// body's <paramref name="pieces"/>, a box that surely stays inside its margin is not reckoned.
    /// Without <paramref name="findPairs"/> the new pairs are left to the caller's own search.
    /// </summary>
    internal static void SetNativePose(ABody n, AVector2 position, float radians, PieceBoxes? pieces = null, bool findPairs = true)
    {
        var world = n.World;
        if (world.IsLocked) throw new InvalidOperationException("The World is locked.");
        ref var xf = ref FrameOf(n);
        ref var sweep = ref SweepOf(n);
        var next = new ATransform { p = position, q = Turn(radians) };
        var centre = ATransform.Multiply(ref sweep.LocalCenter, ref next);
        var contacts = world.ContactManager;
        if (Same(xf.p, next.p) && Same(xf.q.R, next.q.R) && Same(xf.q.i, next.q.i) && Same(sweep.C, centre)
            && Same(sweep.C0, centre) && Same(sweep.A, radians) && Same(sweep.A0, radians))
        {
            // Every box already holds this pose: its last move put it there.
            if (findPairs) FindNewContacts(contacts);
            return;
        }
        xf = next;
        sweep.C = centre;
        sweep.A = radians;
        sweep.C0 = centre;
        sweep.A0 = radians;
        var broadPhase = contacts.BroadPhase;
        var displacement = xf.p - xf.p;
        if (pieces is not null) pieces.Move(n, ref xf, broadPhase, displacement);
        else
        {
            var fixtures = FixturesOf(n.FixtureList);
            for (var i = 0; i < fixtures.Count; i++)
            {
                var f = fixtures[i];
                var shape = f.Shape;
                var proxies = f.Proxies;
                for (var j = 0; j < f.ProxyCount; j++)
                {
                    shape.ComputeAABB(out var box, ref xf, proxies[j].ChildIndex);
                    broadPhase.MoveProxy(proxies[j].ProxyId, ref box, displacement);
                }
            }
        }
        if (findPairs) FindNewContacts(contacts);
    }

    /// <summary>The turn as the library's own setter of a phase makes it, its sine and cosine taken together.</summary>
    static nkast.Aether.Physics2D.Common.Complex Turn(float radians)
    {
        if (radians == 0f) return nkast.Aether.Physics2D.Common.Complex.One;
        var (sin, cos) = Math.SinCos(radians);
        return new nkast.Aether.Physics2D.Common.Complex((float)cos, (float)sin);
    }

    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    static bool Same(AVector2 a, AVector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_xf")]
    static extern ref ATransform FrameOf(ABody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sweep")]
    static extern ref Sweep SweepOf(ABody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    static extern ref List<Fixture> FixturesOf(FixtureCollection fixtures);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FindNewContacts")]
    internal static extern void FindNewContacts(ContactManager contacts);

    void StopFollowing()
    {
        if (Native is not { } n) return;
        Put(n, followFrom.ToAether(), followFromAngle * AetherMath.Rad);
        n.LinearVelocity = default;
        n.AngularVelocity = 0f;
        Following = false;
    }

    void ResetInterpolation()
    {
        if (Native is not { } n) return;
        previousPosition = currentPosition = n.Position.ToNumerics();
        previousAngle = currentAngle = n.Rotation * AetherMath.Deg;
    }

    /// <summary>
    /// Writes a world pose into the transform without it counting as a teleport. The turn and the
    /// place are worked out from the pose the transform holds now and written together, so the
    /// subtree is told once: the world position does not depend on the transform's own turn, and
    /// the angle is the one its version already gave the syncs.
    /// </summary>
    void WritePose(Vector2 position, float degrees)
    {
        var t = Transform;
        var current = TransformAngle;
        var turn = AetherMath.Unwrap(degrees, current) - current;
        var p = t.Position;
        var moves = p.X != position.X || p.Y != position.Y;
        if (MathF.Abs(turn) > 1e-5f)
        {
            var parent = t.Parent;
            var sign = parent is { IsMirrored: true } ? -1f : 1f;
            var rotation = Quaternion.Concatenate(t.LocalRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sign * turn * AetherMath.Rad));
            if (moves)
            {
                var world = new Vector3(position, p.Z);
                t.SetLocalPose(parent is null ? world : parent.PointToLocal(world), rotation);
            }
            else t.LocalRotation = rotation;
        }
        else if (moves) t.Position = new Vector3(position, p.Z);
        Snapshot();
    }
}
