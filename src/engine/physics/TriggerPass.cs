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
/// looks over the pairs only the pairs' stay answers and their sides' places, so they are shared
/// among the world's workers; the other results are then taken in the probes' order, and the pass
/// tells the same as one thread would. No allocation once the lists have grown. The pairs kept,
/// the marking of what stirred and the swept tests of one probe against one collider
/// (<see cref="SweptTest"/>) each have a file of their own.
/// </summary>
sealed partial class TriggerPass
{
    // From this many jobs on, the tests are shared among the workers.
    const int SharedFrom = 8;
    // Pairs looked over in one job.
    const int PairsPerJob = 128;
    // The most solid pieces' probes one job takes. Each takes a microsecond or two, and a claim, on
    // the line every thread claims from, some tenths of one: claimed one by one, the 140-odd of a
    // step on day 76 kept each thread about a twelfth of the pass between its jobs.
    const int MostPerRun = 8;

    readonly PhysicsWorld world;
    // The marked colliders with pieces, in the order of the world's list: the pass's probes.
    readonly List<Collider> dirty = [];
    int probeCount;
    // The probes in the order their jobs are claimed, the triggers' first, and where each job's run
    // of them starts there: a trigger's probe is a job of its own, the rest come a few at a time.
    int[] claimOrder = new int[64];
    int[] runStarts = new int[65];
    int probeJobs;
    // Numbered across every world's passes: the pairs met in this one are marked with it.
    static int passes;
    int pass;

    public TriggerPass(PhysicsWorld world)
    {
        this.world = world;
        judges = new Judge?[world.Workers.Threads + 1];
    }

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
    // the rest stay, and the ends are told after the stays, by key. Each pair not met was in the list
    // as the pass began, at the same place: those that begin are met, and the last pair moves into a
    // place it leaves only once looked at. Its own method, small, so the runtime has it optimised in
    // a moment when the loop first runs long.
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
            if ((look & EndsUnmet) != 0 && met[i] != pass) End(i);
            else if ((look & MayStay) != 0) world.TriggerQueue.Add((p.A, p.B, ContactPhase.Stay));
        }
        TellEnds();
    }

    /// <summary>
    /// One probe's candidates, and the meetings it left for the game's thread. The worker that judges
    /// the probe lets its candidates go; the game's thread lets the others go as it takes them.
    /// </summary>
    sealed class Findings
    {
        public ProbeData Probe;
        public int Left;
        // Grown as meetings are left, which are a few of the candidates at most: sized to the
        // candidates, every place in the list grew in time to the most candidates any probe there had.
        public Meeting[] Meetings = new Meeting[4];

        public void Leave(in Meeting meeting)
        {
            if (Left == Meetings.Length) Array.Resize(ref Meetings, Left * 2);
            Meetings[Left++] = meeting;
        }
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
        var members = world.MembersChanged;
        for (var i = job * PairsPerJob; i < end; i++)
        {
            // A probe may mark the pair meanwhile; its two sides stay as they are. While the list
            // stands as it was when the pair took its sides' places, their marks are read there,
            // and neither collider is read at all.
            ref var p = ref kept[i];
            var stirred = p.Listed == members ? Marked(p.PlaceA) || Marked(p.PlaceB) : Stirred(ref p, members);
            // Whatever may part a pair (a layer, a body's type or host, a trigger's layers, an
            // ignoring, a leaving) touches one side or both before the next pass, and every pair kept
            // after a pass could meet at it: a pair neither of whose sides stirred may meet still.
            // Testing every pair, the look is taken all the same, and the answers must not differ.
            var look = stirred || (TestEveryPair && !Eligible(p.A, p.B)) ? EndsUnmet : (byte)0;
            // Each pair is counted here alone, and no probe reads or writes these two fields or its
            // places. The handlers are counted once per object and kept on it, the same by whichever
            // thread, and no object takes or loses components during the pass.
            if (p.StayVersion != stayVersion)
            {
                p.WantsStay = PhysicsHooks.WantsStay(p.A, p.B, trigger: true);
                p.StayVersion = stayVersion;
            }
            if (p.WantsStay) look |= MayStay;
            looks[i] = look;
        }
    }

    bool Marked(int at) => (dirtyBits[at >> 6] & (1UL << at)) != 0;

    // Whether either side of the pair stirred, by its colliders; where both stand at their places in
    // the list, the pair keeps those for the next passes.
    bool Stirred(ref Pair p, int members)
    {
        var (a, b) = (p.A.SyncIndex, p.B.SyncIndex);
        var cols = world.Colliders;
        if ((uint)a < (uint)listedCount && ReferenceEquals(cols[a], p.A) && (uint)b < (uint)listedCount && ReferenceEquals(cols[b], p.B))
        {
            (p.PlaceA, p.PlaceB, p.Listed) = (a, b, members);
            return Marked(a) || Marked(b);
        }
        return Dirty(p.A) || Dirty(p.B);
    }

    // It holds no reference, so the findings need no clearing of it after the pass; the probe's
    // collider is the one at its place in the dirty list.
    readonly record struct ProbeData(Pose Pose, Vector2 Velocity, float Spin, Bounds Bounds);

    ProbeData Prepare(Collider c, float dt)
    {
        var pose = PhysicsWorld.PoseOf(c);
        SweptTest.Motion(c, out var v, out var w);
        var end = pose.Advance(v, w, dt);
        var bounds = Bounds.Empty;
        foreach (var p in c.Parts) bounds = bounds.Encapsulate(p.WorldBounds(pose)).Encapsulate(p.WorldBounds(end));
        bounds = bounds.Expand(SweptTest.Tolerance + MathF.Abs(w) * dt * c.Extent);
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
            if (at >= 0 && !TestEveryPair && SweptTest.StillHeld(kept[at], c, probe.Pose, pose))
            {
                met[at] = pass;
                continue;
            }
            SweptTest.Motion(other, out var v, out var w);
            tested++;
            // A pair held drifted too far: the two pieces that overlapped last are tried first.
            var (hintMine, hintTheirs) = (0, 0);
            if (at >= 0 && !TestEveryPair)
            {
                ref readonly var last = ref kept[at];
                (hintMine, hintTheirs) = last.A == c ? (last.Held.PieceOfA, last.Held.PieceOfB) : (last.Held.PieceOfB, last.Held.PieceOfA);
            }
            // A miss leaves the pair as it is, whatever the other side finds.
            if (!SweptTest.SweptOverlap(c, probe.Pose, probe.Velocity, probe.Spin, probe.Bounds, other, pose, v, w, dt, TestEveryPair, hintMine, hintTheirs, out var hit)) continue;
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
}
