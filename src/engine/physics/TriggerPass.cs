using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>
/// Finds trigger overlaps with our own pass over the library's broad-phase boxes and exact shape
/// tests, since its sensors miss fast shots and sleepers. Each moving collider is tested along the
/// path it is about to take this step, so a shot that would cross a thin trigger is caught and
/// told before the solver bounces it. Only what moved or changed is tested: the sea's trigger
/// columns cost nothing while nothing is in them. A pair resting inside one another keeps its
/// answer while the two drift less than the room it had at its last exact test, or while a point
/// one side held deep at that test, carried along by it, stays inside the other, and pieces plainly
/// apart are passed over at a glance; neither ever gives another answer than the exact test would.
/// Whether a pair's stays are told to anyone is kept on the pair until some object's handlers
/// change: most are told to no one. The probes' paths and tests read the world and write only
/// their own results, the pairs no other probe can reach and the marks of pairs still held, and the
/// looks over the pairs only the pairs' stay answers, so they are shared among the world's workers;
/// the other results are then taken in the probes' order, and the pass tells the same as one
/// thread would. No allocation once the lists have grown.
/// </summary>
sealed class TriggerPass
{
    struct Pair
    {
        public Collider A, B;
        public Held Held;
        // Whether either side takes stay calls, as counted at that version of the handlers.
        public int StayVersion;
        public bool WantsStay;
    }

    /// <summary>What a pair keeps of its last exact test, each side's as the pair has its sides.</summary>
    readonly struct Held
    {
        // A point both held at the last exact test, kept in each carrier's frame, and how far those
        // two copies may drift apart before the overlap needs an exact test again (0: test it).
        public readonly Vector2 ByA, ByB;
        public readonly float Slack;
        // The pieces, one of each side's, that overlapped at the last exact test that found them so at
        // the start of the step: one more than each one's place among its collider's pieces, 0 for none.
        public readonly int PieceOfA, PieceOfB;

        public Held(Vector2 byA, Vector2 byB, float slack, int pieceOfA, int pieceOfB) =>
            (ByA, ByB, Slack, PieceOfA, PieceOfB) = (byA, byB, slack, pieceOfA, pieceOfB);
    }

    const int MaxSamples = 24;
    const float Tolerance = 0.01f;
    // From this many jobs on, the tests are shared among the workers.
    const int SharedFrom = 8;
    // Pairs looked over in one job.
    const int PairsPerJob = 128;
    // The most solid pieces' probes one job takes. Each takes a microsecond or two, and a claim, on
    // the line every thread claims from, some tenths of one: claimed one by one, the 140-odd of a
    // step on day 76 kept each thread about a twelfth of the pass between its jobs.
    const int MostPerRun = 8;

    readonly PhysicsWorld world;
    readonly List<Pair> pairs = [];
    // Per pair, the pass that last found it met, kept apart from the pairs: they are read on every
    // thread and, once held, seldom written, while each held pair is marked on some thread every
    // pass, which took the pair's whole line from the other threads' caches; here sixteen marks
    // share a line. A probe marks only the pairs it meets, and two that meet one pair write the
    // same pass. Grown only on the game's thread, after the shared part of the pass.
    int[] met = new int[64];
    readonly PairIndex index = new();
    readonly List<Collider> touched = [];
    readonly List<Collider> dirty = [];
    int probeCount;
    // The probes in the order their jobs are claimed, the triggers' first, and where each job's run
    // of them starts there: a trigger's probe is a job of its own, the rest come a few at a time.
    int[] claimOrder = new int[64];
    int[] runStarts = new int[65];
    int probeJobs;
    // One bit per collider of the world's list, in its order, set for one that moved or changed: the
    // workers look a collider up here by its place in the list, which nothing changes during the
    // pass, and the colliders themselves are only read. Clear outside the pass.
    ulong[] dirtyBits = new ulong[1];
    int listedCount;
    // Numbered across every world's passes: the pairs met in this one are marked with it.
    static int passes;
    int pass;

    public TriggerPass(PhysicsWorld world)
    {
        this.world = world;
        judges = new Judge?[world.Workers.Threads + 1];
    }

    /// <summary>The collider changed; its pairs are tested again on the next pass.</summary>
    public void Touch(Collider c)
    {
        if (c.Touched) return;
        c.Touched = true;
        touched.Add(c);
    }

    public bool Has(Collider a, Collider b) => index.ContainsKey(Key(a, b));

    /// <summary>
    /// Finds each probe's candidates by a walk of the library's tree, one probe after another on
    /// the game's thread, and tests every pair exactly, as the pass did before it kept resting pairs,
    /// and every sample of each swept test, none passed over as plainly out of reach; the answers
    /// must not differ.
    /// </summary>
    public bool TestEveryPair { get; set; }

    /// <summary>Exact swept tests run so far: what the kept answers save.</summary>
    public long ExactTests { get; private set; }

    public void Run(float dt)
    {
        pass = Interlocked.Increment(ref passes);
        var cols = world.Colliders;
        dirty.Clear();
        listedCount = cols.Count;
        var words = (listedCount + 63) >> 6;
        if (dirtyBits.Length < words) dirtyBits = new ulong[Math.Max(words, dirtyBits.Length * 2)];
        // Looked at once, here: the workers read it again for every pair and candidate.
        if (!MarkStirred(cols)) MarkEvery(cols);
        for (var w = 0; w < words; w++)
        {
            for (var word = dirtyBits[w]; word != 0; word &= word - 1)
            {
                var c = cols[(w << 6) + BitOperations.TrailingZeroCount(word)];
                if (c.Parts.Count == 0) continue;
                dirty.Add(c);
                // Without a body to read, the pose comes from the transform, which works its world
                // matrix out when first read: here, on the game's thread, not by a worker.
                if (PhysicsWorld.Carrier(c) is null) _ = c.Transform.WorldMatrix;
            }
        }
        probeCount = dirty.Count;
        if (claimOrder.Length < probeCount) Array.Resize(ref claimOrder, Math.Max(probeCount, claimOrder.Length * 2));
        var claimed = 0;
        for (var i = 0; i < probeCount; i++)
            if (dirty[i].IsTrigger) claimOrder[claimed++] = i;
        var triggers = claimed;
        for (var i = 0; i < probeCount; i++)
            if (!dirty[i].IsTrigger) claimOrder[claimed++] = i;
        Runs(triggers);
        this.dt = dt;
        foreach (var judge in judges)
        {
            if (judge is null) continue;
            judge.Tested = 0;
            judge.Left.Clear();
        }
        // The paths and the tests are the pass's bulk and change nothing: they are shared out among
        // the workers, each writing its own results, and the answers are then taken in the probes' order.
        // A probe's tests read only its own path, so one job takes both.
        while (findings.Count < probeCount) findings.Add(new Findings());
        lookedOver = pairs.Count;
        if (looks.Length < lookedOver) Array.Resize(ref looks, Math.Max(lookedOver, looks.Length * 2));
        stayVersion = PhysicsHooks.StayVersion;
        pairJobs = (lookedOver + PairsPerJob - 1) / PairsPerJob;
        if (TestEveryPair)
        {
            Share(probeCount, prepareProbe ??= PrepareProbe);
            for (var i = 0; i < probeCount; i++) JudgeProbe(i, 0);
            for (var i = 0; i < pairJobs; i++) LookOver(i);
        }
        else Share(pairJobs + probeJobs, prepareAndJudge ??= PrepareAndJudge);
        // The probes that left the game's thread something, settled in the probes' order.
        settling.Clear();
        foreach (var judge in judges)
        {
            if (judge is null) continue;
            ExactTests += judge.Tested;
            settling.AddRange(judge.Left);
        }
        if (settling.Count > 1) settling.Sort();
        foreach (var i in settling) Settle(i);
        EndOrStay();
        foreach (var c in touched) c.Touched = false;
        touched.Clear();
        // Nothing of the pass is held after it: a scene unloaded must not stay in memory through its colliders.
        dirty.Clear();
        Array.Clear(dirtyBits, 0, words);
        listedCount = 0;
        probeCount = 0;
    }

    // A pair not met this pass ends if either side moved or changed, or they may no longer meet;
    // the rest stay. Each pair not met was in the list as the pass began, at the same place: those
    // that begin are met, and the last pair moves into a place it leaves only once looked at. Its own
    // method, small, so the runtime has it optimised in a moment when the loop first runs long.
    void EndOrStay()
    {
        // Read in place: a pair removed takes the last one's place, which was looked at already.
        var kept = CollectionsMarshal.AsSpan(pairs);
        // Those that began this pass lie after the rest: none is told to stay on its first pass.
        for (var i = lookedOver - 1; i >= 0; i--)
        {
            var look = looks[i];
            if (look == 0) continue;
            ref var p = ref kept[i];
            if ((look & EndsUnmet) != 0 && met[i] != pass)
            {
                world.TriggerQueue.Add((p.A, p.B, ContactPhase.End));
                RemoveAt(i);
            }
            else if ((look & MayStay) != 0) world.TriggerQueue.Add((p.A, p.B, ContactPhase.Stay));
        }
    }

    /// <summary>
    /// One probe's candidates, and the meetings it left for the game's thread. The worker that judges
    /// the probe lets its candidates go; the game's thread lets the others go as it takes them.
    /// </summary>
    sealed class Findings
    {
        public ProbeData Probe;
        public int Left;
        public Meeting[] Meetings = new Meeting[16];

        public void Leave(in Meeting meeting) => Meetings[Left++] = meeting;
    }

    /// <summary>
    /// A meeting left for the game's thread: the other side, the pair's key and place in the list as
    /// the pass began (-1: none), whether the other side is a probe too, and what the pair keeps of
    /// the test. All the game's thread needs of the two sides is worked out by the worker that found
    /// it and kept in one place, which the game's thread reads from that worker's cache, not the two
    /// colliders and the pair as well.
    /// </summary>
    struct Meeting
    {
        public Collider? Other;
        public long Key;
        public int At;
        public bool OtherMoved;
        public Held Held;
    }

    // Per probe, in the probes' order; each is written by the one thread that judges its probe.
    readonly List<Findings> findings = [];

    /// <summary>
    /// A thread's scratch for the probes it judges, and what it counted: the exact tests, and the
    /// probes that left meetings for the game's thread. Made by its own thread, so no two threads
    /// write to one line as they work, and the game's thread reads these few, not every probe's
    /// findings from the cores that wrote them.
    /// </summary>
    sealed class Judge
    {
        public readonly List<Collider> Candidates = [];
        public readonly List<int> Left = [];
        public int Tested;
    }

    // By the place of the thread among the world's workers, 0 for the game's.
    readonly Judge?[] judges;
    readonly List<int> settling = [];
    Action<int, int>? prepareProbe, prepareAndJudge;
    float dt;

    void Share(int jobs, Action<int, int> job)
    {
        if (jobs >= SharedFrom) world.Workers.Run(jobs, job);
        else for (var i = 0; i < jobs; i++) job(i, 0);
    }

    // The solid pieces' probes in runs that shrink toward the end of the list, so that the last
    // jobs claimed are short and the threads end nearly together.
    void Runs(int triggers)
    {
        if (runStarts.Length <= probeCount) Array.Resize(ref runStarts, claimOrder.Length + 1);
        probeJobs = 0;
        for (var k = 0; k < triggers; k++) runStarts[probeJobs++] = k;
        var threads = world.Workers.Threads + 1;
        for (var k = triggers; k < probeCount;)
        {
            runStarts[probeJobs++] = k;
            k += Math.Clamp((probeCount - k) / (2 * threads), 1, MostPerRun);
        }
        runStarts[probeJobs] = probeCount;
    }

    void PrepareProbe(int i, int place) => findings[i].Probe = Prepare(dirty[i], dt);

    // The jobs that look over the pairs, then the probes': about the longest first, so that no long
    // one is claimed last and keeps the game's thread waiting while the other threads idle. A look
    // over a hundred-odd pairs takes longer than most probes, and a trigger's probe searches every
    // box and meets many; the pieces that only meet triggers are most of the probes, and quick.
    void PrepareAndJudge(int job, int place)
    {
        if (job < pairJobs)
        {
            LookOver(job);
            return;
        }
        job -= pairJobs;
        for (var k = runStarts[job]; k < runStarts[job + 1]; k++)
        {
            var i = claimOrder[k];
            PrepareProbe(i, place);
            JudgeProbe(i, place);
        }
    }

    // Per pair in the list as the pass began, what the game's thread has to look at once the probes
    // are done: whether it ends unless met this pass (either side moved or changed, or the two may no
    // longer meet), and whether its stays are told to anyone. Nothing the pass does changes either,
    // so the workers work them out beside the probes, and the game's thread passes over the pairs
    // with neither, most of them, without reading them.
    byte[] looks = new byte[64];
    const byte EndsUnmet = 1, MayStay = 2;
    int lookedOver, pairJobs, stayVersion;

    void LookOver(int job)
    {
        var kept = CollectionsMarshal.AsSpan(pairs);
        var end = Math.Min(lookedOver, (job + 1) * PairsPerJob);
        for (var i = job * PairsPerJob; i < end; i++)
        {
            // A probe may mark the pair meanwhile; its two sides stay as they are. A side that moved
            // settles it without a look at whether they may meet: the cheaper look first.
            ref var p = ref kept[i];
            var look = Dirty(p.A) || Dirty(p.B) || !Eligible(p.A, p.B) ? EndsUnmet : (byte)0;
            // Each pair is counted here alone, and no probe reads or writes these two fields. The
            // handlers are counted once per object and kept on it, the same by whichever thread, and
            // no object takes or loses components during the pass.
            if (p.StayVersion != stayVersion)
            {
                p.WantsStay = PhysicsHooks.WantsStay(p.A, p.B, trigger: true);
                p.StayVersion = stayVersion;
            }
            if (p.WantsStay) look |= MayStay;
            looks[i] = look;
        }
    }

    /// <summary>The collider left the simulation: each of its pairs ends.</summary>
    public void Forget(Collider c)
    {
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var p = pairs[i];
            if (p.A != c && p.B != c) continue;
            world.TriggerQueue.Add((p.A, p.B, ContactPhase.End));
            RemoveAt(i);
        }
    }

    static bool Moving(Body? b)
    {
        if (b?.Native is not { } n || b.Type == BodyType.Static) return false;
        if (b.Type == BodyType.Dynamic) return n.Awake;
        return n.LinearVelocity.LengthSquared() > 0f || n.AngularVelocity != 0f;
    }

    // A collider outside the world's list, or not where the world last counted it, is looked at now.
    bool Dirty(Collider c)
    {
        var at = c.SyncIndex;
        return (uint)at < (uint)listedCount && ReferenceEquals(world.Colliders[at], c)
            ? (dirtyBits[at >> 6] & (1UL << at)) != 0
            : c.Touched || Moving(c.Host);
    }

    /// <summary>
    /// Marks the colliders that changed and those of the bodies that move, found through the world's
    /// bits of the bodies that may: most bodies are the sea's columns and ships' parts standing
    /// still, which a walk over every collider read only to pass by. False, with nothing marked,
    /// while those bits or the colliders' places are not counted for the lists as they stand.
    /// </summary>
    bool MarkStirred(List<Collider> cols)
    {
        if (!world.MayMove(out var stepping, out var following)) return false;
        var bodies = world.Bodies;
        for (var w = 0; w < stepping.Length; w++)
        {
            for (var word = stepping[w] | following[w]; word != 0; word &= word - 1)
            {
                var i = (w << 6) + BitOperations.TrailingZeroCount(word);
                if (i >= bodies.Count) break;
                if (!Moving(bodies[i])) continue;
                // A body's colliders are those that name it their host.
                foreach (var c in bodies[i].AttachedColliders) Mark(cols, c);
            }
        }
        foreach (var c in touched) Mark(cols, c);
        return true;
    }

    // With the places counted afresh, a collider not at its own is not in the list.
    void Mark(List<Collider> cols, Collider c)
    {
        var at = c.SyncIndex;
        if ((uint)at < (uint)cols.Count && ReferenceEquals(cols[at], c)) dirtyBits[at >> 6] |= 1UL << at;
    }

    void MarkEvery(List<Collider> cols)
    {
        for (var i = 0; i < cols.Count; i++)
            if (cols[i].Touched || Moving(cols[i].Host)) dirtyBits[i >> 6] |= 1UL << i;
    }

    bool Eligible(Collider a, Collider b)
    {
        if (a.World is null || b.World is null) return false;
        if (!a.IsTrigger && !b.IsTrigger) return false;
        if (a.Host is { } ba && ba == b.Host) return false;
        var aStatic = a.Host is null || a.Host.Type == BodyType.Static;
        var bStatic = b.Host is null || b.Host.Type == BodyType.Static;
        if (aStatic && bStatic) return false;
        return world.Matrix.Collides(a.Object.Layer, b.Object.Layer) && !a.IsIgnoring(b);
    }

    // It holds no reference, so the findings need no clearing of it after the pass; the probe's
    // collider is the one at its place in the dirty list.
    readonly record struct ProbeData(Pose Pose, Vector2 Velocity, float Spin, Bounds Bounds);

    ProbeData Prepare(Collider c, float dt)
    {
        var pose = PhysicsWorld.PoseOf(c);
        Motion(c, out var v, out var w);
        var end = pose.Advance(v, w, dt);
        var bounds = Bounds.Empty;
        foreach (var p in c.Parts) bounds = bounds.Encapsulate(p.WorldBounds(pose)).Encapsulate(p.WorldBounds(end));
        bounds = bounds.Expand(Tolerance + MathF.Abs(w) * dt * c.Extent);
        return new ProbeData(pose, v, w, bounds);
    }


    /// <summary>A pair a probe found beginning, told once the probe has met all its candidates.</summary>
    struct Beginning
    {
        public Collider Trigger, Rest, Other;
        public long Key;
        public Held Held;
        public int Order;
    }

    readonly List<Beginning> beginning = [];
    readonly List<Collider> treeOrder = [];

    // On any thread: probe i's candidates and their tests. Reads the bodies, the broad phase, the
    // pairs and their index as the pass found them, and writes its own findings, the pairs only it
    // can reach and the marks of pairs still held. A solid piece only meets triggers.
    void JudgeProbe(int i, int thread)
    {
        var c = dirty[i];
        var mine = findings[i];
        var probe = mine.Probe;
        var judge = judges[thread] ??= new Judge();
        var candidates = judge.Candidates;
        if (!TestEveryPair) world.PassCandidates(probe.Bounds, triggersOnly: !c.IsTrigger, candidates);
        else
        {
            world.Candidates(probe.Bounds, candidates);
            if (!c.IsTrigger) candidates.RemoveAll(static o => !o.IsTrigger);
        }
        if (mine.Meetings.Length < candidates.Count) mine.Meetings = new Meeting[Math.Max(candidates.Count, mine.Meetings.Length * 2)];
        var kept = CollectionsMarshal.AsSpan(pairs);
        var matrix = world.Matrix;
        var layer = c.Object.Layer;
        var tested = 0;
        mine.Left = 0;
        for (var k = 0; k < candidates.Count; k++)
        {
            var other = candidates[k];
            // Most of a tall trigger's candidates lie on layers it never meets: the layer alone passes them over.
            if (!matrix.Collides(layer, other.Object.Layer) || other == c || other.Parts.Count == 0) continue;
            if (!c.IsTrigger && !other.IsTrigger) continue;
            if (!Eligible(c, other)) continue;
            var key = Key(c, other);
            var at = index.TryGetValue(key, out var place) ? place : -1;
            var pose = PhysicsWorld.PoseOf(other);
            // A pair still held deep inside overlaps at the start of the step, where the exact test
            // would stop. Whichever side finds it, the other finds the same, from the same poses: the
            // pair is marked here.
            if (at >= 0 && !TestEveryPair && StillHeld(kept[at], c, probe.Pose, pose))
            {
                met[at] = pass;
                continue;
            }
            Motion(other, out var v, out var w);
            tested++;
            // A pair held drifted too far: the two pieces that overlapped last are tried first.
            var (hintMine, hintTheirs) = (0, 0);
            if (at >= 0 && !TestEveryPair)
            {
                ref readonly var last = ref kept[at];
                (hintMine, hintTheirs) = last.A == c ? (last.Held.PieceOfA, last.Held.PieceOfB) : (last.Held.PieceOfB, last.Held.PieceOfA);
            }
            // A miss leaves the pair as it is, whatever the other side finds.
            if (!SweptOverlap(c, probe.Pose, probe.Velocity, probe.Spin, probe.Bounds, other, pose, v, w, dt, TestEveryPair, hintMine, hintTheirs, out var hit)) continue;
            var held = default(Held);
            if (hit.AtStart && !TestEveryPair)
            {
                // Kept for the next steps: where the two overlap now, and how far they may drift. A
                // pair keeps its first order, the trigger first: when both are triggers, the probe
                // may be either.
                var slack = Overlap.Slack(hit.Mine, probe.Pose, hit.Theirs, pose, out var point);
                var (byProbe, byOther) = (probe.Pose.Inverse(point), pose.Inverse(point));
                held = (at >= 0 ? kept[at].A == c : c.IsTrigger)
                    ? new Held(byProbe, byOther, slack, hit.MineAt + 1, hit.TheirsAt + 1)
                    : new Held(byOther, byProbe, slack, hit.TheirsAt + 1, hit.MineAt + 1);
            }
            // A pair whose other side stands still is this probe's alone: a meeting of a pair it
            // already holds is taken here. The rest wait for the game's thread.
            var otherMoved = Dirty(other);
            if (at >= 0 && !otherMoved)
            {
                met[at] = pass;
                kept[at].Held = held;
                continue;
            }
            mine.Leave(new Meeting { Other = other, Key = key, At = at, OtherMoved = otherMoved, Held = held });
        }
        candidates.Clear();
        judge.Tested += tested;
        if (mine.Left > 0) judge.Left.Add(i);
    }

    // The probe's meetings left for the game's thread, taken one by one as the tests would have run
    // on one thread: those with another probe, and the pairs that begin.
    void Settle(int i)
    {
        var c = dirty[i];
        var mine = findings[i];
        beginning.Clear();
        for (var j = 0; j < mine.Left; j++)
        {
            ref var meeting = ref mine.Meetings[j];
            var other = meeting.Other!;
            meeting.Other = null;
            var key = meeting.Key;
            var at = meeting.At;
            // Two moving colliders meet from both sides: a pair the other side found this pass is not
            // tested again. Only such a pair, with another probe, can have been made or marked since
            // the pass began.
            if (meeting.OtherMoved)
            {
                if (at < 0 && index.TryGetValue(key, out var made)) at = made;
                if (at >= 0 && met[at] == pass) continue;
            }
            if (at < 0)
            {
                var trigger = c.IsTrigger ? c : other;
                beginning.Add(new Beginning { Trigger = trigger, Rest = trigger == c ? other : c, Other = other, Key = key, Held = meeting.Held });
                continue;
            }
            met[at] = pass;
            CollectionsMarshal.AsSpan(pairs)[at].Held = meeting.Held;
        }
        if (beginning.Count == 0) return;
        // Pairs that begin together are told in the order of a walk of the whole tree; the candidates came in another.
        if (beginning.Count > 1)
        {
            world.Candidates(mine.Probe.Bounds, treeOrder);
            for (var j = 0; j < beginning.Count; j++)
            {
                var b = beginning[j];
                var place = treeOrder.IndexOf(b.Other);
                b.Order = place < 0 ? int.MaxValue : place;
                beginning[j] = b;
            }
            // A stable sort: found in the same order, they keep it.
            for (var j = 1; j < beginning.Count; j++)
            {
                var b = beginning[j];
                var m = j - 1;
                for (; m >= 0 && beginning[m].Order > b.Order; m--) beginning[m + 1] = beginning[m];
                beginning[m + 1] = b;
            }
        }
        foreach (var b in beginning) Begin(b.Trigger, b.Rest, b.Key, b.Held);
        // Held by no list after the probe: a probe with nothing left is not settled, and clears nothing.
        beginning.Clear();
        treeOrder.Clear();
    }

    // Whether the point both held at the last exact test is still held by both, with nothing rebuilt
    // since: its two copies have drifted less than the slack, or either copy, carried along by its
    // own piece, which holds it deeper than the rounding, lies in the other side's piece still. The
    // second lets a limb cross the whole of a sea column, or of anything it stays inside, untested.
    static bool StillHeld(in Pair p, Collider probed, in Pose probedPose, in Pose otherPose)
    {
        ref readonly var held = ref p.Held;
        if (held.Slack <= 0f || p.A.Touched || p.B.Touched) return false;
        var poseA = p.A == probed ? probedPose : otherPose;
        var poseB = p.A == probed ? otherPose : probedPose;
        var byA = poseA.Apply(held.ByA);
        var byB = poseB.Apply(held.ByB);
        if (Vector2.DistanceSquared(byA, byB) < held.Slack * held.Slack) return true;
        var partsA = p.A.Parts;
        var partsB = p.B.Parts;
        if ((uint)(held.PieceOfA - 1) >= (uint)partsA.Count || (uint)(held.PieceOfB - 1) >= (uint)partsB.Count) return false;
        return Overlap.Holds(partsA[held.PieceOfA - 1], poseA, byB) || Overlap.Holds(partsB[held.PieceOfB - 1], poseB, byA);
    }

    /// <summary>Where an exact test found the pair overlapping: the two pieces and their places, and whether at the start of the step.</summary>
    readonly record struct Hit(ShapePart Mine, ShapePart Theirs, int MineAt, int TheirsAt, bool AtStart);

    static void Motion(Collider c, out Vector2 v, out float w)
    {
        var n = PhysicsWorld.Carrier(c);
        if (n is null || c.Host is null || c.Host.Type == BodyType.Static) { v = Vector2.Zero; w = 0f; return; }
        v = n.GetLinearVelocityFromWorldPoint(n.Position).ToNumerics();
        w = n.AngularVelocity;
    }

    // With plain, every sample is tested as it comes, none passed over from the start. Otherwise the
    // pieces hinted (one more than their places, 0 for none) are tried first at the start: whether the
    // pair meets anywhere along the step is all that the answer tells, and is the same whichever
    // meeting is found; which one only decides what is kept for the next steps.
    static bool SweptOverlap(Collider a, in Pose poseA, Vector2 va, float wa, in Bounds path, Collider b, in Pose poseB, Vector2 vb, float wb, float dt, bool plain, int hintA, int hintB, out Hit hit)
    {
        hit = default;
        if (!plain && (uint)(hintA - 1) < (uint)a.Parts.Count && (uint)(hintB - 1) < (uint)b.Parts.Count)
        {
            var x = a.Parts[hintA - 1];
            var y = b.Parts[hintB - 1];
            if (Overlap.Test(x, poseA.Advance(va, wa, 0f), y, poseB.Advance(vb, wb, 0f), Tolerance))
            {
                hit = new Hit(x, y, hintA - 1, hintB - 1, true);
                return true;
            }
        }
        if (!plain && OutOfReach(a, wa, path, b, poseB, vb, wb, dt)) return false;
        var travel = ((va - vb).Length() + MathF.Abs(wa) * a.Extent + MathF.Abs(wb) * b.Extent) * dt;
        var step = MathF.Max(MathF.Min(a.Thickness, b.Thickness), 0.02f);
        var samples = travel <= 1e-4f ? 0 : Math.Min(MaxSamples, (int)MathF.Ceiling(travel / step));
        var partsA = a.Parts;
        var partsB = b.Parts;
        // A piece plainly apart from the other collider's whole disc is passed over against all its pieces at once.
        var screenA = partsB.Count > 1;
        var screenB = partsA.Count > 1 && partsB.Count <= 64;
        // Pieces plainly apart from the other's disc however far it drifts this step are passed over at every sample.
        ulong apartAllA = 0UL, apartAllB = 0UL;
        if (!plain && samples > 1 && partsA.Count <= 64 && partsB.Count <= 64)
        {
            apartAllA = ApartAllAlong(a, poseA, va, wa, b, poseB, vb, wb, dt);
            if (apartAllA == All(partsA.Count)) return false;
            apartAllB = ApartAllAlong(b, poseB, vb, wb, a, poseA, va, wa, dt);
            if (apartAllB == All(partsB.Count)) return false;
        }
        for (var k = 0; k <= samples; k++)
        {
            var t = samples == 0 ? 0f : dt * k / samples;
            var pa = poseA.Advance(va, wa, t);
            var pb = poseB.Advance(vb, wb, t);
            var apartB = apartAllB;
            if (screenB)
            {
                var middleA = pa.Apply(a.Middle);
                for (var j = 0; j < partsB.Count; j++)
                    if ((apartB & (1UL << j)) == 0 && Overlap.ClearlyApart(partsB[j], pb, middleA, a.Span, Tolerance)) apartB |= 1UL << j;
                if (apartB == All(partsB.Count)) continue;
            }
            var middleB = screenA ? pb.Apply(b.Middle) : default;
            for (var i = 0; i < partsA.Count; i++)
            {
                if ((apartAllA & (1UL << i)) != 0) continue;
                var x = partsA[i];
                if (screenA && Overlap.ClearlyApart(x, pa, middleB, b.Span, Tolerance)) continue;
                for (var j = 0; j < partsB.Count; j++)
                {
                    if ((apartB & (1UL << j)) != 0) continue;
                    var y = partsB[j];
                    if (!Overlap.ClearlyApart(x, pa, y, pb, Tolerance) && Overlap.Test(x, pa, y, pb, Tolerance))
                    {
                        hit = new Hit(x, y, i, j, k == 0);
                        return true;
                    }
                }
            }
        }
        hit = default;
        return false;
    }

    static ulong All(int count) => count == 64 ? ulong.MaxValue : (1UL << count) - 1;

    /// <summary>
    /// The pieces of <paramref name="self"/> (one bit each) that have the whole disc of
    /// <paramref name="other"/> plainly beyond one of their sides at the start of the step, with room
    /// for how far the disc's middle can move in their frame before the step ends: its own travel
    /// and turn, and the sweep of the piece's turn over that far a point. Such a piece is plainly
    /// apart at every sample, and the exact test never meets it with any piece of the other.
    /// </summary>
    static ulong ApartAllAlong(Collider self, in Pose poseSelf, Vector2 vSelf, float wSelf, Collider other, in Pose poseOther, Vector2 vOther, float wOther, float dt)
    {
        var middle = poseOther.Apply(other.Middle);
        var arm = (middle - poseSelf.Position).Length();
        var own = other.Middle.Length();
        var drift = ((vOther - vSelf).Length() + MathF.Abs(wOther) * own + MathF.Abs(wSelf) * arm) * dt;
        // Rounding, many times over: of the places along the step, and of the turns, which grow with the angle.
        var far = MathF.Max(MathF.Abs(poseSelf.Position.X), MathF.Abs(poseSelf.Position.Y)) + MathF.Max(MathF.Abs(poseOther.Position.X), MathF.Abs(poseOther.Position.Y)) + arm + own;
        var room = 1e-3f * MathF.Max(1f, far / 64f) + 1e-6f * (MathF.Abs(poseSelf.Radians) * (arm + drift + 1f) + MathF.Abs(poseOther.Radians) * (own + 1f));
        var apart = 0UL;
        var parts = self.Parts;
        for (var i = 0; i < parts.Count; i++)
            if (!parts[i].IsCircle && Overlap.ClearlyApart(parts[i], poseSelf, middle, other.Span + drift + room, Tolerance)) apart |= 1UL << i;
        return apart;
    }

    /// <summary>
    /// Whether <paramref name="b"/> is a box square to the axes that stands still, and the whole
    /// path of <paramref name="a"/> stays further from it than the tolerance: then each of its sides
    /// has every corner of every piece of <paramref name="a"/>, at every sample, beyond it, and the
    /// exact test would find nothing. <paramref name="path"/> holds the pieces where the step
    /// starts and ends, grown by the tolerance and by the reach of the turn; between the two a
    /// turning corner strays from its straight path by at most as much again.
    /// </summary>
    static bool OutOfReach(Collider a, float wa, in Bounds path, Collider b, in Pose poseB, Vector2 vb, float wb, float dt)
    {
        if (vb != Vector2.Zero || wb != 0f || b.Parts.Count != 1 || poseB.Cos != 1f || poseB.Sin != 0f) return false;
        var box = b.Parts[0];
        if (box.IsCircle || box.Count != 4 || !Square(box)) return false;
        var bounds = box.WorldBounds(poseB);
        var reach = path.Expand(MathF.Abs(wa) * dt * a.Extent + Room(path));
        return reach.Max.X < bounds.Min.X || reach.Min.X > bounds.Max.X || reach.Max.Y < bounds.Min.Y || reach.Min.Y > bounds.Max.Y;
    }

    // Every side runs along an axis: unturned, its corners share their coordinates exactly, and the
    // exact test's sides are the axes themselves.
    static bool Square(ShapePart p)
    {
        for (var i = 0; i < 4; i++)
        {
            var from = p.Local[i];
            var to = p.Local[(i + 1) & 3];
            if ((from.X == to.X) == (from.Y == to.Y)) return false;
        }
        return true;
    }

    // Room for the rounding of corners carried along the step, many times what it can come to.
    static float Room(in Bounds b)
    {
        var far = MathF.Max(MathF.Max(MathF.Abs(b.Min.X), MathF.Abs(b.Max.X)), MathF.Max(MathF.Abs(b.Min.Y), MathF.Abs(b.Max.Y)));
        return 1e-3f * MathF.Max(1f, far / 64f);
    }

    // The pair begins, met this pass.
    void Begin(Collider trigger, Collider other, long key, in Held held)
    {
        index.Set(key, pairs.Count);
        if (met.Length == pairs.Count) Array.Resize(ref met, met.Length * 2);
        met[pairs.Count] = pass;
        pairs.Add(new Pair { A = trigger, B = other, Held = held });
        world.TriggerQueue.Add((trigger, other, ContactPhase.Begin));
    }

    void RemoveAt(int i)
    {
        index.Remove(Key(pairs[i].A, pairs[i].B));
        var last = pairs.Count - 1;
        if (i != last)
        {
            pairs[i] = pairs[last];
            met[i] = met[last];
            index.Set(Key(pairs[i].A, pairs[i].B), i);
        }
        pairs.RemoveAt(last);
    }

    static long Key(Collider a, Collider b)
    {
        var lo = Math.Min(a.ColliderId, b.ColliderId);
        var hi = Math.Max(a.ColliderId, b.ColliderId);
        return ((long)lo << 32) | (uint)hi;
    }
}
