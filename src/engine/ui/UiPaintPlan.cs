using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>
/// A canvas's elements in the order its paint walk meets them, each with the components that steer
/// the paint and hit walks (canvases, groups, clips) and its graphics, found once and kept while the
/// tree keeps its shape. Only which objects and components there are is kept: switches, enabled
/// states, opacities, clips, poses and everything a graphic paints or hits are read afresh by each walk.
/// </summary>
sealed class UiPaintPlan
{
    /// <summary>
    /// An element: its steering parts and its graphics, each a stretch of <see cref="Steering"/> and
    /// <see cref="Graphics"/> in component order; the elements below it follow it, up to <see cref="End"/>.
    /// The hit walk goes through its children from <see cref="LastChild"/> back by <see cref="Previous"/>;
    /// -1 is none.
    /// </summary>
    internal readonly record struct Element(SceneObject Object, int FirstPart, int PartCount, int FirstGraphic, int GraphicCount, int End,
        int LastChild, int Previous);

    readonly List<Element> elements = [];
    readonly List<Component> steering = [];
    readonly List<UiGraphic> graphics = [];
    bool planned;
    uint plannedShape;

    internal ReadOnlySpan<Element> Elements => CollectionsMarshal.AsSpan(elements);

    internal ReadOnlySpan<Component> Steering => CollectionsMarshal.AsSpan(steering);

    internal ReadOnlySpan<UiGraphic> Graphics => CollectionsMarshal.AsSpan(graphics);

    /// <summary>Plans the tree under <paramref name="root"/> again if its shape changed since the last plan.</summary>
    internal void Refresh(SceneObject root)
    {
        var shape = root.ShapeVersion;
        if (planned && shape == plannedShape) return;
        elements.Clear();
        steering.Clear();
        graphics.Clear();
        Add(root, previous: -1);
        (planned, plannedShape) = (true, shape);
    }

    void Add(SceneObject o, int previous)
    {
        var at = elements.Count;
        elements.Add(default);
        var (firstPart, firstGraphic) = (steering.Count, graphics.Count);
        foreach (var c in o.Components)
        {
            if (c is UiGraphic g) graphics.Add(g);
            else if (c is UiCanvas or UiGroup or UiClip) steering.Add(c);
        }
        var (partCount, graphicCount) = (steering.Count - firstPart, graphics.Count - firstGraphic);
        var child = -1;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            var next = elements.Count;
            Add(o.Transform.GetChild(i).Object, child);
            child = next;
        }
        elements[at] = new Element(o, firstPart, partCount, firstGraphic, graphicCount, elements.Count, child, previous);
    }
}
