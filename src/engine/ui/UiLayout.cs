namespace Brinehold.Engine;

public enum UiLayoutKind
{
    Horizontal,
    Vertical,
    Grid,
}

/// <summary>Space inside a layout's rectangle, in pixels.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public UiPadding(float all) : this(all, all, all) { }

    public UiPadding(float horizontal, float vertical, float _ = 0f) : this(horizontal, vertical, horizontal, vertical) { }

    public float Width => Left + Right;
    public float Height => Top + Bottom;
}

/// <summary>
/// Places its active children in a row, a column or a grid, top-left first in sibling order.
/// Inactive children are skipped. A layout that is switched off leaves its children where it last
/// put them. With <see cref="ControlWidth"/> or <see cref="ControlHeight"/> it also sizes them (to
/// what their content prefers, or to fill with the expand switches); with the fit switches it sizes
/// its own rectangle to its children, as a scroll list's content does.
/// </summary>
public sealed partial class UiLayout : Component
{
    readonly List<UiRect> children = [];

    public UiLayoutKind Kind { get; set => Changed(ref field, value); } = UiLayoutKind.Vertical;

    public UiPadding Padding { get; set => Changed(ref field, value); }

    /// <summary>Gap between neighbours: x between columns, y between rows.</summary>
    public Vector2 Spacing { get; set => Changed(ref field, value); }

    public HorizontalAlign HorizontalAlign { get; set => Changed(ref field, value); }

    public VerticalAlign VerticalAlign { get; set => Changed(ref field, value); }

    /// <summary>Both alignments as one value.</summary>
    public UiAlignment Alignment
    {
        get => new(VerticalAlign, HorizontalAlign);
        set => (VerticalAlign, HorizontalAlign) = (value.Vertical, value.Horizontal);
    }

    public bool ControlWidth { get; set => Changed(ref field, value); }

    public bool ControlHeight { get; set => Changed(ref field, value); }

    /// <summary>Children share out the spare width (in a row) or take the whole width (in a column).</summary>
    public bool ExpandWidth { get; set => Changed(ref field, value); }

    public bool ExpandHeight { get; set => Changed(ref field, value); }

    /// <summary>Size of every cell of a grid.</summary>
    public Vector2 CellSize { get; set => Changed(ref field, value); } = new(100f, 100f);

    /// <summary>Columns of a grid; 0 puts as many in a row as fit.</summary>
    public int Columns { get; set => Changed(ref field, value); }

    /// <summary>Sets the layout's own width to its children's.</summary>
    public bool FitWidth { get; set => Changed(ref field, value); }

    public bool FitHeight { get; set => Changed(ref field, value); }

    /// <summary>Rows and columns place each child by its size times its local scale, so scaled children stay a gap apart.</summary>
    public bool UseChildScale { get; set => Changed(ref field, value); }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UiTree.NoteChange();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UiTree.NoteChange();
    }

    // Every setting is read by the canvas's placing, which runs again after any of them is set.
    static void Changed<T>(ref T field, T value)
    {
        field = value;
        UiTree.NoteChange();
    }

    /// <summary>The size this layout's children need, padding included.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var rect = Object.Get<UiRect>();
            Gather();
            return Needed(rect?.Size.X ?? 0f);
        }
    }

    internal void FitOwnSize(UiRect rect)
    {
        if (!FitWidth && !FitHeight) return;
        Gather();
        var needed = Needed(rect.Size.X);
        var size = rect.Size;
        rect.Size = new Vector2(FitWidth ? needed.X : size.X, FitHeight ? needed.Y : size.Y);
    }

    void Gather()
    {
        children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (!child.IsOn || child.Get<UiRect>() is not { } r) continue;
            children.Add(r);
        }
    }

    /// <summary>What a child would like to be: its layout's or content's preferred size where this layout sizes it, else its size.</summary>
    Vector2 Wanted(UiRect child)
    {
        var size = child.Size;
        if (ControlWidth || ControlHeight)
        {
            var preferred = Preferred(child) ?? size;
            size = new Vector2(ControlWidth ? preferred.X : size.X, ControlHeight ? preferred.Y : size.Y);
        }
        return size * SeenScale(child);
    }

    /// <summary>How much larger than its rectangle a child is seen: its local scale when the layout heeds it, else 1.</summary>
    Vector2 SeenScale(UiRect child)
    {
        if (!UseChildScale) return Vector2.One;
        var s = child.Transform.LocalScale;
        // A child scaled to nothing still takes no room, without dividing by zero when it is sized.
        return new Vector2(MathF.Max(MathF.Abs(s.X), 1e-4f), MathF.Max(MathF.Abs(s.Y), 1e-4f));
    }

    static Vector2? Preferred(UiRect child)
    {
        if (child.Object.Get<UiLayout>() is { IsEnabledAndOn: true } nested) return nested.PreferredSize;
        var components = child.Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic g && g.PreferredSize is { } p) return p;
        return null;
    }

    int GridColumns(float width)
    {
        if (Columns > 0) return Columns;
        var room = width - Padding.Width + Spacing.X;
        return Math.Max(1, (int)MathF.Floor(room / (CellSize.X + Spacing.X)));
    }

    Vector2 Needed(float width)
    {
        var n = children.Count;
        if (Kind == UiLayoutKind.Grid)
        {
            var columns = Math.Min(GridColumns(width), Math.Max(1, n));
            var rows = n == 0 ? 0 : (n + columns - 1) / columns;
            return new Vector2(
                Padding.Width + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
                Padding.Height + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
        float along = 0f, across = 0f;
        var horizontal = Kind == UiLayoutKind.Horizontal;
        foreach (var child in children)
        {
            var w = Wanted(child);
            along += horizontal ? w.X : w.Y;
            across = MathF.Max(across, horizontal ? w.Y : w.X);
        }
        along += Math.Max(0, n - 1) * (horizontal ? Spacing.X : Spacing.Y);
        return horizontal
            ? new Vector2(along + Padding.Width, across + Padding.Height)
            : new Vector2(across + Padding.Width, along + Padding.Height);
    }
}
