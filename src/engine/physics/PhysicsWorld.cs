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
    int membersChanged;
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

    /// <summary>
    /// Counted up as any body or collider joins or leaves: while it stands, the colliders' list and
    /// every collider's place in it are as they were.
    /// </summary>
    internal int MembersChanged => membersChanged;

    internal List<Body> Bodies => bodies;

    /// <summary>
    /// One step of <paramref name="dt"/> scaled seconds. <paramref name="beside"/>, if given, runs on
    /// a worker thread while the effectors push and the library steps: it may read the game's
    /// objects, which nothing changes meanwhile (the effectors and the library's callbacks only read
    /// them, and record or push the library's bodies), but must touch nothing of the library's or of
    /// this world's. It has ended when the step returns.
    /// </summary>
    internal void Step(float dt, Action? beside = null)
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

        var begun = false;
        try
        {
            // Begun as soon as the last sync has placed everything: the effectors only read the
            // game's objects, and push the library's bodies, as the library's step does.
            if (beside is not null)
            {
                Workers.BeginBeside(beside);
                begun = true;
            }
            for (var i = 0; i < effectors.Count; i++) effectors[i].Apply(this, dt);
            inStep = true;
            SolveTimed(dt);
        }
        finally
        {
            inStep = false;
            // Shut even if the library's step fails, so no later change catches up on this step's hook.
            hooksOpen = false;
            // Before the poses are written back, which the job may be reading.
            if (begun) Workers.EndBeside();
        }
        RunHooks(Hook.AfterStep, 0f);
        CollectStays();
        DeliverContacts();
    }

    // The library's step alone, timed when a tool measures it.
    void SolveTimed(float dt)
    {
        var timer = SolverTimer;
        var started = timer?.GetTimestamp() ?? 0;
        try
        {
            Native.Step(dt);
        }
        finally
        {
            if (timer is not null) SolverTicks += timer.GetTimestamp() - started;
        }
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
    internal bool InTrigger(Collider a, Collider b) => triggerPass.Has(a, b);

    /// <summary>Makes the trigger pass test every pair exactly each step, keeping no answer from the step before.</summary>
    internal bool TestEveryTriggerPair
    {
        get => triggerPass.TestEveryPair;
        set => triggerPass.TestEveryPair = value;
    }

    /// <summary>How many exact tests the trigger pass has run.</summary>
    internal long ExactTriggerTests => triggerPass.ExactTests;
}
