namespace Brinehold.Engine;

/// <summary>What stirred since the last pass, which the pass probes, and which pairs may meet at all.</summary>
sealed partial class TriggerPass
{
    readonly List<Collider> touched = [];
    // One bit per collider of the world's list, in its order, set for one that moved or changed: the
    // workers look a collider up here by its place in the list, which nothing changes during the
    // pass, and the colliders themselves are only read. Clear outside the pass.
    ulong[] dirtyBits = new ulong[1];
    int listedCount;

    /// <summary>The collider changed; its pairs are tested again on the next pass.</summary>
    public void Touch(Collider c)
    {
        if (c.Touched) return;
        c.Touched = true;
        touched.Add(c);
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
        var members = world.MembersChanged;
        for (var w = 0; w < stepping.Length; w++)
        {
            for (var word = stepping[w] | following[w]; word != 0; word &= word - 1)
            {
                var i = (w << 6) + BitOperations.TrailingZeroCount(word);
                if (i >= bodies.Count) break;
                var b = bodies[i];
                if (!Moving(b)) continue;
                if (b.PlacesListed != members) TakePlaces(cols, b, members);
                var places = b.ColliderPlaces;
                for (var k = 0; k < b.ColliderPlaceCount; k++) dirtyBits[places[k] >> 6] |= 1UL << places[k];
            }
        }
        foreach (var c in touched) Mark(cols, c);
        return true;
    }

    // A body's colliders are those that name it their host, and while the world's count of members
    // stands neither they nor their places change: the body keeps the places of those at theirs,
    // and the colliders themselves are not read again.
    static void TakePlaces(List<Collider> cols, Body b, int members)
    {
        var attached = b.AttachedColliders;
        if (b.ColliderPlaces.Length < attached.Count) b.ColliderPlaces = new int[Math.Max(attached.Count, 2 * b.ColliderPlaces.Length)];
        var n = 0;
        foreach (var c in attached)
        {
            var at = c.SyncIndex;
            if ((uint)at < (uint)cols.Count && ReferenceEquals(cols[at], c)) b.ColliderPlaces[n++] = at;
        }
        b.ColliderPlaceCount = n;
        b.PlacesListed = members;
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
        return world.Matrix.Collides(a.Object.Layer, b.Object.Layer) && Reports(a, b) && Reports(b, a) && !Ignores(a, b);
    }

    // Each side of an ignored pair holds the other among those it ignores: one that holds none, as a
    // sea column, ignores nothing, and the limb's long list is not read for it.
    static bool Ignores(Collider a, Collider b) => a.Ignored is not null && b.Ignored is not null && a.IsIgnoring(b);

    // A solid piece reports whatever meets it; a trigger only the layers it keeps.
    static bool Reports(Collider a, Collider b) => !a.IsTrigger || LayerMasks.Contains(a.TriggerLayers, b.Object.Layer);
}
