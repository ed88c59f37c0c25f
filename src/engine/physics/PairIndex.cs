namespace Brinehold.Engine;

/// <summary>
/// The trigger pairs' places in their list, by key (never 0). The trigger pass looks a pair up for
/// each candidate of each probe, on every worker: a key and its place lie side by side in one
/// array, kept at most half full and searched from the key's home slot on, so a look-up most often
/// reads one line, where a dictionary read its buckets and then its entries. Written only between
/// the pass's shared parts, so the workers' reads need no lock. No allocation once it has grown.
/// </summary>
sealed class PairIndex
{
    struct Slot
    {
        public long Key;
        public int Place;
    }

    Slot[] slots = new Slot[64];
    // How far a key's product is shifted down to leave as many bits as the slots take.
    int shift = 64 - 6;
    int count;

    public bool TryGetValue(long key, out int place)
    {
        var mask = slots.Length - 1;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            ref readonly var slot = ref slots[i];
            if (slot.Key == key)
            {
                place = slot.Place;
                return true;
            }
            if (slot.Key == 0)
            {
                place = -1;
                return false;
            }
        }
    }

    public bool ContainsKey(long key) => TryGetValue(key, out _);

    /// <summary>Sets the key's place, adding the key if it is not here.</summary>
    public void Set(long key, int place)
    {
        if (2 * (count + 1) > slots.Length) Grow();
        var mask = slots.Length - 1;
        var i = Home(key);
        while (slots[i].Key != key && slots[i].Key != 0) i = (i + 1) & mask;
        if (slots[i].Key == 0) count++;
        slots[i] = new Slot { Key = key, Place = place };
    }

    /// <summary>
    /// Lets the key go. Each key after it up to the next empty slot that could stand in its slot
    /// moves back into it, so no search ever stops at a gap short of the key it looks for.
    /// </summary>
    public void Remove(long key)
    {
        var mask = slots.Length - 1;
        var gap = Home(key);
        while (slots[gap].Key != key)
        {
            if (slots[gap].Key == 0) return;
            gap = (gap + 1) & mask;
        }
        for (var i = (gap + 1) & mask; slots[i].Key != 0; i = (i + 1) & mask)
        {
            // A key may stand in the gap when its home lies no later than the gap on its way round.
            if (((i - Home(slots[i].Key)) & mask) < ((i - gap) & mask)) continue;
            slots[gap] = slots[i];
            gap = i;
        }
        slots[gap] = default;
        count--;
    }

    void Grow()
    {
        var old = slots;
        slots = new Slot[old.Length * 2];
        shift--;
        count = 0;
        foreach (var slot in old)
            if (slot.Key != 0) Set(slot.Key, slot.Place);
    }

    // The two ids are small and close: a multiply by a large odd number spreads them over the
    // table, whose top bits are the home slot.
    int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> shift);
}
