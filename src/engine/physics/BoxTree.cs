using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brinehold.Engine;

/// <summary>
/// The broad phase's tree of boxes. It takes the library's calls and gives the library's answers:
/// the same fat boxes to the bit, the same answer to whether a move left its margin, and the same
/// boxes met by a query or a ray, though not always in the library's order, as the tree's shape is
/// its own. A new leaf is placed as the library places it, its costs reckoned with the same float
/// operations in the same order, and rotations are the library's.
///
/// A box that leaves its margin but stays near where it was placed keeps its place, and only the
/// boxes above it are made to fit again (<see cref="Refit"/>), where the library takes the leaf out
/// and finds it a new place each time. The limbs of the crew at the catapult and of the pirates on
/// a moving ship leave their margins every few steps, mostly to swing back. One that strays further
/// (<see cref="Roam"/>) is placed anew, so the tree stays as good as the library's for its queries.
///
/// A node is its box and its links in 32 bytes, the proxies kept apart, where the library's node
/// holds its whole proxy too. The lesser and greater of two floats are taken without a branch,
/// where every one the library takes is a guess the processor often gets wrong. Walking back up
/// after a leaf comes or goes stops where nothing changes any more (see <see cref="Rise"/>). And a
/// walk tests a node's box against the query's in one vector compare.
/// </summary>
sealed class BoxTree
{
    const int None = -1;

    struct Node
    {
        /// <summary>The box, first and in this order: the walks read it as one vector.</summary>
        public float MinX, MinY, MaxX, MaxY;
        /// <summary>None for a leaf.</summary>
        public int Child1, Child2;
        /// <summary>The parent, or for a free node the next free one.</summary>
        public int Parent;
        /// <summary>0 for a leaf, -1 for a free node.</summary>
        public int Height;

        public readonly bool IsLeaf => Child1 == None;

        public readonly float Perimeter => 2f * ((MaxX - MinX) + (MaxY - MinY));
    }

    /// <summary>
    /// How far, in metres, a leaf's fat box may stray on any side from the one it was placed with
    /// before it is placed anew. Within it the leaf's siblings and ancestors still lie about where
    /// they were chosen for it, so the boxes above it grow little.
    /// </summary>
    const float Roam = 1f;

    Node[] nodes;
    FixtureProxy[] proxies;
    /// <summary>Per leaf, the fat box it had when it was last placed in the tree, laid as a node's.</summary>
    Vector128<float>[] homes;
    /// <summary>Per node, whether its children's heights differ by more than one.</summary>
    bool[] leans;
    /// <summary>How many nodes lean so.</summary>
    int leaning;
    int root = None;
    int free;
    /// <summary>The walk's stack, lent to one walk at a time; a walk begun inside another's callback takes a fresh one.</summary>
    int[]? stack = new int[64];

    public BoxTree()
    {
        nodes = new Node[16];
        proxies = new FixtureProxy[16];
        homes = new Vector128<float>[16];
        leans = new bool[16];
        ChainFree(0);
    }

    /// <summary>Adds a box, fattened by the margin, as a leaf; returns its id.</summary>
    public int AddProxy(ref AABB aabb)
    {
        var id = Allocate();
        ref var n = ref nodes[id];
        n.MinX = aabb.LowerBound.X - Settings.AABBExtension;
        n.MinY = aabb.LowerBound.Y - Settings.AABBExtension;
        n.MaxX = aabb.UpperBound.X + Settings.AABBExtension;
        n.MaxY = aabb.UpperBound.Y + Settings.AABBExtension;
        Place(id);
        return id;
    }

    /// <summary>Takes a box out; its id is the next one given.</summary>
    public void RemoveProxy(int id)
    {
        RemoveLeaf(id);
        Free(id);
    }

    /// <summary>
    /// Moves a box. One still inside its fat box stays where it is and false is returned; any other
    /// is fattened by the margin and stretched twice its displacement the way it goes. Still near
    /// the box it was placed with, it keeps its place and the boxes above it are fitted to it; else
    /// it is placed anew.
    /// </summary>
    public bool MoveProxy(int id, ref AABB aabb, AVector2 displacement)
    {
        ref var n = ref nodes[id];
        if (n.MinX <= aabb.LowerBound.X && n.MinY <= aabb.LowerBound.Y && aabb.UpperBound.X <= n.MaxX && aabb.UpperBound.Y <= n.MaxY)
            return false;
        var minX = aabb.LowerBound.X - Settings.AABBExtension;
        var minY = aabb.LowerBound.Y - Settings.AABBExtension;
        var maxX = aabb.UpperBound.X + Settings.AABBExtension;
        var maxY = aabb.UpperBound.Y + Settings.AABBExtension;
        var stretchX = Settings.AABBMultiplier * displacement.X;
        var stretchY = Settings.AABBMultiplier * displacement.Y;
        if (stretchX < 0f) minX += stretchX;
        else maxX += stretchX;
        if (stretchY < 0f) minY += stretchY;
        else maxY += stretchY;
        n.MinX = minX;
        n.MinY = minY;
        n.MaxX = maxX;
        n.MaxY = maxY;
        // Both boxes as a node holds them, the upper corners negated: the new one lies within the
        // home grown by the roam on every side just when no lane of it lies below the home's less
        // the roam. A NaN anywhere fails the test, and the leaf is placed anew.
        var box = Vector128.LoadUnsafe(ref n.MinX) ^ Flip;
        if (Vector128.GreaterThanOrEqualAll(box, (homes[id] ^ Flip) - Vector128.Create(Roam)))
        {
            Refit(n.Parent);
            return true;
        }
        RemoveLeaf(id);
        Place(id);
        return true;
    }
    /// <summary>The proxy kept with a box; a box taken out keeps none.</summary>
    public ref FixtureProxy Proxy(int id) => ref proxies[id];

    /// <summary>A box as the tree keeps it, fattened; the node's four floats are laid as the library's box is.</summary>
    public AABB GetFatAABB(int id) => Unsafe.As<float, AABB>(ref nodes[id].MinX);

    public bool TestFatAABBOverlap(int idA, int idB)
    {
        ref var a = ref nodes[idA];
        ref var b = ref nodes[idB];
        return !(b.MinX > a.MaxX || b.MinY > a.MaxY || a.MinX > b.MaxX || a.MinY > b.MaxY);
    }

    /// <summary>Calls <paramref name="callback"/> for each leaf whose box touches <paramref name="aabb"/>, until it returns false.</summary>
    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        var apart = Apart(aabb.LowerBound.X, aabb.LowerBound.Y, aabb.UpperBound.X, aabb.UpperBound.Y);
        var stack = this.stack ?? new int[64];
        this.stack = null;
        var count = 0;
        stack[count++] = root;
        while (count > 0)
        {
            var id = stack[--count];
            if (id == None) continue;
            // Read afresh each time: a callback may add boxes and so grow the pool.
            ref var n = ref nodes[id];
            if (Vector128.GreaterThanAny(Vector128.LoadUnsafe(ref n.MinX) ^ Flip, apart)) continue;
            if (n.IsLeaf)
            {
                if (!callback(id)) break;
            }
            else
            {
                if (count + 2 > stack.Length) Array.Resize(ref stack, stack.Length * 2);
                stack[count++] = n.Child1;
                stack[count++] = n.Child2;
            }
        }
        this.stack = stack;
    }

    /// <summary>
    /// Whether a walk that meets both leaves meets <paramref name="a"/> before <paramref name="b"/>.
    /// A walk takes all below a node's second child before its first, so the two are told apart
    /// at the node where their paths up meet. The lower of the two climbs, the first on a tie: as
    /// every node stands higher than its children, neither climbs past that node.
    /// </summary>
    public bool MeetsFirst(int a, int b)
    {
        if (a == b) return false;
        var fromA = a;
        while (a != b)
        {
            if (nodes[a].Height <= nodes[b].Height)
            {
                fromA = a;
                a = nodes[a].Parent;
            }
            else b = nodes[b].Parent;
        }
        return nodes[a].Child2 == fromA;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> for each leaf whose box the ray from the input's first point
    /// towards its second may cross, up to the fraction it is given. The callback's answer clips the
    /// ray to that fraction; 0 ends the cast and below 0 leaves it as it was.
    /// </summary>
    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        var p1 = input.Point1;
        var p2 = input.Point2;
        var dx = p2.X - p1.X;
        var dy = p2.Y - p1.Y;
        var inverseLength = 1f / (float)Math.Sqrt(dx * dx + dy * dy);
        dx *= inverseLength;
        dy *= inverseLength;
        // The ray's normal, and its size along each axis for a box's half extents.
        var normalX = 0f - dy;
        var normalY = dx;
        var reachX = Math.Abs(normalX);
        var reachY = Math.Abs(normalY);
        var fraction = input.MaxFraction;
        var apart = SegmentBox(p1, p2, fraction);
        var stack = this.stack ?? new int[64];
        this.stack = null;
        var count = 0;
        stack[count++] = root;
        while (count > 0)
        {
            var id = stack[--count];
            if (id == None) continue;
            ref var n = ref nodes[id];
            if (Vector128.GreaterThanAny(Vector128.LoadUnsafe(ref n.MinX) ^ Flip, apart)) continue;
            // The ray's line passes the box by more than its half extents reach.
            var centreX = (n.MinX + n.MaxX) * 0.5f;
            var centreY = (n.MinY + n.MaxY) * 0.5f;
            var halfX = (n.MaxX - n.MinX) * 0.5f;
            var halfY = (n.MaxY - n.MinY) * 0.5f;
            if (Math.Abs(normalX * (p1.X - centreX) + normalY * (p1.Y - centreY)) - (reachX * halfX + reachY * halfY) > 0f) continue;
            if (n.IsLeaf)
            {
                var subInput = new RayCastInput { Point1 = input.Point1, Point2 = input.Point2, MaxFraction = fraction };
                var value = callback(ref subInput, id);
                if (value == 0f) break;
                if (value > 0f)
                {
                    fraction = value;
                    apart = SegmentBox(p1, p2, fraction);
                }
            }
            else
            {
                if (count + 2 > stack.Length) Array.Resize(ref stack, stack.Length * 2);
                stack[count++] = n.Child1;
                stack[count++] = n.Child2;
            }
        }
        this.stack = stack;
    }

    /// <summary>
    /// Whether <see cref="RayCast"/> from <paramref name="p1"/> to <paramref name="p2"/> may call back
    /// for leaf <paramref name="id"/>: the leaf's box touches the box around the whole ray, which holds
    /// the box of every shorter cut of it, and a walk calls back for no leaf whose box does not.
    /// </summary>
    public bool MayCross(int id, AVector2 p1, AVector2 p2) =>
        !Vector128.GreaterThanAny(Vector128.LoadUnsafe(ref nodes[id].MinX) ^ Flip, SegmentBox(p1, p2, 1f));

    /// <summary>
    /// A walk's box as the bounds a node's box, read as a vector with its upper corner negated
    /// (<see cref="Flip"/>), passes in some lane just when the two do not touch: when one's lower
    /// corner lies beyond the other's upper one on either axis. That is the library's test, to the
    /// bit; a NaN anywhere passes nothing, so the boxes touch, as there.
    /// </summary>
    static Vector128<float> Apart(float minX, float minY, float maxX, float maxY) => Vector128.Create(maxX, maxY, -minX, -minY);

    /// <summary>Negates the upper corner of a box read as a vector.</summary>
    static readonly Vector128<float> Flip = Vector128.Create(0f, 0f, -0f, -0f);

    /// <summary>The box around the ray up to <paramref name="fraction"/>, for <see cref="Apart"/>.</summary>
    static Vector128<float> SegmentBox(AVector2 p1, AVector2 p2, float fraction)
    {
        var endX = p1.X + (p2.X - p1.X) * fraction;
        var endY = p1.Y + (p2.Y - p1.Y) * fraction;
        return Apart(Lower(p1.X, endX), Lower(p1.Y, endY), Upper(p1.X, endX), Upper(p1.Y, endY));
    }

    /// <summary>Moves every box, free ones too, by minus <paramref name="newOrigin"/>.</summary>
    public void ShiftOrigin(AVector2 newOrigin)
    {
        foreach (ref var n in nodes.AsSpan())
        {
            n.MinX -= newOrigin.X;
            n.MinY -= newOrigin.Y;
            n.MaxX -= newOrigin.X;
            n.MaxY -= newOrigin.Y;
        }
        var shift = Vector128.Create(newOrigin.X, newOrigin.Y, newOrigin.X, newOrigin.Y);
        foreach (ref var home in homes.AsSpan()) home -= shift;
    }

    // The lesser and the greater as the library's boxes take them: on a tie, or a NaN, the second.
    // The processor's own instructions answer just so, and without a branch to guess wrong at each
    // level of a descent.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Lower(float a, float b) =>
        Sse.IsSupported ? Sse.MinScalar(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b)).ToScalar() : a < b ? a : b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Upper(float a, float b) =>
        Sse.IsSupported ? Sse.MaxScalar(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b)).ToScalar() : a > b ? a : b;

    /// <summary>Gives node <paramref name="into"/> the box around those of <paramref name="a"/> and <paramref name="b"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Enclose(ref Node into, ref Node a, ref Node b)
    {
        into.MinX = Lower(a.MinX, b.MinX);
        into.MinY = Lower(a.MinY, b.MinY);
        into.MaxX = Upper(a.MaxX, b.MaxX);
        into.MaxY = Upper(a.MaxY, b.MaxY);
    }

    /// <summary>Links free nodes from <paramref name="from"/> to the end of the pool, in order, as the free list.</summary>
    void ChainFree(int from)
    {
        for (var i = from; i < nodes.Length; i++)
        {
            nodes[i].Parent = i + 1;
            nodes[i].Height = -1;
        }
        nodes[^1].Parent = None;
        free = from;
    }

    int Allocate()
    {
        if (free == None)
        {
            var used = nodes.Length;
            Array.Resize(ref nodes, used * 2);
            Array.Resize(ref proxies, used * 2);
            Array.Resize(ref homes, used * 2);
            Array.Resize(ref leans, used * 2);
            ChainFree(used);
        }
        var id = free;
        ref var n = ref nodes[id];
        free = n.Parent;
        n.Parent = None;
        n.Child1 = None;
        n.Child2 = None;
        n.Height = 0;
        return id;
    }

    void Free(int id)
    {
        ref var n = ref nodes[id];
        n.Parent = free;
        n.Height = -1;
        // A box taken out lets go of its fixture, and with it the body and its scene.
        proxies[id] = default;
        Lean(id, false);
        free = id;
    }

    /// <summary>Inserts a leaf with its box set, and keeps that box as its home.</summary>
    void Place(int leaf)
    {
        homes[leaf] = Vector128.LoadUnsafe(ref nodes[leaf].MinX);
        InsertLeaf(leaf);
    }

    /// <summary>
    /// From node <paramref name="index"/> up, gives each node the box around its children, until one
    /// already holds it to the bit: those above it then hold theirs too. No child comes or goes, so
    /// no height changes and nothing needs turning.
    /// </summary>
    void Refit(int index)
    {
        var nodes = this.nodes;
        while (index != None)
        {
            ref var n = ref nodes[index];
            ref var a = ref nodes[n.Child1];
            ref var b = ref nodes[n.Child2];
            var minX = Lower(a.MinX, b.MinX);
            var minY = Lower(a.MinY, b.MinY);
            var maxX = Upper(a.MaxX, b.MaxX);
            var maxY = Upper(a.MaxY, b.MaxY);
            if (Bits(minX) == Bits(n.MinX) && Bits(minY) == Bits(n.MinY) && Bits(maxX) == Bits(n.MaxX) && Bits(maxY) == Bits(n.MaxY)) return;
            n.MinX = minX;
            n.MinY = minY;
            n.MaxX = maxX;
            n.MaxY = maxY;
            index = n.Parent;
        }
    }

    void InsertLeaf(int leaf)
    {
        if (root == None)
        {
            root = leaf;
            this.nodes[leaf].Parent = None;
            return;
        }
        var nodes = this.nodes;
        var minX = nodes[leaf].MinX;
        var minY = nodes[leaf].MinY;
        var maxX = nodes[leaf].MaxX;
        var maxY = nodes[leaf].MaxY;
        // Down to the sibling that costs least: what a new parent there costs against what going
        // further costs, each node passed growing by the leaf.
        var index = root;
        while (true)
        {
            ref var n = ref nodes[index];
            if (n.IsLeaf) break;
            var child1 = n.Child1;
            var child2 = n.Child2;
            var area = n.Perimeter;
            var combinedArea = 2f * ((Upper(n.MaxX, maxX) - Lower(n.MinX, minX)) + (Upper(n.MaxY, maxY) - Lower(n.MinY, minY)));
            var cost = 2f * combinedArea;
            var inheritance = 2f * (combinedArea - area);
            var cost1 = DescentCost(ref nodes[child1], minX, minY, maxX, maxY, inheritance);
            var cost2 = DescentCost(ref nodes[child2], minX, minY, maxX, maxY, inheritance);
            if (cost < cost1 && cost1 < cost2) break;
            index = cost1 < cost2 ? child1 : child2;
        }

        var sibling = index;
        var oldParent = nodes[sibling].Parent;
        var newParent = Allocate();
        nodes = this.nodes;
        ref var p = ref nodes[newParent];
        ref var s = ref nodes[sibling];
        p.Parent = oldParent;
        p.MinX = Lower(minX, s.MinX);
        p.MinY = Lower(minY, s.MinY);
        p.MaxX = Upper(maxX, s.MaxX);
        p.MaxY = Upper(maxY, s.MaxY);
        p.Height = s.Height + 1;
        p.Child1 = sibling;
        p.Child2 = leaf;
        s.Parent = newParent;
        nodes[leaf].Parent = newParent;
        if (oldParent == None) root = newParent;
        else if (nodes[oldParent].Child1 == sibling) nodes[oldParent].Child1 = newParent;
        else nodes[oldParent].Child2 = newParent;

        // The new parent already has its height and box, but its parent has yet to hear of it.
        Rise(newParent, fresh: true);
    }

    /// <summary>What placing the leaf beside or below <paramref name="child"/> costs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float DescentCost(ref Node child, float minX, float minY, float maxX, float maxY, float inheritance)
    {
        var grown = 2f * ((Upper(maxX, child.MaxX) - Lower(minX, child.MinX)) + (Upper(maxY, child.MaxY) - Lower(minY, child.MinY)));
        return child.IsLeaf ? grown + inheritance : grown - child.Perimeter + inheritance;
    }

    /// <summary>
    /// From node <paramref name="index"/> up to the root, lifts the taller child of each node whose
    /// children's heights differ by more than one into its place, then gives the node in that place
    /// its height and the box around its children.
    ///
    /// The library goes on to the root every time, but most of the way it changes nothing: once a
    /// node keeps its place, height and box, every node above it has the children it had, and
    /// unless one of them leans it is left as it was. So while no node in the tree leans, the climb
    /// stops there. A node's lean is kept (<see cref="leans"/>) whenever its children change.
    /// </summary>
    void Rise(int index, bool fresh = false)
    {
        var nodes = this.nodes;
        while (index != None)
        {
            ref var n = ref nodes[index];
            var kept = !fresh;
            fresh = false;
            // Balanced by the height it had before this change.
            if (n.Height >= 2)
            {
                var lean = nodes[n.Child2].Height - nodes[n.Child1].Height;
                if (lean > 1)
                {
                    Lift(index, n.Child2, n.Child1, true);
                    index = n.Parent;
                    n = ref nodes[index];
                    kept = false;
                }
                else if (lean < -1)
                {
                    Lift(index, n.Child1, n.Child2, false);
                    index = n.Parent;
                    n = ref nodes[index];
                    kept = false;
                }
            }
            ref var a = ref nodes[n.Child1];
            ref var b = ref nodes[n.Child2];
            var height = 1 + Math.Max(a.Height, b.Height);
            var minX = Lower(a.MinX, b.MinX);
            var minY = Lower(a.MinY, b.MinY);
            var maxX = Upper(a.MaxX, b.MaxX);
            var maxY = Upper(a.MaxY, b.MaxY);
            // Bit for bit, so the boxes above stay the library's to the bit.
            kept &= height == n.Height && Bits(minX) == Bits(n.MinX) && Bits(minY) == Bits(n.MinY) && Bits(maxX) == Bits(n.MaxX) && Bits(maxY) == Bits(n.MaxY);
            n.Height = height;
            n.MinX = minX;
            n.MinY = minY;
            n.MaxX = maxX;
            n.MaxY = maxY;
            Lean(index, Math.Abs(a.Height - b.Height) > 1);
            if (kept && leaning == 0) return;
            index = n.Parent;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    void Lean(int id, bool lean)
    {
        if (leans[id] == lean) return;
        leans[id] = lean;
        leaning += lean ? 1 : -1;
    }

    void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = None;
            return;
        }
        var nodes = this.nodes;
        var parent = nodes[leaf].Parent;
        var grandParent = nodes[parent].Parent;
        var sibling = nodes[parent].Child1 == leaf ? nodes[parent].Child2 : nodes[parent].Child1;
        if (grandParent == None)
        {
            root = sibling;
            nodes[sibling].Parent = None;
            Free(parent);
            return;
        }
        ref var g = ref nodes[grandParent];
        if (g.Child1 == parent) g.Child1 = sibling;
        else g.Child2 = sibling;
        nodes[sibling].Parent = grandParent;
        Free(parent);
        Rise(grandParent);
    }

    /// <summary>
    /// Puts child <paramref name="up"/> of node <paramref name="a"/> in its place, with
    /// <paramref name="a"/> as its first child; of its own children the taller stays its second,
    /// the other takes the lifted one's side under <paramref name="a"/> beside <paramref name="stay"/>.
    /// </summary>
    void Lift(int a, int up, int stay, bool fromSecond)
    {
        var nodes = this.nodes;
        ref var na = ref nodes[a];
        ref var nu = ref nodes[up];
        var f = nu.Child1;
        var g = nu.Child2;
        var parent = na.Parent;
        nu.Child1 = a;
        nu.Parent = parent;
        na.Parent = up;
        if (parent == None) root = up;
        else if (nodes[parent].Child1 == a) nodes[parent].Child1 = up;
        else nodes[parent].Child2 = up;

        var (tall, low) = nodes[f].Height > nodes[g].Height ? (f, g) : (g, f);
        nu.Child2 = tall;
        if (fromSecond) na.Child2 = low;
        else na.Child1 = low;
        nodes[low].Parent = a;
        ref var ns = ref nodes[stay];
        ref var nl = ref nodes[low];
        ref var nt = ref nodes[tall];
        Enclose(ref na, ref ns, ref nl);
        Enclose(ref nu, ref na, ref nt);
        na.Height = 1 + Math.Max(ns.Height, nl.Height);
        nu.Height = 1 + Math.Max(na.Height, nt.Height);
        Lean(a, Math.Abs(ns.Height - nl.Height) > 1);
    }
}
