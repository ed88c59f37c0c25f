using System.Runtime.InteropServices;

namespace Brinehold.Engine;

public sealed partial class Graphics
{
    readonly List<DrawEntry> top = [];
    readonly List<MaskVisual> topMasks = [];
    // The objects that remember a group during a sort pass: forgotten after it, so no group outlives its tree through them.
    readonly List<SceneObject> groupedObjects = [];
    int topGathered;
    bool topUnsorted;
    long sortPass;
    // The group a visual sorts in holds while no object takes a new parent and no group is switched
    // on or off: each keeps the one found, with the count of such changes it was found at.
    long groupings;
    uint reparentsSeen;
    // The sorted lists hold what the frame's cameras see, in order, until a visual is seen or unseen,
    // a key changes or a group comes, goes or changes hands.
    bool orderStands;
    // The visuals seen or unseen since the last pass. While nothing else has changed the order, as
    // in most frames where it changes at all (a stickman's face swapped, a spark gone), the pass
    // moves just these into or out of their lists.
    readonly List<Visual> turned = [];
    bool reordered = true;

    /// <summary>
    /// Something that decides the order changed, other than a visual seen or unseen: a key of a visual
    /// or group, a group come or gone, an object with a new parent. The next pass gathers all again.
    /// </summary>
    internal void OrderChanged()
    {
        orderStands = false;
        reordered = true;
    }

    /// <summary>The visual is about to be seen where it was not, or unseen.</summary>
    void Turned(Visual v)
    {
        orderStands = false;
        turned.Add(v);
    }

    /// <summary>
    /// Builds the sorted tree of the frame: loose visuals and outermost groups at the top, each
    /// group holding its members. Masks stand apart: they shape their scope whatever their order.
    /// The lists are kept from the pass before: in most frames the same visuals are seen with the
    /// same keys, and a list is sorted again only when what it holds has changed.
    /// </summary>
    void SortVisuals(in Sight sight)
    {
        if (SceneObject.Reparents != reparentsSeen)
        {
            reparentsSeen = SceneObject.Reparents;
            groupings++;
            OrderChanged();
        }
        // Nothing that decides the frame's order has changed since the last pass: its lists stand.
        if (orderStands && sight.IsFrame) return;
        var moved = !reordered && sight.IsFrame && MoveTurned();
        turned.Clear();
        orderStands = sight.IsFrame;
        // An off-screen render leaves lists of its own sight: the next frame gathers its own again.
        reordered = !sight.IsFrame;
        if (moved) return;
        topMasks.Clear();
        topGathered = 0;
        topUnsorted = false;
        var grouped = groups.Count > 0;
        var pass = ++sortPass;
        foreach (var g in groups)
        {
            g.Masks.Clear();
            g.Gathered = 0;
            g.Unsorted = false;
        }
        foreach (var g in groups)
        {
            if (g.OuterFoundIn != groupings)
            {
                g.Outer = DrawGroup.Around(g.Object.Parent, pass, groupedObjects);
                g.OuterFoundIn = groupings;
            }
            Gather(DrawEntry.Of(g), g.Outer);
        }
        PutLiveInOrder();
        var visuals = CollectionsMarshal.AsSpan(live);
        for (var i = 0; i < visuals.Length; i++)
        {
            if (i + Fetch.Far < visuals.Length) Fetch.Visual(visuals[i + Fetch.Far]);
            var v = visuals[i];
            if (!sight.Any(v)) continue;
            if (v.GroupFoundIn != groupings)
            {
                v.Group = grouped ? DrawGroup.Around(v.Object, pass, groupedObjects) : null;
                v.GroupFoundIn = groupings;
            }
            var g = v.Group;
            if (v is MaskVisual mask) (g?.Masks ?? topMasks).Add(mask);
            else Gather(DrawEntry.Of(v), g);
        }
        foreach (var o in groupedObjects) o.GroupAround = null;
        groupedObjects.Clear();
        Resort(sight);
    }

    /// <summary>
    /// Moves each visual seen or unseen since the last pass into or out of the list it sorts in, as a
    /// whole pass would find them. False where a whole pass is needed after all: a mask was turned, or
    /// a visual is not where the last pass left it.
    /// </summary>
    bool MoveTurned()
    {
        var pass = ++sortPass;
        var moved = true;
        foreach (var v in turned)
        {
            if (v is MaskVisual) moved = false;
            else if (v.SeenBy != 0) moved = MoveIn(v, pass);
            else moved = MoveOut(v);
            if (!moved) break;
        }
        foreach (var o in groupedObjects) o.GroupAround = null;
        groupedObjects.Clear();
        return moved;
    }

    bool MoveIn(Visual v, long pass)
    {
        if (v.GroupFoundIn != groupings)
        {
            v.Group = groups.Count > 0 ? DrawGroup.Around(v.Object, pass, groupedObjects) : null;
            v.GroupFoundIn = groupings;
        }
        var list = v.Group?.Members ?? top;
        var at = list.BinarySearch(DrawEntry.Of(v));
        // Already there: the list is not what the last pass left.
        if (at >= 0) return false;
        list.Insert(~at, DrawEntry.Of(v));
        Renumber(list, ~at);
        return true;
    }

    bool MoveOut(Visual v)
    {
        // It was seen at the last pass, which found the group it sorts in then; none has changed since.
        if (v.GroupFoundIn != groupings) return false;
        var list = v.Group?.Members ?? top;
        var at = v.SortSlot;
        if ((uint)at >= (uint)list.Count || !list[at].SameAs(DrawEntry.Of(v))) return false;
        list.RemoveAt(at);
        Renumber(list, at);
        return true;
    }

    // The entry still stands where the last sort of its list put it; a list whose entries all do,
    // with as many as were found, holds what was found, in order.
    void Gather(in DrawEntry entry, DrawGroup? owner)
    {
        var list = owner?.Members ?? top;
        var slot = entry.Visual?.SortSlot ?? entry.Group!.SortSlot;
        var stands = (uint)slot < (uint)list.Count && CollectionsMarshal.AsSpan(list)[slot].SameAs(entry);
        if (owner is null)
        {
            topGathered++;
            topUnsorted |= !stands;
        }
        else
        {
            owner.Gathered++;
            owner.Unsorted |= !stands;
        }
    }

    // What the pass found goes into the lists that changed, found again as it was found: each visual
    // and group keeps the group it sorts in.
    void Resort(in Sight sight)
    {
        topUnsorted |= topGathered != top.Count;
        var any = topUnsorted;
        foreach (var g in groups)
        {
            g.Unsorted |= g.Gathered != g.Members.Count;
            any |= g.Unsorted;
        }
        if (!any) return;
        if (topUnsorted) top.Clear();
        foreach (var g in groups)
            if (g.Unsorted) g.Members.Clear();
        foreach (var g in groups) Regather(DrawEntry.Of(g), g.Outer);
        foreach (var v in live)
            if (v is not MaskVisual && sight.Any(v)) Regather(DrawEntry.Of(v), v.Group);
        if (topUnsorted) Sort(top);
        foreach (var g in groups)
            if (g.Unsorted) Sort(g.Members);
    }

    void Regather(in DrawEntry entry, DrawGroup? owner)
    {
        if (owner is null)
        {
            if (topUnsorted) top.Add(entry);
        }
        else if (owner.Unsorted) owner.Members.Add(entry);
    }

    static void Sort(List<DrawEntry> entries)
    {
        entries.Sort();
        Renumber(entries, 0);
    }

    // Each entry from a place on learns where it stands.
    static void Renumber(List<DrawEntry> entries, int from)
    {
        for (var i = from; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Visual is { } v) v.SortSlot = i;
            else e.Group!.SortSlot = i;
        }
    }

    void Fill(in CameraShot shot, Bounds area, uint bit, long frame)
    {
        var view = shot.View;
        view.List.Clear();
        view.ClearPieces();
        view.ViewProjection = shot.ViewProjection;
        view.Clears = shot.Clears;
        view.Frame = frame;
        view.List.FoldsVeils = shot.Clears;
        view.List.ViewArea = area;
        Emit(view, top, topMasks, Sight.Of(bit), removeMasks: false);
        view.List.Break();
        view.Background = Veiled(shot.Background, view.List);
        views.Add(view);
    }

    /// <summary>The background with the veils the list folded in (<see cref="DrawList.Veil"/>).</summary>
    static Color Veiled(Color background, DrawList list)
    {
        var t = list.BackgroundTint;
        return t == Vector3.One ? background : new Color(background.R * t.X, background.G * t.Y, background.B * t.Z, background.A);
    }

    static void Emit(CameraView view, List<DrawEntry> entries, List<MaskVisual> masks, in Sight sight, bool removeMasks)
    {
        var list = view.List;
        EmitMasks(view, masks, sight, StencilMode.AddMask);
        var span = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < span.Length; i++)
        {
            if (i + Fetch.Far < span.Length) Fetch.Visual(span[i + Fetch.Far].Visual);
            if (i + Fetch.Near < span.Length) Fetch.Pose(span[i + Fetch.Near].Visual);
            ref readonly var e = ref span[i];
            if (e.Group is { } g)
            {
                Emit(view, g.Members, g.Masks, sight, removeMasks: true);
                continue;
            }
            var v = e.Visual!;
            if (!sight.Sees(v)) continue;
            list.Blend = v.Blend;
            list.Stencil = v.Masking switch
            {
                MaskInteraction.VisibleInside => StencilMode.Inside,
                MaskInteraction.VisibleOutside => StencilMode.Outside,
                _ => StencilMode.None,
            };
            DrawSafely(v, view, v.Sequence);
        }
        // The view's own masks go with the view's stencil, which the host clears.
        if (removeMasks) EmitMasks(view, masks, sight, StencilMode.RemoveMask);
    }

    static void EmitMasks(CameraView view, List<MaskVisual> masks, in Sight sight, StencilMode mode)
    {
        foreach (var m in masks)
        {
            if (!sight.Sees(m)) continue;
            view.List.Blend = BlendMode.Normal;
            view.List.Stencil = mode;
            // A group's mask is drawn twice; the second copy needs an id of its own.
            DrawSafely(m, view, mode == StencilMode.RemoveMask ? ~m.Sequence : m.Sequence);
        }
    }

    static void DrawSafely(Visual v, CameraView view, long id)
    {
        var first = view.List.Vertices.Length;
        try
        {
            v.Draw(view.List);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{v} draw");
        }
        if (v.Interpolates) view.AddPiece(id, first, view.List.Vertices.Length - first, v.RidesCamera);
    }

    /// <summary>
    /// Which visuals a drawing takes: those a frame's camera saw (its bit of <see cref="Visual.SeenBy"/>),
    /// or, for an off-screen render, those a test of its own accepts.
    /// </summary>
    readonly struct Sight
    {
        readonly uint bit;
        readonly Func<Visual, bool>? test;

        Sight(uint bit, Func<Visual, bool>? test) => (this.bit, this.test) = (bit, test);

        /// <summary>What the frame's cameras saw; <see cref="Any"/> takes a visual any of them saw.</summary>
        public static readonly Sight Frame = new(uint.MaxValue, null);

        public static Sight Of(uint cameraBit) => new(cameraBit, null);

        public static Sight Where(Func<Visual, bool> test) => new(0, test);

        public bool Sees(Visual v) => test?.Invoke(v) ?? (v.SeenBy & bit) != 0;

        public bool Any(Visual v) => test?.Invoke(v) ?? v.SeenBy != 0;

        /// <summary>What the frame's cameras saw, not an off-screen render's own test.</summary>
        public bool IsFrame => test is null;
    }
}
