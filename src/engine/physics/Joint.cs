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

    /// <summary>When set, the connected anchor is placed where <see cref="Anchor"/> lies when the joint forms.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set { autoConfigure = value; configured = false; }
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
        if (autoConfigure && !configured)
        {
            var worldAnchor = own.Transform.PointToWorld(anchor);
            connectedAnchor = connected is null ? worldAnchor : connected.Transform.PointToLocal(worldAnchor);
        }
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

    Vector2 AnchorWorld(Body own) => own.Transform.PointToWorld(anchor);

    Vector2 ConnectedWorld() =>
        connected is null ? connectedAnchor : connected.Transform.PointToWorld(connectedAnchor);

    /// <summary>Makes the library's joint from world anchors; <paramref name="connected"/> is the other body or the ground.</summary>
    private protected abstract AJoint Create(ABody connected, ABody own, Vector2 anchorWorld, Vector2 connectedWorld);

    /// <summary>Copies settings that may change every step (limits, motor, spring).</summary>
    private protected virtual void Update(AJoint joint) { }

    private protected void Rebuild() => Dirty = true;
}
