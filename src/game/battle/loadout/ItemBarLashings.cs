using Brinehold.Engine;

namespace View;

/// <summary>
/// The ropes between the item bar's groups of slots: each shows only while a slot before it and a
/// slot after it show, so no rope dangles at the end of the row when a group has nothing in it.
/// </summary>
public sealed class ItemBarLashings : Component
{
    /// <summary>The row's children in order: slots and the lashings between their groups.</summary>
    public SceneObject[] row = [];
    public SceneObject[] lashings = [];

    protected override void OnLateTick()
    {
        foreach (var lashing in lashings)
        {
            var at = Array.IndexOf(row, lashing);
            if (at < 0) continue;
            lashing.SetOn(AnyOn(0, at) && AnyOn(at + 1, row.Length));
        }
    }

    bool AnyOn(int from, int to)
    {
        for (var i = from; i < to; i++)
            if (Array.IndexOf(lashings, row[i]) < 0 && row[i].IsOn) return true;
        return false;
    }
}
