namespace Brinehold.Engine;

/// <summary>
/// The rectangle of an interface element, in reference pixels of its canvas, y up. Its corners
/// follow anchors on the parent's rectangle (0..1 from the parent's bottom-left); with both anchors
/// at one point the element has a fixed <see cref="Size"/>, with them apart it stretches, and
/// <see cref="ExtraSize"/> adds to the stretch. <see cref="Offset"/> moves the pivot off the
/// anchors. The canvas places every rectangle once a frame before pointer events and before drawing.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    Vector2 offset, extraSize = new(100f, 100f);
    Vector2 parentSize;
    Vector2 parentPivot = new(0.5f);

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point the element turns and scales about, 0..1 across its own rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>The pivot's distance from the anchors' point, in pixels.</summary>
    public Vector2 Offset { get => offset; set => Set(ref offset, value); }

    /// <summary>Size beyond the span between the anchors; the whole size for anchors at one point.</summary>
    public Vector2 ExtraSize { get => extraSize; set => Set(ref extraSize, value); }

    /// <summary>The element's size in pixels, as last placed. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => SizeWithin(parentSize);
        set => ExtraSize = value - parentSize * (anchorMax - anchorMin);
    }

    /// <summary>The element's size inside a parent of the given size, which the canvas may not have placed yet.</summary>
    public Vector2 SizeWithin(Vector2 parentSize) => ExtraSize + parentSize * (anchorMax - anchorMin);

    /// <summary>Where the pivot stands in the parent's space, for a parent of the given size and pivot.</summary>
    public Vector2 PivotWithin(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var from = parentMin + anchorMin * parentSize;
        var to = parentMin + anchorMax * parentSize;
        return from + (to - from) * pivot + offset;
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>Bottom-left corner in the element's own space (the pivot is the origin).</summary>
    public Vector2 Min => -pivot * Size;

    /// <summary>Top-right corner in the element's own space.</summary>
    public Vector2 Max => (Vector2.One - pivot) * Size;

    public Vector2 Center => (Min + Max) * 0.5f;

    /// <summary>The canvas this element is drawn on; none outside any canvas.</summary>
    public UiCanvas? Canvas => GetInParent<UiCanvas>(includeInactive: true);

    /// <summary>Stretches over the parent, inset by the given pixels on each side.</summary>
    public UiRect Fill(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        ExtraSize = new Vector2(-(left + right), -(bottom + top));
        Offset = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Fixes the element at an anchor point of the parent with a size; the pivot defaults to that point.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        ExtraSize = size;
        Offset = offset;
        return this;
    }

    /// <summary>
    /// Whether a world point lies on the rectangle. One scaled to nothing on some axis (a panel popped
    /// shut) holds no point: its world matrix has no inverse to bring the point into it.
    /// </summary>
    public bool Contains(Vector2 world)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(world, Transform.Position.Z), inverse);
        return ContainsLocal(new Vector2(local.X, local.Y));
    }

    public bool ContainsLocal(Vector2 local)
    {
        var min = Min;
        var max = Max;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The world point at a place on the rectangle, 0..1 from its bottom-left.</summary>
    public Vector2 WorldPoint(Vector2 normalized) => Transform.PointToWorld(Min + (Max - Min) * normalized);

    public Vector2 WorldCenter => WorldPoint(new Vector2(0.5f));

    public Bounds WorldBounds => Bounds.Transformed(Min, Max, Transform.WorldMatrix);

    /// <summary>Sets the local position from the parent's rectangle; called top-down by the canvas.</summary>
    internal void Arrange(Vector2 parentSize, Vector2 parentPivot)
    {
        Set(ref this.parentSize, parentSize);
        Set(ref this.parentPivot, parentPivot);
        Rearrange();
    }

    /// <summary>Places again against the parent last seen, after <see cref="Offset"/> changed mid-frame.</summary>
    internal void Rearrange()
    {
        var at = PivotWithin(parentSize, parentPivot);
        var current = Transform.LocalPosition;
        if (current.X != at.X || current.Y != at.Y) Transform.LocalPosition = new Vector3(at, current.Z);
    }

    internal Vector2 ParentSize => parentSize;

    /// <summary>The canvas's placing that last placed this rectangle; none before the first.</summary>
    internal uint PlacedIn { get; set; }

    protected override void OnAttached() => Transform.PlacedByCanvas = true;

    // Compared bit for bit, so that even a zero that turns negative is placed again.
    static void Set(ref Vector2 field, Vector2 value)
    {
        var same = BitConverter.SingleToInt32Bits(field.X) == BitConverter.SingleToInt32Bits(value.X)
            && BitConverter.SingleToInt32Bits(field.Y) == BitConverter.SingleToInt32Bits(value.Y);
        field = value;
        if (!same) UiTree.NoteChange();
    }
}
