namespace Brinehold.Engine;

/// <summary>An object that knows its place in a <see cref="Roster{T}"/>, so leaving it costs nothing.</summary>
interface IRostered
{
    int RosterSlot { get; set; }
}

/// <summary>
/// The enabled members of an engine pass, in the order they joined. Members may join or leave while
/// the pass runs: leavers are skipped at once, joiners take part from the next pass.
/// </summary>
sealed class Roster<T> where T : Component, IRostered
{
    readonly List<T?> members = [];
    bool holes;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var m in members)
                if (m is not null) n++;
            return n;
        }
    }

    public void Add(T member)
    {
        if (member.RosterSlot >= 0) return;
        member.RosterSlot = members.Count;
        members.Add(member);
    }

    public void Remove(T member)
    {
        if (member.RosterSlot < 0) return;
        members[member.RosterSlot] = null;
        member.RosterSlot = -1;
        holes = true;
    }

    /// <summary>The members present when the pass began; read each slot afresh, it may have emptied.</summary>
    public int PassLength => members.Count;

    public T? this[int slot] => members[slot];

    public void EndPass()
    {
        if (!holes) return;
        holes = false;
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var m = members[i];
            if (m is null) continue;
            m.RosterSlot = kept;
            members[kept++] = m;
        }
        members.RemoveRange(kept, members.Count - kept);
    }
}
