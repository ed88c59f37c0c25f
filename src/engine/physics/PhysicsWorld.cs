using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Brinehold.Engine;

/// <summary>
/// The 2D simulation of one runtime. It steps inside the runtime's step loop, after the
/// components' step hooks: bodies take their transforms' changes, triggers are found and told,
/// effectors push, the solver runs, bodies write their poses back and contacts are told. Every
/// callback runs outside the solver, so handlers may change anything.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    internal readonly AWorld Native;
    /// <summary>The fixed body that joints without a connected body hold on to.</summary>
    internal readonly ABody Ground;
    readonly List<Body> bodies = [];
    readonly List<Collider> colliders = [];
    readonly List<Joint> joints = [];
    readonly List<Effector> effectors = [];
    readonly List<ClothTrigger> cloths = [];
    readonly FilteringBroadPhase broadPhase;
    readonly TriggerPass triggerPass;
    readonly ClothPass clothPass = new();
    /// <summary>Threads that share the pass's tests; what they find is taken in one order.</summary>
    internal readonly StepWorkers Workers = new(StepWorkers.Spare);
    int matrixVersion;
    uint syncedChanges;
    int membersChanged, syncedMembers;
    bool inStep;

    public PhysicsWorld()
    {
        broadPhase = new FilteringBroadPhase(MayMeet, MayMeetAny);
        Native = new AWorld(broadPhase) { Gravity = nkast.Aether.Physics2D.Common.Vector2.Zero };
        var cm = Native.ContactManager;
        // One thread, so two runs of the same input give the same poses.
        cm.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        cm.PositionConstraintsMultithreadThreshold = int.MaxValue;
        cm.CollideMultithreadThreshold = int.MaxValue;
        Ground = Native.CreateBody(default, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        triggerPass = new TriggerPass(this);
        InstallListeners();
        matrixVersion = Matrix.Version;
    }

    /// <summary>Ends the worker threads.</summary>
    public void Dispose() => Workers.Dispose();

    /// <summary>Lets go of the bodies, contacts and joints the library's step arrays still hold from earlier steps (<see cref="PhysicsScratch"/>); call between steps.</summary>
    public void ReleaseScratch()
    {
        if (!inStep) PhysicsScratch.Release(Native);
    }

    /// <summary>World gravity in units a second squared; bodies scale it by their gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Which layers collide: every pair until the game sets some apart; change it at any time.</summary>
    public LayerMatrix Matrix { get; } = new();

    /// <summary>Whether queries report triggers.</summary>
    public bool HitTriggers { get; set; } = true;

    /// <summary>Whether a ray or line starting inside a collider hits it at its start.</summary>
    public bool StartInside { get; set; } = true;

    /// <summary>A clock to time the physics library's own steps on; none by default. A tool that measures frames sets it.</summary>
    public TimeProvider? SolverTimer { get; set; }

    /// <summary>The runtime's frame profile, told of each body that joins.</summary>
    internal FrameProfile? Profile { get; init; }

    /// <summary>Ticks of <see cref="SolverTimer"/> spent inside the physics library's own steps while it was set.</summary>
    public long SolverTicks { get; private set; }

    internal List<Collider> Colliders => colliders;

    internal List<Body> Bodies => bodies;

    /// <summary>One step of <paramref name="dt"/> scaled seconds.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f || inStep) return;
        if (matrixVersion != Matrix.Version)
        {
            matrixVersion = Matrix.Version;
            foreach (var c in colliders) Refilter(c);
        }
        SyncAll(SyncMode.BeforeStep, dt);
        foreach (var j in joints) j.Refresh(this);
        stepNumber++;
        stepGravity = Gravity;
        stepLength = dt;
        RunHooks(Hook.BeforeStep, 0f);
        hooksOpen = true;

        // Triggers are found on the path each body is about to take and told before the solver
        // runs: hit damage reads the speed a shot had on arrival, not after its bounce.
        broadPhase.SortFlat();
        SettleDisplaced();
        triggerPass.Run(dt);
        DeliverTriggers();
        clothPass.Run(cloths);
        SyncAll(SyncMode.Place, dt);

        for (var i = 0; i < effectors.Count; i++) effectors[i].Apply(this, dt);

        inStep = true;
        var timer = SolverTimer;
        var started = timer?.GetTimestamp() ?? 0;
        try
        {
            Native.Step(dt);
        }
        finally
        {
            inStep = false;
            // Shut even if the library's step fails, so no later change catches up on this step's hook.
            hooksOpen = false;
            if (timer is not null) SolverTicks += timer.GetTimestamp() - started;
        }
        RunHooks(Hook.AfterStep, 0f);
        CollectStays();
        DeliverContacts();
    }

    /// <summary>Before drawing: dynamic bodies show the pose between their last two steps.</summary>
    public void PrepareDraw(float fraction)
    {
        RunHooks(Hook.Draw, fraction);
    }

    enum Hook { BeforeStep, AfterStep, Draw }

    /// <summary>
    /// One bit per body, as <see cref="movedBodies"/>: clear for a body the hooks around a step and
    /// before drawing have nothing to do for (<see cref="Body.Rests"/>), set once anything stirs it
    /// (<see cref="BodyStirred"/>). Of the 400-odd bodies of a big battle some 300 are parts of ships
    /// and columns of the sea that stand still, and most of the rest limbs that follow their
    /// transforms: the three walks over every body, each step and each frame, found work for the
    /// few dynamic ones.
    /// </summary>
    ulong[] steppingBodies = [];
    /// <summary>Set when a body stirred is not where the list had it: the walks take every body until the list is counted afresh.</summary>
    bool stirAll;
    /// <summary>Counts the steps; a body's <see cref="Body.HookedStep"/> tells whether the walk before this one passed it by.</summary>
    int stepNumber;
    /// <summary>Between the hooks before a step and those after it, when a body stirred must first catch up on the hook it was passed by.</summary>
    bool hooksOpen;
    Vector2 stepGravity;
    float stepLength;

    /// <summary>
    /// Calls one hook on every body the hook may have work for, in the list's order, as a walk over
    /// all of them would; after its step a body that rests again is passed by until it is stirred.
    /// </summary>
    void RunHooks(Hook hook, float fraction)
    {
        if (stirAll || indexedMembers != membersChanged)
        {
            for (var i = 0; i < bodies.Count; i++) RunHook(bodies[i], hook, fraction);
            return;
        }
        var bits = steppingBodies;
        for (var w = 0; w < bits.Length; w++)
        {
            for (var word = bits[w]; word != 0; word &= word - 1)
            {
                var bit = System.Numerics.BitOperations.TrailingZeroCount(word);
                var b = bodies[(w << 6) + bit];
                RunHook(b, hook, fraction);
                if (hook == Hook.AfterStep && b.Rests) bits[w] &= ~(1UL << bit);
            }
        }
    }

    /// <summary>
    /// The bodies that may move in the coming step, one bit each as <see cref="movedBodies"/>: every
    /// dynamic body and every kinematic one with a velocity is among those the hooks walk or those
    /// that follow their transforms, and the rest stand still. False while the bits or the
    /// colliders' places in their list do not stand for the lists as they are; the caller then looks
    /// at every body.
    /// </summary>
    internal bool MayMove(out ReadOnlySpan<ulong> stepping, out ReadOnlySpan<ulong> following)
    {
        var counted = !stirAll && indexedMembers == membersChanged && indexedColliders == membersChanged;
        stepping = counted ? steppingBodies : default;
        following = counted ? followingBodies : default;
        return counted;
    }

    void RunHook(Body b, Hook hook, float fraction)
    {
        switch (hook)
        {
            case Hook.BeforeStep:
                b.HookedStep = stepNumber;
                b.BeforeStep(stepGravity, stepLength);
                break;
            case Hook.AfterStep:
                b.AfterStep();
                break;
            default:
                b.Interpolate(fraction);
                break;
        }
    }

    /// <summary>
    /// A body is about to be changed in a way its hooks may have to answer: the walks take it in
    /// again. One passed by before this step's solver takes its hook first, as the walk would have
    /// given it: nothing since moved it.
    /// </summary>
    internal void BodyStirred(Body b)
    {
        CatchUp(b);
        var i = b.SyncIndex;
        if ((uint)i < (uint)bodies.Count && (uint)(i >> 6) < (uint)steppingBodies.Length && ReferenceEquals(bodies[i], b))
            steppingBodies[i >> 6] |= 1UL << i;
        else stirAll = true;
    }

    /// <summary>
    /// Gives a body the walk before this step passed by (it rested) that hook now, before anything
    /// changes it, as the walk over every body would have given it: nothing moved it since.
    /// </summary>
    void CatchUp(Body b)
    {
        if (!hooksOpen || b.HookedStep == stepNumber) return;
        b.HookedStep = stepNumber;
        b.BeforeStep(stepGravity, stepLength);
    }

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
        if (sharedTransforms) SyncEveryBody(mode, dt);
        else
        {
            if (walkAll || indexedMembers != membersChanged) IndexBodies();
            SyncMovedBodies(mode, dt);
        }
        if (walkAllColliders || indexedColliders != membersChanged) IndexColliders();
        SyncMovedColliders();
        // The sync's own writes (a body keeping its pose under a moved parent) are taken in by
        // the same pass: parents come before children, colliders after every body.
        syncedChanges = Transform.Changes;
        syncedMembers = membersChanged;
        GatherDisplaced();
    }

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
    /// <summary>Set when a body told of a move is not where the list had it: the next sync walks them all.</summary>
    bool walkAll;
    /// <summary>Two bodies on one object share a transform: only a walk over all of them sees both.</summary>
    bool sharedTransforms;

    internal void BodyMoved(Body b)
    {
        b.SyncPending = true;
        var i = b.SyncIndex;
        if ((uint)i < (uint)bodies.Count && (uint)(i >> 6) < (uint)movedBodies.Length && ReferenceEquals(bodies[i], b))
            movedBodies[i >> 6] |= 1UL << i;
        else walkAll = true;
    }

    /// <summary>Syncs every body in order, counting their places afresh.</summary>
    void SyncEveryBody(SyncMode mode, float dt)
    {
        IndexBodies();
        for (var i = 0; i < bodies.Count; i++) SyncBody(i, mode, dt);
    }

    /// <summary>
    /// Counts the bodies' places afresh after bodies joined or left the list, and sets their bits from
    /// what each body holds: a body is told of every move of its transform, wherever it stands, so the
    /// bodies not marked have nothing for a sync, and a walk over them all would pass them by.
    /// </summary>
    void IndexBodies()
    {
        walkAll = false;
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
            var bit = 1UL << i;
            if (b.SyncPending) movedBodies[i >> 6] |= bit;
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
        if ((steppingBodies[i >> 6] & bit) == 0 && !b.Rests) steppingBodies[i >> 6] |= bit;
        b.SyncPending = b.Moved;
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
            if (b.SyncPending) movedBodies[i >> 6] |= bit;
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
    /// <summary>Set when a collider told of a move is not where the list had it: the next sync walks them all.</summary>
    bool walkAllColliders;

    internal void ColliderMoved(Collider c)
    {
        c.SyncPending = true;
        var i = c.SyncIndex;
        if ((uint)i < (uint)colliders.Count && (uint)(i >> 6) < (uint)movedColliders.Length && ReferenceEquals(colliders[i], c))
            movedColliders[i >> 6] |= 1UL << i;
        else walkAllColliders = true;
    }

    /// <summary>Counts the colliders' places afresh and sets their bits from what each holds, as <see cref="IndexBodies"/> does.</summary>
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
            c.SyncIndex = i;
            if (c.SyncPending) movedColliders[i >> 6] |= 1UL << i;
        }
    }

    /// <summary>Syncs the colliders whose bits are set, in the list's order, as the walk over all of them would meet them.</summary>
    void SyncMovedColliders()
    {
        var bits = movedColliders;
        for (var w = 0; w < bits.Length; w++)
        {
            while (bits[w] != 0)
            {
                var bit = System.Numerics.BitOperations.TrailingZeroCount(bits[w]);
                bits[w] &= ~(1UL << bit);
                var c = colliders[(w << 6) + bit];
                c.SyncPending = false;
                SyncCollider(c);
            }
        }
    }

    void PlaceDisplaced()
    {
        foreach (var b in displacedBodies) b.PlaceDisplaced();
        displacedBodies.Clear();
        GatherDisplaced();
    }

    internal void Add(Joint j) { if (!joints.Contains(j)) joints.Add(j); }

    internal void Remove(Joint j) => joints.Remove(j);

    internal void Add(Effector e) { if (!effectors.Contains(e)) effectors.Add(e); }

    internal void Remove(Effector e) => effectors.Remove(e);

    internal void Add(ClothTrigger c) { if (!cloths.Contains(c)) cloths.Add(c); }

    internal void Remove(ClothTrigger c)
    {
        cloths.Remove(c);
        clothPass.Forget(c);
    }

    internal bool ClothsTouch(ClothTrigger a, ClothTrigger b) => clothPass.Has(a, b);

    /// <summary>True while the trigger pass holds the two colliders as overlapping.</summary>
    public bool InTrigger(Collider a, Collider b) => triggerPass.Has(a, b);

    /// <summary>Makes the trigger pass test every pair exactly each step, keeping no answer from the step before.</summary>
    internal bool TestEveryTriggerPair
    {
        get => triggerPass.TestEveryPair;
        set => triggerPass.TestEveryPair = value;
    }

    /// <summary>How many exact tests the trigger pass has run.</summary>
    internal long ExactTriggerTests => triggerPass.ExactTests;
}


/// <summary>Why the bodies are synced: before a step, inside it (placing), or for a query.</summary>
enum SyncMode { BeforeStep, Place, Query }
