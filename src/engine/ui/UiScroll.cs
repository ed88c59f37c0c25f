namespace Brinehold.Engine;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and by the mouse wheel. Let go, the
/// content glides on and slows (inertia); pulled past an edge it gives way and springs back
/// (elasticity), or stops at the edge when not elastic. The content must be a child of the
/// viewport; put a <see cref="UiClip"/> on the viewport to hide what lies outside it. Motion runs in
/// real time, so lists scroll while the game is paused.
/// </summary>
public sealed partial class UiScroll : Component, IUiPointerDown, IUiDragStart, IUiDrag, IUiDragEnd, IUiScroll
{
    Vector2 velocity, dragStartOffset, dragStartPointer, lastOffset;
    bool dragging;

    public UiRect? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when none is set.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Pull past the edges and spring back; otherwise the content stops at them.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Seconds the spring takes, roughly, to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels one notch of the wheel moves the content.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Content speed in pixels a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public BoundEvent<Vector2> Changed { get; } = new();

    UiRect View => Viewport ?? Object.Get<UiRect>() ?? Object.Add<UiRect>();

    public void OnPointerDown(UiPointer pointer) => velocity = Vector2.Zero;

    public void OnDragStart(UiPointer pointer)
    {
        if (Content is not { } content) return;
        dragging = true;
        velocity = Vector2.Zero;
        dragStartOffset = content.Offset;
        dragStartPointer = pointer.LocalPosition(View);
    }

    public void OnDrag(UiPointer pointer)
    {
        if (!dragging || Content is not { } content) return;
        var wanted = dragStartOffset + Axes(pointer.LocalPosition(View) - dragStartPointer);
        MoveTo(content, wanted);
        var over = Overflow(Vector2.Zero);
        if (over != Vector2.Zero)
        {
            if (Elastic) MoveTo(content, content.Offset + over - Rubber(over));
            else MoveTo(content, content.Offset + over);
        }
    }

    public void OnDragEnd(UiPointer pointer) => dragging = false;

    public void OnScroll(UiPointer pointer)
    {
        if (Content is not { } content) return;
        // Turning the wheel away from the user shows what lies above (or to the left).
        var step = pointer.Scroll * WheelStep;
        var delta = Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f);
        MoveTo(content, content.Offset + Axes(delta));
        MoveTo(content, content.Offset + Overflow(Vector2.Zero));
        velocity = Vector2.Zero;
    }

    Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    void MoveTo(UiRect content, Vector2 offset)
    {
        if (content.Offset == offset) return;
        content.Offset = offset;
        content.Rearrange();
    }

    // Gives way less the further the content is pulled: never more than a viewport's length.
    Vector2 Rubber(Vector2 over)
    {
        var size = View.Size;
        static float One(float o, float view) => view <= 0f ? 0f : (1f - 1f / (MathF.Abs(o) * 0.55f / view + 1f)) * view * MathF.Sign(o);
        return new Vector2(One(-over.X, size.X), One(-over.Y, size.Y)) * -1f;
    }
}
