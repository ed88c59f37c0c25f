namespace Brinehold.Engine;

/// <summary>
/// Sorts the visuals of its object and its descendants as one unit: among everything else the group
/// stands at its own layer and order, and inside it its members sort by theirs. A ship drawn in parts
/// thus never interleaves with the ship behind it. Groups nest. Masks inside a group shape only the
/// group's members.
/// </summary>
public sealed class DrawGroup : Component
{
    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (value == sortingLayer) return;
            sortingLayer = value;
            Runtime.Current?.Graphics.OrderChanged();
        }
    }

    public int Order
    {
        get => order;
        set
        {
            if (value == order) return;
            order = value;
            Runtime.Current?.Graphics.OrderChanged();
        }
    }

    int sortingLayer;
    int order;

    // Rebuilt each frame by the graphics system.
    internal readonly List<DrawEntry> Members = [];
    internal readonly List<MaskVisual> Masks = [];
    internal DrawGroup? Outer { get; set; }

    /// <summary>The graphics' count of regroupings when <see cref="Outer"/> was found.</summary>
    internal long OuterFoundIn { get; set; } = -1;

    // The sort pass's count of the members it found, whether any stood elsewhere than last sorted,
    // and where this group stands in its own scope's list.
    internal int Gathered { get; set; }
    internal bool Unsorted { get; set; }
    internal int SortSlot { get; set; } = -1;

    protected internal override void OnEnable() => Runtime.Require.Graphics.AddGroup(this);

    protected internal override void OnDisable() => Runtime.Current?.Graphics.RemoveGroup(this);

    /// <summary>
    /// The nearest enabled group at or above <paramref name="o"/>. Within one sort pass nothing moves,
    /// so each object's answer is kept for the pass, and the visuals that share a ship's parts climb its
    /// tree once; the objects that kept one are listed in <paramref name="kept"/>.
    /// </summary>
    internal static DrawGroup? Around(SceneObject? o, long pass, List<SceneObject> kept)
    {
        if (o is null) return null;
        if (o.GroupPass == pass) return o.GroupAround;
        DrawGroup? found = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is DrawGroup { IsEnabledAndOn: true } g)
            {
                found = g;
                break;
            }
        found ??= Around(o.Parent, pass, kept);
        o.GroupPass = pass;
        o.GroupAround = found;
        if (found is not null) kept.Add(o);
        return found;
    }
}

/// <summary>One thing to draw in a sorted list: a visual, or a whole group.</summary>
readonly struct DrawEntry(int layer, int order, long sequence, Visual? visual, DrawGroup? group) : IComparable<DrawEntry>
{
    public readonly int Layer = layer;
    public readonly int Order = order;
    public readonly long Sequence = sequence;
    public readonly Visual? Visual = visual;
    public readonly DrawGroup? Group = group;

    public static DrawEntry Of(Visual v) => new(v.SortingLayer, v.Order, v.Sequence, v, null);

    public static DrawEntry Of(DrawGroup g) => new(g.SortingLayer, g.Order, g.Sequence, null, g);

    /// <summary>The same thing to draw with the same keys.</summary>
    public bool SameAs(in DrawEntry other) =>
        Visual == other.Visual && Group == other.Group && Layer == other.Layer && Order == other.Order && Sequence == other.Sequence;

    public int CompareTo(DrawEntry other)
    {
        if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
        if (Order != other.Order) return Order.CompareTo(other.Order);
        return Sequence.CompareTo(other.Sequence);
    }
}
