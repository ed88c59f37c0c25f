using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using nkast.Aether.Physics2D.Collision;

namespace Brinehold.Engine;

/// <summary>
/// Broad-phase boxes laid side by side in flat arrays, each with its collider, by the ids the
/// broad phase gives them. A search tests every box, a vector's width of them at a time, by the
/// same test as a walk of the tree, and finds the same boxes; it only reads, so searches may run
/// on several threads while nothing moves. For a few hundred boxes that is quicker than a walk,
/// but what it finds comes in the order the boxes were laid, not the tree's.
/// </summary>
sealed class FlatBoxes
{
    float[] minX = new float[64], minY = new float[64], maxX = new float[64], maxY = new float[64];
    Collider?[] owners = new Collider?[64];
    /// <summary>Each owner's id (0 for none), beside the boxes, so a search need not read the owner to tell it from those found.</summary>
    int[] ownerIds = new int[64];
    /// <summary>The box id in each place.</summary>
    int[] ids = new int[64];
    /// <summary>Per box id, one more than its place, or 0 for a box not kept here.</summary>
    int[] places = new int[256];
    int count;

    public int Count => count;

    public bool Holds(int id) => (uint)id < (uint)places.Length && places[id] != 0;

    /// <summary>Keeps the box, or moves it when kept already.</summary>
    public void Put(int id, in AABB box, Collider? owner)
    {
        if (!Holds(id))
        {
            if (id >= places.Length) Array.Resize(ref places, Math.Max(id + 1, places.Length * 2));
            if (count == ids.Length) Grow();
            ids[count] = id;
            places[id] = ++count;
        }
        var at = places[id] - 1;
        owners[at] = owner;
        ownerIds[at] = owner?.ColliderId ?? 0;
        Write(at, box);
    }

    /// <summary>Moves a box kept here; any other is left alone.</summary>
    public void Move(int id, in AABB box)
    {
        if (Holds(id)) Write(places[id] - 1, box);
    }

    /// <summary>Lets the box go: the last one takes its place.</summary>
    public void Remove(int id)
    {
        if (!Holds(id)) return;
        var at = places[id] - 1;
        var last = --count;
        if (at != last)
        {
            ids[at] = ids[last];
            places[ids[at]] = at + 1;
            owners[at] = owners[last];
            ownerIds[at] = ownerIds[last];
            minX[at] = minX[last];
            minY[at] = minY[last];
            maxX[at] = maxX[last];
            maxY[at] = maxY[last];
        }
        owners[last] = null;
        places[id] = 0;
    }

    /// <summary>The box ids kept, for a caller that reads every box again.</summary>
    public ReadOnlySpan<int> Ids => ids.AsSpan(0, count);

    /// <summary>
    /// Adds the colliders of the boxes that touch <paramref name="box"/> to <paramref name="into"/>,
    /// each collider once among those already there from <paramref name="from"/> on.
    /// </summary>
    public void Query(in AABB box, List<Collider> into, int from)
    {
        var take = new TakeColliders(owners, ownerIds, into, from);
        Search(box, ref take);
    }

    /// <summary>Adds the ids of the boxes that touch <paramref name="box"/> to <paramref name="into"/>, in the order they are laid.</summary>
    public void Overlapping(in AABB box, List<int> into)
    {
        var take = new TakeIds(ids, into);
        Search(box, ref take);
    }

    /// <summary>Adds the boxes that touch <paramref name="box"/> to <paramref name="into"/>, each id with its collider, in the order they are laid.</summary>
    public void Overlapping(in AABB box, List<(int Id, Collider? Owner)> into)
    {
        var take = new TakeBoxes(ids, owners, into);
        Search(box, ref take);
    }

    /// <summary>What a search does with each place whose box touches the searched one.</summary>
    interface ITake
    {
        void Take(int at);
    }

    /// <summary>
    /// Takes each collider once. A bit per id, of 256, marks the colliders among those already
    /// there: most colliders found have one box, and a clear bit proves the collider new without
    /// a look through the list.
    /// </summary>
    struct TakeColliders : ITake
    {
        readonly Collider?[] owners;
        readonly int[] ownerIds;
        readonly List<Collider> into;
        readonly int from;
        ulong seen0, seen1, seen2, seen3;

        public TakeColliders(Collider?[] owners, int[] ownerIds, List<Collider> into, int from)
        {
            this.owners = owners;
            this.ownerIds = ownerIds;
            this.into = into;
            this.from = from;
            for (var k = from; k < into.Count; k++) Mark(into[k].ColliderId);
        }

        // Marks the id's bit; returns whether it was marked already.
        bool Mark(int id)
        {
            var bit = 1UL << id;
            ref var word = ref seen0;
            switch ((id >> 6) & 3)
            {
                case 1: word = ref seen1; break;
                case 2: word = ref seen2; break;
                case 3: word = ref seen3; break;
            }
            var marked = (word & bit) != 0;
            word |= bit;
            return marked;
        }

        public void Take(int at)
        {
            if (owners[at] is not { } c) return;
            if (Mark(ownerIds[at]))
                for (var k = from; k < into.Count; k++)
                    if (into[k] == c) return;
            // Stored through a span: a list's own add checks the collider's type against its items'
            // at every store, which took about as long as the search found the box.
            var n = into.Count;
            CollectionsMarshal.SetCount(into, n + 1);
            CollectionsMarshal.AsSpan(into)[n] = c;
        }
    }

    readonly struct TakeIds(int[] ids, List<int> into) : ITake
    {
        public void Take(int at) => into.Add(ids[at]);
    }

    readonly struct TakeBoxes(int[] ids, Collider?[] owners, List<(int, Collider?)> into) : ITake
    {
        public void Take(int at) => into.Add((ids[at], owners[at]));
    }

    void Search<T>(in AABB box, ref T take) where T : struct, ITake
    {
        var lowX = box.LowerBound.X;
        var lowY = box.LowerBound.Y;
        var highX = box.UpperBound.X;
        var highY = box.UpperBound.Y;
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var width = Vector<float>.Count;
            var lanes = (uint)((1UL << width) - 1);
            var qLowX = new Vector<float>(lowX);
            var qLowY = new Vector<float>(lowY);
            var qHighX = new Vector<float>(highX);
            var qHighY = new Vector<float>(highY);
            ref var x0 = ref MemoryMarshal.GetArrayDataReference(minX);
            ref var y0 = ref MemoryMarshal.GetArrayDataReference(minY);
            ref var x1 = ref MemoryMarshal.GetArrayDataReference(maxX);
            ref var y1 = ref MemoryMarshal.GetArrayDataReference(maxY);
            for (; i + width <= count; i += width)
            {
                var at = (nuint)i;
                // Apart where the query lies wholly beyond a side; a NaN apart from nothing, as in the tree.
                var apart = Vector.GreaterThan(qLowX, Vector.LoadUnsafe(ref x1, at))
                    | Vector.GreaterThan(qLowY, Vector.LoadUnsafe(ref y1, at))
                    | Vector.GreaterThan(Vector.LoadUnsafe(ref x0, at), qHighX)
                    | Vector.GreaterThan(Vector.LoadUnsafe(ref y0, at), qHighY);
                // The lanes that touch, lowest first.
                var touching = ~Lanes(apart) & lanes;
                for (; touching != 0; touching &= touching - 1) take.Take(i + BitOperations.TrailingZeroCount(touching));
            }
        }
        for (; i < count; i++)
            if (!(lowX > maxX[i] || lowY > maxY[i] || minX[i] > highX || minY[i] > highY)) take.Take(i);
    }

    // A bit for each lane, set where it is.
    static uint Lanes(Vector<int> set) => Vector<int>.Count switch
    {
        4 => Vector128.ExtractMostSignificantBits(set.AsVector128()),
        8 => Vector256.ExtractMostSignificantBits(set.AsVector256()),
        _ => (uint)Vector512.ExtractMostSignificantBits(set.AsVector512()),
    };

    void Write(int at, in AABB box)
    {
        minX[at] = box.LowerBound.X;
        minY[at] = box.LowerBound.Y;
        maxX[at] = box.UpperBound.X;
        maxY[at] = box.UpperBound.Y;
    }

    void Grow()
    {
        var size = ids.Length * 2;
        Array.Resize(ref ids, size);
        Array.Resize(ref owners, size);
        Array.Resize(ref ownerIds, size);
        Array.Resize(ref minX, size);
        Array.Resize(ref minY, size);
        Array.Resize(ref maxX, size);
        Array.Resize(ref maxY, size);
    }
}
