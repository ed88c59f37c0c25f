using System.Collections.Concurrent;
using System.Reflection;

namespace Brinehold.Engine;

/// <summary>
/// Tells the collider's object and, when it differs, its body's object about contacts and
/// triggers, calling only components that handle them. A disabled component is told too; an
/// inactive or destroyed object is not.
/// </summary>
static class PhysicsHooks
{
    [Flags]
    enum Handles { None = 0, ContactStay = 1, TriggerStay = 2, Contact = 4, Trigger = 8 }

    static readonly ConcurrentDictionary<Type, Handles> cache = new();
    static Component[] scratch = new Component[16];
    static Contact? currentContact;
    static Collider? currentOther;
    static readonly Contact[] contacts = [new(), new()];

    static Handles For(Type t) => cache.GetOrAdd(t, static type =>
    {
        var h = Handles.None;
        if (Overrides(type, nameof(Component.OnContactStay))) h |= Handles.ContactStay;
        if (Overrides(type, nameof(Component.OnTriggerStay))) h |= Handles.TriggerStay;
        if (Overrides(type, nameof(Component.OnContactBegin)) || Overrides(type, nameof(Component.OnContactEnd)) || (h & Handles.ContactStay) != 0) h |= Handles.Contact;
        if (Overrides(type, nameof(Component.OnTriggerBegin)) || Overrides(type, nameof(Component.OnTriggerEnd)) || (h & Handles.TriggerStay) != 0) h |= Handles.Trigger;
        return h;
    });

    // Asked for every pair on every step: the answer is kept on the type's hooks.
    static Handles For(Component c)
    {
        var hooks = c.Hooks;
        if (hooks.PhysicsHandles < 0) hooks.PhysicsHandles = (int)For(c.GetType());
        return (Handles)hooks.PhysicsHandles;
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    /// <summary>
    /// Grows whenever an object comes to take trigger stay calls or stops taking them, and whenever a
    /// collider is given a body, so an answer of <see cref="WantsStay"/> for triggers may be kept
    /// until it changes. Shared by every runtime in the process, so it only ever causes a look too many.
    /// </summary>
    internal static int StayVersion = 1;

    /// <summary>The object took or lost a component: its handlers are counted again.</summary>
    public static void ComponentsChanged(SceneObject o)
    {
        var was = o.PhysicsHandles;
        o.PhysicsHandles = -1;
        if (was >= 0 && (((Handles)was & Handles.TriggerStay) != 0) != Wants(o, Handles.TriggerStay)) Interlocked.Increment(ref StayVersion);
    }

    /// <summary>A collider was given a body, whose object's handlers now count for it.</summary>
    public static void HostChanged() => Interlocked.Increment(ref StayVersion);

    /// <summary>True when some component on either side's objects wants stay calls of this kind.</summary>
    public static bool WantsStay(Collider a, Collider b, bool trigger)
    {
        var flag = trigger ? Handles.TriggerStay : Handles.ContactStay;
        return Wants(a, flag) || Wants(b, flag);
    }

    static bool Wants(Collider c, Handles flag)
    {
        if (Wants(c.Object, flag)) return true;
        return c.Host is { } b && b.Object != c.Object && Wants(b.Object, flag);
    }

    // Asked for both sides of every pair on every step: the answer is kept on the object until its components change.
    static bool Wants(SceneObject o, Handles flag)
    {
        var handles = o.PhysicsHandles;
        if (handles < 0)
        {
            handles = 0;
            var list = o.Components;
            for (var i = 0; i < list.Count; i++) handles |= (int)For(list[i]);
            o.PhysicsHandles = handles;
        }
        return ((Handles)handles & flag) != 0;
    }

    public static void DeliverContact(in ContactRecord r)
    {
        var forA = contacts[0].Set(r, flip: false);
        var forB = contacts[1].Set(r, flip: true);
        ToSide(r.A, r.BodyA, forA, r.Phase);
        ToSide(r.B, r.BodyB, forB, r.Phase);
        // The reused contacts and the one being told let go of both sides once told: kept, the last
        // contact of a battle would hold its whole scene, unloaded, until the next contact anywhere.
        currentContact = null;
        contacts[0].Set(default, flip: false);
        contacts[1].Set(default, flip: false);
    }

    static void ToSide(Collider c, Body? body, Contact contact, ContactPhase phase)
    {
        ContactTo(c.Object, contact, phase);
        if (body is not null && body.Object != c.Object) ContactTo(body.Object, contact, phase);
    }

    static void ContactTo(SceneObject o, Contact contact, ContactPhase phase)
    {
        if (!o.IsOnInTree || o.IsDestroyed) return;
        var count = Take(o, Handles.Contact);
        for (var i = 0; i < count; i++)
        {
            var c = scratch[i];
            scratch[i] = null!;
            if (c.IsDestroyed || !o.IsOnInTree) continue;
            currentContact = contact;
            switch (phase)
            {
                case ContactPhase.Begin: Safe.Run(c, static x => x.OnContactBegin(currentContact!), "contact begin"); break;
                case ContactPhase.Stay: Safe.Run(c, static x => x.OnContactStay(currentContact!), "contact stay"); break;
                default: Safe.Run(c, static x => x.OnContactEnd(currentContact!), "contact end"); break;
            }
        }
    }

    /// <summary>
    /// Both sides' bodies are taken before anyone is told: a handler that switches a collider off
    /// takes it off its body, and the event already being delivered still reaches that body's object.
    /// </summary>
    public static void DeliverTrigger(Collider a, Collider b, ContactPhase phase)
    {
        var bodyA = a.Host;
        var bodyB = b.Host;
        TriggerSide(a, bodyA, b, phase);
        TriggerSide(b, bodyB, a, phase);
        currentOther = null;
    }

    static void TriggerSide(Collider self, Body? body, Collider other, ContactPhase phase)
    {
        TriggerTo(self.Object, other, phase);
        if (body is not null && body.Object != self.Object) TriggerTo(body.Object, other, phase);
    }

    static void TriggerTo(SceneObject o, Collider other, ContactPhase phase)
    {
        // Most objects a trigger meets have no handler: their count, kept on the object, says so
        // without a look through their components.
        if (!o.IsOnInTree || o.IsDestroyed || !Wants(o, Handles.Trigger)) return;
        var count = Take(o, Handles.Trigger);
        for (var i = 0; i < count; i++)
        {
            var c = scratch[i];
            scratch[i] = null!;
            if (c.IsDestroyed || !o.IsOnInTree) continue;
            currentOther = other;
            switch (phase)
            {
                case ContactPhase.Begin: Safe.Run(c, static x => x.OnTriggerBegin(currentOther!), "trigger begin"); break;
                case ContactPhase.Stay: Safe.Run(c, static x => x.OnTriggerStay(currentOther!), "trigger stay"); break;
                default: Safe.Run(c, static x => x.OnTriggerEnd(currentOther!), "trigger end"); break;
            }
        }
    }

    // Copies the handling components first: a handler may add or remove components.
    static int Take(SceneObject o, Handles flag)
    {
        var list = o.Components;
        if (scratch.Length < list.Count) scratch = new Component[list.Count * 2];
        var n = 0;
        for (var i = 0; i < list.Count; i++)
            if ((For(list[i]) & flag) != 0) scratch[n++] = list[i];
        return n;
    }
}
