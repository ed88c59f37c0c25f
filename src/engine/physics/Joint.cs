using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Brinehold.Engine;

/// <summary>
/// A constraint between this object's body and <see cref="ConnectedBody"/>, or a fixed point of the
/// world when there is none. It may be added at run time and switched off by disabling it. The
/// library's joint is rebuilt whenever either body leaves and rejoins the simulation.
/// </summary>
public abstract class Joint : Component
{
    Body? connected;
    Vector2 anchor;
    Vector2 connectedAnchor;
    bool autoConfigure = true;
    bool configured;
    AJoint? native;
    int generationA, generationB;
    internal bool Dirty = true;

    public Body? ConnectedBody
    {
        get => connected;
        set { connected = value; configured = false; Dirty = true; }
    }

    /// <summary>Anchor in this body's own space; may change while the joint runs.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; if (native is not null) UpdateAnchors(); }
    }

    /// <summary>Anchor in the connected body's space (world space without one).</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; autoConfigure = false; if (native is not null) UpdateAnchors(); }
    }

    /// <summary>
    /// When set, the connected anchor is placed where <see cref="Anchor"/> lies when the joint forms.
    /// Cleared before the joint has formed, it is placed there at once, from the pose the bodies stand
    /// in, and kept: a ship's crewman is built, and his hinges frozen, before a step forms them.
    /// </summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set
        {
            if (!value && autoConfigure && !configured && Body is { } own) connectedAnchor = UnderAnchor(own);
            autoConfigure = value;
            configured = false;
        }
    }

    public bool CollideConnected { get; set; }

    public Body? Body => Get<Body>();

    internal AJoint? NativeJoint => native;

    protected internal override void OnEnable()
    {
        Dirty = true;
        Runtime.Current?.Physics.Add(this);
    }

    protected internal override void OnDisable()
    {
        var world = Runtime.Current?.Physics;
        world?.Remove(this);
        Drop(world);
    }

    /// <summary>Called each step: forms the joint once both bodies are simulated, and rebuilds it after either rejoined.</summary>
    internal void Refresh(PhysicsWorld world)
    {
        var own = Body;
        var a = own?.Native;
        var b = connected is { } cb ? cb.Native : world.Ground;
        var ready = own?.World == world && a is not null && (connected is null || connected.World == world) && b is not null;
        if (!ready)
        {
            Drop(world);
            return;
        }
        var ga = own!.Generation;
        var gb = connected?.Generation ?? 0;
        if (native is not null && !Dirty && ga == generationA && gb == generationB && native.World is not null) { Update(native); return; }
        Drop(world);
        if (autoConfigure && !configured) connectedAnchor = UnderAnchor(own);
        configured = true;
        native = Create(b!, a!, AnchorWorld(own), ConnectedWorld());
        native.CollideConnected = CollideConnected;
        world.Native.Add(native);
        generationA = ga;
        generationB = gb;
        Dirty = false;
        Update(native);
    }

    void Drop(PhysicsWorld? world)
    {
        if (native is not null && native.World is not null) world?.Native.Remove(native);
        native = null;
    }

    void UpdateAnchors() => Dirty = true;

    /// <summary>The connected anchor under <see cref="Anchor"/> as the bodies stand: in the connected body's space, or the world's.</summary>
    Vector2 UnderAnchor(Body own)
    {
        var worldAnchor = AnchorWorld(own);
        return connected is null ? worldAnchor : connected.Transform.PointToLocal(OffBody(connected, worldAnchor));
    }

    Vector2 AnchorWorld(Body own) => OnBody(own, own.Transform.PointToWorld(anchor));

    Vector2 ConnectedWorld() =>
        connected is null ? connectedAnchor : OnBody(connected, connected.Transform.PointToWorld(connectedAnchor));

    /// <summary>
    /// A point worked out from the body's transform, carried to where the library's body stands, which
    /// the step writes back to the transform. The two mostly agree as a joint forms, but the limbs of a
    /// stickman that dies as it is carried along may stand many units from their transforms: hips
    /// anchored from the transforms lay that far from both bodies, and swung the ragdoll about a
    /// far point at the solver's top speed until the hinges came apart into numbers that are none.
    /// </summary>
    static Vector2 OnBody(Body body, Vector2 point) => Rebase(body, point, toBody: true);

    /// <summary>A point where the library's body stands carried back to the body's transform, as <see cref="OnBody"/> undoes.</summary>
    static Vector2 OffBody(Body body, Vector2 point) => Rebase(body, point, toBody: false);

    // How far a transform may stand from its library body, in units and in the sine of the turn, and still count as the same pose.
    const float AgreeDistance = 1e-3f;
    const float AgreeTurn = 1e-3f;

    static Vector2 Rebase(Body body, Vector2 point, bool toBody)
    {
        if (body.Native is not { } n) return point;
        var framePosition = body.Transform.Position2;
        var bodyPosition = n.Position.ToNumerics();
        var turn = n.Rotation - body.Transform.Angle * AetherMath.Rad;
        var (sin, cos) = MathF.SinCos(turn);
        // Agreeing up to rounding, the point stays as worked out.
        if (Vector2.DistanceSquared(framePosition, bodyPosition) <= AgreeDistance * AgreeDistance && MathF.Abs(sin) <= AgreeTurn && cos > 0f) return point;
        return toBody
            ? bodyPosition + AetherMath.Rotate(point - framePosition, cos, sin)
            : framePosition + AetherMath.Rotate(point - bodyPosition, cos, -sin);
    }

    /// <summary>Makes the library's joint from world anchors; <paramref name="connected"/> is the other body or the ground.</summary>
    private protected abstract AJoint Create(ABody connected, ABody own, Vector2 anchorWorld, Vector2 connectedWorld);

    /// <summary>Copies settings that may change every step (limits, motor, spring).</summary>
    private protected virtual void Update(AJoint joint) { }

    private protected void Rebuild() => Dirty = true;
}
