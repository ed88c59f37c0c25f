using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Brinehold.Engine;

public enum BodyType { Dynamic, Kinematic, Static }

[Flags]
public enum BodyConstraints { None = 0, FreezeX = 1, FreezeY = 2, FreezeRotation = 4, FreezePosition = FreezeX | FreezeY, FreezeAll = 7 }

/// <summary>
/// A rigid body. Its colliders are those on its object and below, up to the next body. Angles are
/// degrees and spin degrees a second; the rotation is not wrapped. Every setting may change at any
/// time, also while the object is inactive. Mass is set, not derived from area, and survives
/// colliders being switched on and off. A kinematic body under another body follows its parent and
/// never pushes it; writing the transform teleports a body.
/// </summary>
public sealed partial class Body : Component
{
    BodyType type = BodyType.Dynamic;
    float mass = 1f;
    Vector2? centerOfMass;
    BodyConstraints constraints;
    bool continuous;
    bool canSleep = true;
    Vector2 velocity;
    float angularVelocity;

    internal ABody? Native;

    /// <summary>The native body while it is in the world; out of it our own fields and the transform hold the state.</summary>
    ABody? Live => World is not null ? Native : null;

    public BodyType Type
    {
        get => type;
        set
        {
            if (type == value) return;
            Stir();
            // The library's body changes type where the transform has it now: a shot taken from its
            // pool, moved and set loose in one frame flies from its new place.
            PlaceAtTransform();
            type = value;
            if (Native is null) return;
            // A kinematic part that breaks off flies on with the velocity it had.
            var v = Native.LinearVelocity;
            var w = Native.AngularVelocity;
            Native.BodyType = ToNative(value);
            if (value != BodyType.Static)
            {
                Native.LinearVelocity = v;
                Native.AngularVelocity = w;
            }
            // Drawn between its steps from now on, it starts from where it stands: a kinematic body
            // that followed its transform, or a static one, kept no poses of its own, and would be
            // drawn for a frame on the way from where it last held one (a dying stickman's limbs as
            // far back as he had walked, where his ragdoll's hinges then formed).
            if (value == BodyType.Dynamic) ResetInterpolation();
            Following = false;
            ApplySettings();
            World?.RefilterBody(this);
        }
    }

    public bool IsDynamic => type == BodyType.Dynamic;

    public bool IsKinematic => type == BodyType.Kinematic;

    /// <summary>Mass in kilograms, kept whatever the colliders' area; inertia scales with it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f;
            ApplyMass();
        }
    }

    /// <summary>Centre of mass in the body's own frame; derived from the colliders until set.</summary>
    public Vector2 CenterOfMass
    {
        get => centerOfMass ?? Live?.LocalCenter.ToNumerics() ?? Vector2.Zero;
        set
        {
            centerOfMass = value;
            ApplyMass();
        }
    }

    public Vector2 CenterOfMassInWorld
    {
        get
        {
            TakeMove();
            if (Live is not { } n) return Transform.PointToWorld(CenterOfMass);
            return MovedKinematic ? new Pose(Transform.Position2, Rotation * AetherMath.Rad).Apply(n.LocalCenter.ToNumerics()) : n.WorldCenter.ToNumerics();
        }
    }

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>
    /// Share of its solid colliders' area that displaces a fluid (<see cref="BuoyancyEffector"/>):
    /// 1 for a solid body, less for one whose outline is fuller than what it holds under water.
    /// </summary>
    public float Displacement { get; set; } = 1f;

    /// <summary>Linear drag c: each step the velocity is divided by 1 + step × c.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag, applied as <see cref="Drag"/> is.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            Stir();
            constraints = value;
            if (Native is null) return;
            Native.FixedRotation = (value & BodyConstraints.FreezeRotation) != 0;
            ApplyMass();
        }
    }

    /// <summary>Continuous collision against every body, for fast shots; others get none.</summary>
    public bool Continuous
    {
        get => continuous;
        set
        {
            continuous = value;
            if (Native is null) return;
            Native.IsBullet = value;
            Native.IgnoreCCD = !value;
        }
    }

    public bool CanSleep
    {
        get => canSleep;
        set
        {
            canSleep = value;
            if (Native is not null) Native.SleepingAllowed = value;
        }
    }

    public bool IsAwake => Live?.Awake ?? false;

    public void WakeUp()
    {
        if (Live is { } n) n.Awake = true;
    }

    public void Sleep()
    {
        if (Live is { } n) n.Awake = false;
    }

    /// <summary>Velocity of the centre of mass, units a second.</summary>
    public Vector2 Velocity
    {
        get => Live is { } n ? n.LinearVelocity.ToNumerics() : velocity;
        set
        {
            if (!AetherMath.IsFinite(value)) return;
            Stir();
            velocity = value;
            if (Live is { } n && type != BodyType.Static) n.LinearVelocity = value.ToAether();
            Following = false;
        }
    }

    /// <summary>Spin in degrees a second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Live is { } n ? n.AngularVelocity * AetherMath.Deg : angularVelocity;
        set
        {
            if (!float.IsFinite(value)) return;
            Stir();
            angularVelocity = value;
            if (Live is { } n && type != BodyType.Static) n.AngularVelocity = value * AetherMath.Rad;
            Following = false;
        }
    }

    /// <summary>The body's origin (its object's position) in the world; a following body's is its transform's.</summary>
    public Vector2 Position
    {
        get
        {
            TakeMove();
            return Live is { } n && !Following && !Displaced && !MovedKinematic ? n.Position.ToNumerics() : Transform.Position2;
        }
        set => Teleport(value, Rotation);
    }

    /// <summary>World turn in degrees, not wrapped: a body that spun twice reads 720.</summary>
    public float Rotation
    {
        get
        {
            TakeMove();
            return Live is { } n
                ? (Following || Displaced || MovedKinematic ? AetherMath.Unwrap(Transform.Angle, n.Rotation * AetherMath.Deg) : n.Rotation * AetherMath.Deg)
                : Transform.Angle;
        }
        set => Teleport(Position, value);
    }

    public IReadOnlyList<Collider> Colliders => AttachedColliders;

    internal static nkast.Aether.Physics2D.Dynamics.BodyType ToNative(BodyType t) => t switch
    {
        BodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        BodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    protected internal override void OnEnable() => Runtime.Current?.Physics.Register(this);

    internal override void HierarchyChanged() => World?.HierarchyMoved(Object);

    protected internal override void OnDisable() => Runtime.Current?.Physics.Unregister(this, !Object.IsOnInTree);
}
