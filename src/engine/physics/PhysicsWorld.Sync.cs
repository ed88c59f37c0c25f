namespace Brinehold.Engine;

// The sync of transform changes into the simulation, before a step, while placing inside it and for
// queries: a body or collider that moved sets its bit in its list's order, and a sync walks the set bits
// alone; colliders riding on their body's own transform are looked at through the body.
public sealed partial class PhysicsWorld
{
    uint syncedChanges;
    int syncedMembers;

    /// <summary>
    /// Takes every transform change into the simulation. Queries call it so they see this call's
    /// moves; for them the kinematic bodies that moved are only displaced (<see cref="Body.Displaced"/>),
    /// and placed by the step's own syncs.
    /// </summary>
    internal void SyncAll(SyncMode mode, float dt)
    {
        if (mode != SyncMode.BeforeStep && Transform.Changes == syncedChanges && membersChanged == syncedMembers)
        {
            // Nothing moved since the last look; bodies a query displaced still need their places.
            if (mode == SyncMode.Place && displacedBodies.Count > 0) PlaceDisplaced();
            return;
        }
        displacedBodies.Clear();
        GathersPairs = true;
        try
        {
            if (sharedTransforms) SyncEveryBody(mode, dt);
            else
            {
                if (indexedMembers != membersChanged) IndexBodies();
                SyncMovedBodies(mode, dt);
            }
            if (walkAllColliders || indexedColliders != membersChanged) IndexColliders();
            SyncMovedColliders();
        }
        finally
        {
            GathersPairs = false;
        }
        // The new pairs of every box the sync moved out of its margin, in one search.
        Body.FindNewContacts(Native.ContactManager);
        // The sync's own writes (a body keeping its pose under a moved parent) are taken in by
        // the same pass: parents come before children, colliders after every body.
        syncedChanges = Transform.Changes;
        syncedMembers = membersChanged;
        GatherDisplaced();
    }

    /// <summary>
    /// Set while a sync places bodies: their placings leave the search for new pairs to one at the
    /// sync's end. Ship parts and limbs that follow their hull or stickman leave their boxes'
    /// margins by the hundred a step, a few at each placing, and one search over all their boxes
    /// costs less than one after each placing. The library is given the pairs whose boxes overlap
    /// once every body stands where the sync put it, in the order of one search; a new contact
    /// wakes a following body left asleep as its placing found it touching nothing.
    /// </summary>
    internal bool GathersPairs { get; private set; }

    /// <summary>
    /// One bit per body of <see cref="bodies"/>, in its order: set for a body whose transform may have
    /// moved since it last took it in, clear for one a sync would pass over. Most bodies stand still
    /// in a frame, and most syncs find a few moved among hundreds.
    /// </summary>
    ulong[] movedBodies = [];
    /// <summary>
    /// One bit per body, as <see cref="movedBodies"/>: set for a kinematic body that follows its
    /// transform, which the sync before a step stops when the transform stood still. The syncs
    /// between steps and for queries have nothing to do for it then, and pass the ship parts and limbs
    /// that stood still by.
    /// </summary>
    ulong[] followingBodies = [];
    /// <summary>
    /// One bit per body, as <see cref="movedBodies"/>: set for a kinematic body a query's sync left
    /// displaced (<see cref="Body.Displaced"/>), whose bit in <see cref="movedBodies"/> it clears. The
    /// syncs of a step place it; a query's sync after it only lists it again while its transform
    /// stands still, where it took the limbs and ship parts displaced by the query before one by one.
    /// </summary>
    ulong[] displacedBits = [];
    /// <summary>The members' count the bodies' places in the list were taken at.</summary>
    int indexedMembers = -1;
    /// <summary>Two bodies on one object share a transform: only a walk over all of them sees both.</summary>
    bool sharedTransforms;

    /// <summary>
    /// A transform carrying a body or colliders of this world moved: their bits are set at the places
    /// the transform holds for them, and the walk that tells a hull's move to every object on the ship
    /// reaches none of the bodies and colliders themselves. While a member has joined or left since
    /// the places were counted they may be wrong; the next sync counts them afresh, and takes the
    /// moves in from what each body and collider holds (<see cref="IndexBodies"/>), so a bit set at
    /// a stale place costs a look at a member with nothing to take in, and one missed is found there.
    /// Colliders riding on the body's own transform are left to the body's sync (<see cref="CheckRiders"/>).
    /// </summary>
    internal void TransformMoved(Transform t)
    {
        if (t.SyncedBody is not null) Mark(movedBodies, t.BodySlot, bodies.Count);
        if (t.SyncedColliders is not { } first || t.CollidersRide) return;
        Mark(movedColliders, t.ColliderSlot, colliders.Count);
        if (t.SeveralColliders)
            for (var c = first.NextOnTransform; c is not null; c = c.NextOnTransform) Mark(movedColliders, c.SyncIndex, colliders.Count);
    }

    static void Mark(ulong[] bits, int place, int count)
    {
        if ((uint)place < (uint)count && (uint)(place >> 6) < (uint)bits.Length) bits[place >> 6] |= 1UL << place;
    }

    /// <summary>Syncs every body in order, counting their places afresh.</summary>
    void SyncEveryBody(SyncMode mode, float dt)
    {
        IndexBodies();
        for (var i = 0; i < bodies.Count; i++) SyncBody(i, mode, dt);
    }

    /// <summary>
    /// Counts the bodies' places afresh after bodies joined or left the list, gives each transform
    /// its body's place, and sets the bits from what each body holds: one whose transform grew past
    /// the version it last took in (<see cref="Body.Moved"/>) has a move for the sync, and the others
    /// nothing, which a walk over them all would pass by.
    /// </summary>
    void IndexBodies()
    {
        indexedMembers = membersChanged;
        var words = (bodies.Count + 63) >> 6;
        if (movedBodies.Length < words)
        {
            movedBodies = new ulong[Math.Max(words, movedBodies.Length * 2)];
            followingBodies = new ulong[movedBodies.Length];
            steppingBodies = new ulong[movedBodies.Length];
            displacedBits = new ulong[movedBodies.Length];
        }
        else
        {
            Array.Clear(movedBodies);
            Array.Clear(followingBodies);
            Array.Clear(steppingBodies);
            Array.Clear(displacedBits);
        }
        // Every body is walked once more, and rests again after its next step.
        stirAll = false;
        for (var w = 0; w < bodies.Count >> 6; w++) steppingBodies[w] = ulong.MaxValue;
        if ((bodies.Count & 63) != 0) steppingBodies[bodies.Count >> 6] = (1UL << bodies.Count) - 1;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.SyncIndex = i;
            if (b.Transform.SyncedBody == b) b.Transform.BodySlot = i;
            var bit = 1UL << i;
            if (b.Moved) movedBodies[i >> 6] |= bit;
            if (b.Following && b.Native is not null) followingBodies[i >> 6] |= bit;
        }
    }

    /// <summary>
    /// Syncs the bodies whose bits are set, in the list's order, as the walk over all of them would
    /// meet them; a body whose sync moves the ones below it (they lie further on) is met by this pass too.
    /// A query's sync lists a displaced body whose transform has not moved since as displaced still,
    /// which is all its sync would do.
    /// </summary>
    void SyncMovedBodies(SyncMode mode, float dt)
    {
        var bits = movedBodies;
        var following = followingBodies;
        var displaced = displacedBits;
        var stopping = mode == SyncMode.BeforeStep ? ulong.MaxValue : 0UL;
        var query = mode == SyncMode.Query;
        // The bodies a few turns ahead are asked for before their turn, as the drawing's walks ask for their visuals.
        var far = -1;
        var near = -1;
        for (var k = 0; k < Fetch.Far; k++)
            if ((far = FetchNext(far, stopping, pose: false)) < 0) break;
        for (var k = 0; k < Fetch.Near; k++)
            if ((near = FetchNext(near, stopping, pose: true)) < 0) break;
        for (var w = 0; w < bits.Length; w++)
        {
            for (var from = 0; from < 64;)
            {
                var word = (bits[w] | displaced[w] | (following[w] & stopping)) & (ulong.MaxValue << from);
                if (word == 0) break;
                var bit = System.Numerics.BitOperations.TrailingZeroCount(word);
                var i = (w << 6) + bit;
                if (far >= 0) far = FetchNext(Math.Max(far, i), stopping, pose: false);
                if (near >= 0) near = FetchNext(Math.Max(near, i), stopping, pose: true);
                if (query && (bits[w] & (1UL << bit)) == 0 && bodies[i] is { Displaced: true } still) displacedBodies.Add(still);
                else SyncBody(i, mode, dt);
                from = bit + 1;
            }
        }
    }

    /// <summary>
    /// The next body after place <paramref name="after"/> that <see cref="SyncMovedBodies"/> meets as the
    /// bits now stand, or -1, with its fields asked for (<see cref="Fetch"/>): the body's own, or with
    /// <paramref name="pose"/> its transform's and the library's body's, which the sync reads through it.
    /// A sync of some hundred bodies scattered over the heap waits on memory more than it works. Only
    /// a hint: a body the walk then meets or passes otherwise costs one ask.
    /// </summary>
    int FetchNext(int after, ulong stopping, bool pose)
    {
        var from = after + 1;
        for (var w = from >> 6; w < movedBodies.Length; w++)
        {
            var word = (movedBodies[w] | displacedBits[w] | (followingBodies[w] & stopping)) & (w == from >> 6 ? ulong.MaxValue << from : ulong.MaxValue);
            if (word == 0) continue;
            var i = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(word);
            // A hint never fails: a bit past the list's end, where a sync changed the list, ends the asking.
            if (i >= bodies.Count) return -1;
            var b = bodies[i];
            if (!pose) Fetch.Object(b, Fetch.BodyReach);
            else
            {
                Fetch.Object(b.Transform, Fetch.PoseReach);
                Fetch.Object(b.Native, Fetch.BodyReach);
            }
            return i;
        }
        return -1;
    }

    void SyncBody(int i, SyncMode mode, float dt)
    {
        var b = bodies[i];
        var bit = 1UL << i;
        CatchUp(b);
        b.SyncFromTransform(mode, dt);
        if (b.Transform is { CollidersRide: true } t && t.SyncedBody == b && t.Version != b.RidersSeen) CheckRiders(b);
        if ((steppingBodies[i >> 6] & bit) == 0 && !b.Rests) steppingBodies[i >> 6] |= bit;
        if (b.Displaced)
        {
            displacedBodies.Add(b);
            // Still pending, but met through its displaced bit until its transform moves again.
            displacedBits[i >> 6] |= bit;
            movedBodies[i >> 6] &= ~bit;
        }
        else
        {
            displacedBits[i >> 6] &= ~bit;
            if (b.Moved) movedBodies[i >> 6] |= bit;
            else movedBodies[i >> 6] &= ~bit;
        }
        if (b.Following && b.Native is not null) followingBodies[i >> 6] |= bit;
        else followingBodies[i >> 6] &= ~bit;
    }

    /// <summary>
    /// One bit per collider of <see cref="colliders"/>, in its order: set for a collider whose
    /// transform moved or whose shape changed since it was last taken in. Most colliders stand
    /// still, and a walk over all of them only to find that cost as much as the few that moved.
    /// </summary>
    ulong[] movedColliders = [];
    /// <summary>The members' count the colliders' places in the list were taken at.</summary>
    int indexedColliders = -1;
    /// <summary>Set when a collider whose shape changed is not where the list had it: the next sync walks them all.</summary>
    bool walkAllColliders;

    internal void ColliderReshaped(Collider c)
    {
        c.SyncPending = true;
        MarkCollider(c);
    }

    void MarkCollider(Collider c)
    {
        var i = c.SyncIndex;
        if ((uint)i < (uint)colliders.Count && (uint)(i >> 6) < (uint)movedColliders.Length && ReferenceEquals(colliders[i], c))
            movedColliders[i >> 6] |= 1UL << i;
        else walkAllColliders = true;
    }

    /// <summary>
    /// Asks of the colliders riding on a moved body's own transform what each one's sync would ask
    /// (<see cref="SyncCollider"/>), whether it still holds the frame it was built at, through the
    /// body: a ship's part or a limb carries one or two, and a hull's move, each step and each drawn
    /// frame, moves some two hundred of them in a big battle, whose own syncs found nothing to rebuild.
    /// While the body's own scale and mirror stray from where its last look found them by less than
    /// the slack that look left, every one of them holds, and none is touched. Otherwise each is
    /// looked at, and one that no longer holds is put to the collider walk, which rebuilds it in its
    /// turn as it did before.
    /// </summary>
    void CheckRiders(Body b)
    {
        var t = b.Transform;
        // Room for the roundings of the strays, which stay below a hundredth of it.
        const float rounding = 1e-9f;
        if (b.RidersKnown && RidersStrayLess(b, t, b.RidersSlack - rounding))
        {
            b.RidersSeen = t.Version;
            return;
        }
        var own = OwnFrameNow(b);
        var slack = NearTolerance;
        var hold = true;
        for (var c = t.SyncedColliders; c is not null; c = c.NextOnTransform)
        {
            // A reshaped one is marked already, and rebuilt by the walk.
            if (c.ShapeVersion != c.BuiltShapeVersion) hold = false;
            else if (!Near(own, c.BuiltRelative))
            {
                MarkCollider(c);
                hold = false;
            }
            else slack = MathF.Min(slack, NearTolerance - Stray(own, c.BuiltRelative));
        }
        b.RidersFrame = own;
        b.RidersSlack = slack;
        b.RidersKnown = hold;
        if (hold) b.RidersSeen = t.Version;
    }

    /// <summary>
    /// Whether <see cref="Stray"/> of the body's own frame now (<see cref="OwnFrameNow"/>, which it
    /// keeps for the version as that does) from <see cref="Body.RidersFrame"/> is below
    /// <paramref name="limit"/>. Reckoned here, the frame is weighed as it comes, in registers:
    /// handed back whole from a call, its entries went through memory in parts, and the look waited
    /// on those stores for every moved part and limb.
    /// </summary>
    static bool RidersStrayLess(Body b, Transform t, float limit)
    {
        if (b.OwnColliderFrameKnown && b.OwnColliderFrameVersion == t.Version) return Stray(b.OwnColliderFrame, b.RidersFrame) < limit;
        var own = OwnScaleNear(t, b);
        b.OwnColliderFrame = own;
        b.OwnColliderFrameVersion = t.Version;
        b.OwnColliderFrameKnown = true;
        return Stray(own, b.RidersFrame) < limit;
    }

    /// <summary>
    /// Counts the colliders' places afresh and sets their bits from what each holds, as <see cref="IndexBodies"/>
    /// does: a shape changed, or a transform grown past the version it last saw and, for one riding
    /// its body, the version the body last found its riders holding at.
    /// </summary>
    void IndexColliders()
    {
        walkAllColliders = false;
        indexedColliders = membersChanged;
        var words = (colliders.Count + 63) >> 6;
        if (movedColliders.Length < words) movedColliders = new ulong[Math.Max(words, movedColliders.Length * 2)];
        else Array.Clear(movedColliders);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var t = c.Transform;
            c.SyncIndex = i;
            if (t.SyncedColliders == c) t.ColliderSlot = i;
            if (c.SyncPending || (t.Version != c.SeenVersion && !(t.CollidersRide && t.SyncedBody!.RidersSeen == t.Version)))
                movedColliders[i >> 6] |= 1UL << i;
        }
    }

    /// <summary>
    /// Syncs the colliders whose bits are set, in the list's order, as the walk over all of them would
    /// meet them, asking for the colliders and their transforms some turns ahead as the bodies' sync does.
    /// </summary>
    void SyncMovedColliders()
    {
        var bits = movedColliders;
        var far = -1;
        var near = -1;
        for (var k = 0; k < Fetch.Far; k++)
            if ((far = FetchNextCollider(far, pose: false)) < 0) break;
        for (var k = 0; k < Fetch.Near; k++)
            if ((near = FetchNextCollider(near, pose: true)) < 0) break;
        for (var w = 0; w < bits.Length; w++)
        {
            while (bits[w] != 0)
            {
                var bit = System.Numerics.BitOperations.TrailingZeroCount(bits[w]);
                bits[w] &= ~(1UL << bit);
                var i = (w << 6) + bit;
                if (far >= 0) far = FetchNextCollider(Math.Max(far, i), pose: false);
                if (near >= 0) near = FetchNextCollider(Math.Max(near, i), pose: true);
                var c = colliders[i];
                c.SyncPending = false;
                SyncCollider(c);
            }
        }
    }

    /// <summary>
    /// The next collider after place <paramref name="after"/> whose bit is set, or -1, asked for as
    /// <see cref="FetchNext"/> asks for bodies: the collider's own fields, or with <paramref name="pose"/> its transform's.
    /// </summary>
    int FetchNextCollider(int after, bool pose)
    {
        var from = after + 1;
        for (var w = from >> 6; w < movedColliders.Length; w++)
        {
            var word = movedColliders[w] & (w == from >> 6 ? ulong.MaxValue << from : ulong.MaxValue);
            if (word == 0) continue;
            var i = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(word);
            if (i >= colliders.Count) return -1;
            var c = colliders[i];
            if (pose) Fetch.Object(c.Transform, Fetch.PoseReach);
            else Fetch.Object(c, Fetch.BodyReach);
            return i;
        }
        return -1;
    }

    void PlaceDisplaced()
    {
        foreach (var b in displacedBodies) b.PlaceDisplaced();
        displacedBodies.Clear();
        GatherDisplaced();
    }
}

/// <summary>Why the bodies are synced: before a step, inside it (placing), or for a query.</summary>
enum SyncMode { BeforeStep, Place, Query }
