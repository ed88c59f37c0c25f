namespace Brinehold.Engine;

/// <summary>
/// The walks over a canvas's elements: placing rectangles top-down, painting in sibling order,
/// and finding what the pointer lands on in the reverse of that order. A nested canvas with its own
/// sort order is skipped by its parent's paint and hit walks and walked on its own.
/// </summary>
static class UiTree
{
    static readonly UiPainter painter = new();
    static int changes;

    /// <summary>
    /// Grows whenever something a placing reads may have changed: a rectangle, a layout, an element's
    /// local pose, a switch, a text's or an image's preferred size. Shared by every runtime in the
    /// process, so it only ever causes a placing too many.
    /// </summary>
    internal static uint Changes => (uint)Volatile.Read(ref changes);

    internal static void NoteChange() => Interlocked.Increment(ref changes);

    // Counts the placings, each rectangle keeping the last that placed it (UiRect.PlacedIn): an
    // element switched on or made since its canvas was placed is not painted until it is placed too.
    static uint placings;
    static uint painting;

    public static void Arrange(SceneObject canvas)
    {
        var placing = ++placings;
        LayoutParts(canvas, out var rect, out var layout);
        rect!.PlacedIn = placing;
        ArrangeChildren(canvas, rect, layout, placing);
    }

    static void ArrangeNode(SceneObject o, Vector2 parentSize, Vector2 parentPivot, uint placing)
    {
        LayoutParts(o, out var rect, out var layout);
        if (rect is null)
        {
            for (var i = 0; i < o.Transform.ChildCount; i++)
            {
                var child = o.Transform.GetChild(i).Object;
                if (child.IsOn) ArrangeNode(child, parentSize, parentPivot, placing);
            }
            return;
        }
        if (layout is { IsEnabledAndOn: true }) layout.FitOwnSize(rect);
        rect.Arrange(parentSize, parentPivot);
        rect.PlacedIn = placing;
        ArrangeChildren(o, rect, layout, placing);
    }

    static void ArrangeChildren(SceneObject o, UiRect rect, UiLayout? layout, uint placing)
    {
        if (layout is { IsEnabledAndOn: true }) layout.ArrangeChildren(rect);
        var size = rect.Size;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            var child = o.Transform.GetChild(i).Object;
            if (child.IsOn) ArrangeNode(child, size, rect.Pivot, placing);
        }
    }

    // The placing walk meets every element that is on: one look through an element's components finds
    // the first of each kind it asks for, as a lookup of each kind would.
    static void LayoutParts(SceneObject o, out UiRect? rect, out UiLayout? layout)
    {
        rect = null;
        layout = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is UiRect r) rect ??= r;
            else if (c is UiLayout l) layout ??= l;
        }
    }

    public static void Paint(UiCanvas canvas, DrawList list)
    {
        painter.Begin(list, canvas.Transform.WorldMatrix);
        var alpha = 1f;
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
            if (UiGroup.Of(t.Object) is { IsEnabledAndOn: true } g) alpha *= g.Alpha;
        var plan = canvas.PaintPlan;
        plan.Refresh(canvas.Object);
        // The drawing paints what the frame placed last, which may be a step behind the elements.
        painting = canvas.Rect.PlacedIn;
        try
        {
            PaintElement(plan, 0, alpha, start: true);
        }
        finally
        {
            // A graphic that failed mid-layer leaves no layer open for what is drawn after it.
            list.EndLayer();
        }
    }

    // Paints the planned element at an index and those below it; returns the index past them.
    static int PaintElement(UiPaintPlan plan, int at, float alpha, bool start)
    {
        var e = plan.Elements[at];
        var o = e.Object;
        if (!o.IsOnInTree) return e.End;
        SteeringParts(plan.Steering.Slice(e.FirstPart, e.PartCount), out var canvas, out var group, out var clip);
        if (!start && canvas is { OverrideSort: true, IsEnabledAndOn: true }) return e.End;
        if (group is { IsEnabledAndOn: true })
            alpha *= group.Alpha;
        if (alpha <= 0f) return e.End;
        // The first element seen through less than full opacity is painted whole into a layer, which
        // takes the opacity as one picture: the pieces below it hide one another as they do unfaded.
        // Groups further down fade their pieces within the layer. An element that paints one image
        // needs none: its quads lie side by side, and each faded on its own gives the same picture.
        var list = painter.List;
        var layer = alpha < 1f && !list.InLayer && list.Stencil == StencilMode.None && !IsOneImage(plan, at);
        if (layer)
        {
            list.BeginLayer(alpha);
            alpha = 1f;
        }
        if (clip is { IsEnabledAndOn: false }) clip = null;
        var saved = clip is null ? default : painter.PushClip(clip.Rect);
        foreach (var graphic in plan.Graphics.Slice(e.FirstGraphic, e.GraphicCount))
        {
            if (!graphic.IsEnabledAndOn || graphic.Rect.PlacedIn != painting) continue;
            painter.SetElement(o.Transform, alpha);
            graphic.Paint(painter);
        }
        for (var below = at + 1; below < e.End;) below = PaintElement(plan, below, alpha, start: false);
        if (clip is not null) painter.PopClip(saved);
        if (layer) list.EndLayer();
        return e.End;
    }

    // Whether the element and those below it hold at most one image that may paint: anything else, a
    // second graphic or a text, whose outline lies under its glyphs, has pieces over one another. A
    // graphic the walk would pass over still counts, which at worst keeps a layer that was not needed.
    static bool IsOneImage(UiPaintPlan plan, int at)
    {
        var images = 0;
        var elements = plan.Elements;
        for (var i = at; i < elements[at].End; i++)
        {
            var e = elements[i];
            if (!e.Object.IsOnInTree) continue;
            foreach (var graphic in plan.Graphics.Slice(e.FirstGraphic, e.GraphicCount))
                if (graphic.IsEnabledAndOn && (graphic is not UiImage || ++images > 1)) return false;
        }
        return true;
    }

    // The first of each kind that is not destroyed.
    static void SteeringParts(ReadOnlySpan<Component> steering, out UiCanvas? canvas, out UiGroup? group, out UiClip? clip)
    {
        canvas = null;
        group = null;
        clip = null;
        foreach (var c in steering)
        {
            if (c.IsDestroyed) continue;
            if (c is UiCanvas k) canvas ??= k;
            else if (c is UiGroup g) group ??= g;
            else if (c is UiClip l) clip ??= l;
        }
    }

    /// <summary>The topmost element under a world point that catches the pointer, or none.</summary>
    public static SceneObject? Hit(UiCanvas canvas, Vector2 world)
    {
        var plan = canvas.PaintPlan;
        plan.Refresh(canvas.Object);
        return HitElement(plan, 0, world, start: true);
    }

    static SceneObject? HitElement(UiPaintPlan plan, int at, Vector2 world, bool start)
    {
        var e = plan.Elements[at];
        var o = e.Object;
        if (!o.IsOnInTree) return null;
        SteeringParts(plan.Steering.Slice(e.FirstPart, e.PartCount), out var canvas, out var group, out var clip);
        if (!start && canvas is { OverrideSort: true, IsEnabledAndOn: true }) return null;
        if (group is { IsEnabledAndOn: true, BlocksPointer: false }) return null;
        if (clip is { IsEnabledAndOn: true } && !clip.Rect.Contains(world)) return null;
        for (var child = e.LastChild; child >= 0; child = plan.Elements[child].Previous)
        {
            var hit = HitElement(plan, child, world, start: false);
            if (hit is not null) return hit;
        }
        foreach (var g in plan.Graphics.Slice(e.FirstGraphic, e.GraphicCount))
            if (g is { HitTarget: true, IsEnabledAndOn: true } && g.Hits(world)) return o;
        return null;
    }
}
