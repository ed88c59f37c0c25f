using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Brinehold.Engine;

// The solver's callbacks only record; everything is told after the step.
public sealed partial class PhysicsWorld
{
    readonly HashSet<AContact> begun = [];
    List<ContactRecord> contactQueue = [];
    List<ContactRecord> contactDelivering = [];
    internal List<(Collider A, Collider B, ContactPhase Phase)> TriggerQueue = [];
    List<(Collider A, Collider B, ContactPhase Phase)> triggerDelivering = [];

    void InstallListeners()
    {
        var cm = Native.ContactManager;
        cm.ContactFilter = (a, b) => a.Tag is Collider ca && b.Tag is Collider cb && ShouldCollide(ca, cb);
        cm.BeginContact = OnBegin;
        cm.EndContact = OnEnd;
        // A pair ignored or unmatched after it formed is switched off for this step.
        cm.PreSolve = (AContact contact, ref Manifold _) =>
        {
            if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b && !ShouldCollide(a, b)) contact.Enabled = false;
        };
    }

    /// <summary>
    /// Whether two solid colliders meet: by layer, ignored pairs, and never a kinematic body
    /// against a body it is nested under (a part on its hull, a stone in its spoon).
    /// </summary>
    internal bool ShouldCollide(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger) return false;
        if (!Matrix.Collides(a.Object.Layer, b.Object.Layer)) return false;
        if (a.Ignored is not null && a.IsIgnoring(b)) return false;
        var ba = a.Host;
        var bb = b.Host;
        if (ba is null || bb is null || ba == bb) return true;
        if (ba.Type == BodyType.Kinematic && IsBelow(ba, bb)) return false;
        if (bb.Type == BodyType.Kinematic && IsBelow(bb, ba)) return false;
        return true;
    }

    /// <summary>
    /// Asked by the broad phase before it reports a pair: false only where the library would refuse
    /// the contact anyway, for one body, two bodies that nothing moves, or the contact filter.
    /// </summary>
    bool MayMeet(Fixture a, Fixture b)
    {
        var ba = a.Body;
        var bb = b.Body;
        if (ba == bb || (ba.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && bb.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)) return false;
        return a.Tag is Collider ca && b.Tag is Collider cb && ShouldCollide(ca, cb);
    }

    /// <summary>False for a fixture <see cref="MayMeet"/> refuses with every other: a trigger's, whose overlaps the trigger pass finds.</summary>
    static bool MayMeetAny(Fixture f) => f.Tag is Collider { IsTrigger: false };

    bool IsBelow(Body child, Body ancestor)
    {
        if (child.Depth <= ancestor.Depth) return false;
        for (var p = ParentBody(child); p is not null; p = ParentBody(p))
            if (p == ancestor) return true;
        return false;
    }

    bool OnBegin(AContact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b || !ShouldCollide(a, b)) return true;
        begun.Add(contact);
        contactQueue.Add(Record(contact, a, b, ContactPhase.Begin, withVelocity: true));
        return true;
    }

    void OnEnd(AContact contact)
    {
        if (!begun.Remove(contact)) return;
        if (contact.FixtureA?.Tag is not Collider a || contact.FixtureB?.Tag is not Collider b) return;
        contactQueue.Add(Record(contact, a, b, ContactPhase.End, withVelocity: false));
    }

    static ContactRecord Record(AContact contact, Collider a, Collider b, ContactPhase phase, bool withVelocity)
    {
        var r = new ContactRecord { Phase = phase, A = a, B = b, BodyA = a.Host, BodyB = b.Host };
        if (phase != ContactPhase.End && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            r.Normal = normal.ToNumerics();
            r.PointCount = contact.Manifold.PointCount;
            r.Point0 = points[0].ToNumerics();
            r.Point1 = r.PointCount > 1 ? points[1].ToNumerics() : r.Point0;
        }
        if (withVelocity)
        {
            var at = (r.PointCount > 1 ? (r.Point0 + r.Point1) * 0.5f : r.Point0).ToAether();
            var va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(at).ToNumerics();
            var vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(at).ToNumerics();
            r.RelativeVelocity = va - vb;
        }
        return r;
    }

    void CollectStays()
    {
        var head = Native.ContactList;
        for (var c = head.Next; c != head && c is not null; c = c.Next)
        {
            // Most touching pairs have no one wanting stays, which the objects' kept answers tell
            // sooner than the look into the begun pairs.
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Tag is not Collider a || c.FixtureB.Tag is not Collider b) continue;
            if (!PhysicsHooks.WantsStay(a, b, trigger: false) || !begun.Contains(c)) continue;
            var r = Record(c, a, b, ContactPhase.Stay, withVelocity: false);
            r.RelativeVelocity = c.FixtureA.Body.LinearVelocity.ToNumerics() - c.FixtureB.Body.LinearVelocity.ToNumerics();
            contactQueue.Add(r);
        }
    }

    /// <summary>Tells what the step found; what handlers cause waits for the next step.</summary>
    void DeliverContacts()
    {
        (contactQueue, contactDelivering) = (contactDelivering, contactQueue);
        foreach (var r in contactDelivering) PhysicsHooks.DeliverContact(r);
        contactDelivering.Clear();
    }

    void DeliverTriggers()
    {
        (TriggerQueue, triggerDelivering) = (triggerDelivering, TriggerQueue);
        foreach (var (a, b, phase) in triggerDelivering) PhysicsHooks.DeliverTrigger(a, b, phase);
        triggerDelivering.Clear();
    }

    /// <summary>Asks the contact filter again for every pair of this collider's pieces.</summary>
    internal void Refilter(Collider c)
    {
        foreach (var p in c.Parts)
        {
            if (p.Fixture is not { } f) continue;
            var group = f.CollisionGroup;
            f.CollisionGroup = (short)(group == 0 ? 1 : 0);
            f.CollisionGroup = group;
        }
        triggerPass.Touch(c);
    }

    /// <summary>
    /// The layers a trigger reports changed: its pairs are looked at again on the next pass. The
    /// library's contacts do not hear of it, as they never take a trigger's.
    /// </summary>
    internal void TriggerChanged(Collider c) => triggerPass.Touch(c);

    /// <summary>A body jumped to a new pose: its colliders' pairs are looked at again on the next pass.</summary>
    internal void BodyJumped(Body b)
    {
        foreach (var c in b.AttachedColliders) triggerPass.Touch(c);
    }

    internal void RefilterBody(Body b)
    {
        foreach (var c in b.AttachedColliders) Refilter(c);
    }

    internal static void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (a == b) return;
        if (ignore)
        {
            if (a.IsIgnoring(b)) return;
            (a.Ignored ??= []).Add(b);
            (b.Ignored ??= []).Add(a);
        }
        else
        {
            if (!a.IsIgnoring(b)) return;
            a.Ignored!.Remove(b);
            b.Ignored?.Remove(a);
        }
        a.World?.Refilter(a);
        b.World?.Refilter(b);
    }

    /// <summary>The object was deactivated: its collider forgets every ignored pair.</summary>
    internal static void DropIgnored(Collider c)
    {
        if (c.Ignored is not { Count: > 0 } list) return;
        foreach (var other in list)
        {
            other.Ignored?.Remove(c);
            other.World?.Refilter(other);
        }
        list.Clear();
    }
}
