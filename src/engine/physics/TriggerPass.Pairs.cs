namespace Brinehold.Engine;

/// <summary>The pairs found overlapping, their places by key, and how a pair begins and ends.</summary>
sealed partial class TriggerPass
{
    internal struct Pair
    {
        public Collider A, B;
        public Held Held;
        // Whether either side takes stay calls, as counted at that version of the handlers.
        public int StayVersion;
        public bool WantsStay;
        // Each side's place in the world's list, as the list stood at that count of its members (-1:
        // not taken): while the count stands, the list is as it was, and the marks are read there.
        public int PlaceA, PlaceB, Listed;
    }

    /// <summary>What a pair keeps of its last exact test, each side's as the pair has its sides.</summary>
    internal readonly struct Held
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

    readonly List<Pair> pairs = [];
    // Per pair, the pass that last found it met, kept apart from the pairs: they are read on every
    // thread and, once held, seldom written, while each held pair is marked on some thread every
    // pass, which took the pair's whole line from the other threads' caches; here sixteen marks
    // share a line. A probe marks only the pairs it meets, and two that meet one pair write the
    // same pass. Grown only on the game's thread, after the shared part of the pass.
    int[] met = new int[64];
    readonly PairIndex index = new();

    public bool Has(Collider a, Collider b) => index.ContainsKey(Key(a, b));

    // The pairs that end together, told by key once all are found. The list's order comes of every
    // pair ever kept, as a pair removed takes the last one's place: told in it, a pair that began or
    // ended elsewhere would change the order of these, and the handlers of ends draw random numbers.
    readonly List<(long Key, Collider A, Collider B)> ending = [];

    /// <summary>The collider left the simulation: each of its pairs ends.</summary>
    public void Forget(Collider c)
    {
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var p = pairs[i];
            if (p.A == c || p.B == c) End(i);
        }
        TellEnds();
    }

    // The pair at i ends: it leaves the list now and is told with the rest that end with it.
    void End(int i)
    {
        var p = pairs[i];
        ending.Add((Key(p.A, p.B), p.A, p.B));
        RemoveAt(i);
    }

    void TellEnds()
    {
        if (ending.Count > 1) ending.Sort(static (x, y) => x.Key.CompareTo(y.Key));
        foreach (var (_, a, b) in ending) world.TriggerQueue.Add((a, b, ContactPhase.End));
        ending.Clear();
    }

    // The pair begins, met this pass.
    void Begin(Collider trigger, Collider other, long key, in Held held)
    {
        index.Set(key, pairs.Count);
        if (met.Length == pairs.Count) Array.Resize(ref met, met.Length * 2);
        met[pairs.Count] = pass;
        pairs.Add(new Pair { A = trigger, B = other, Held = held, Listed = -1 });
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
