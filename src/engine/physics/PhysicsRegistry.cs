using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Brinehold.Engine;

// Bodies and colliders joining and leaving the simulation.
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
        // Its colliders' places were taken in the list of whichever world it was in, at that world's count.
        b.PlacesListed = -1;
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
}
