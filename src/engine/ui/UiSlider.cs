namespace Brinehold.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by pressing or dragging along the
/// element. It shows the value by stretching <see cref="FillRect"/> and placing <see cref="HandleRect"/>
/// on anchors, so both follow the slider's size.
/// </summary>
public sealed class UiSlider : UiSelectable, IUiDragStart, IUiDrag
{
    float value, min, max = 1f;

    public BoundEvent<float> Changed { get; } = new();

    /// <summary>Stretched from the start to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public UiRect? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public float Min { get => min; set { min = value; Set(this.value, notify: false); } }

    public float Max { get => max; set { max = value; Set(this.value, notify: false); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float Normalized
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + (max - min) * value;
    }

    public void SetWithoutNotify(float v) => Set(v, notify: false);

    protected internal override void OnWake()
    {
        base.OnWake();
        Show();
    }

    public override void OnPointerDown(UiPointer pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable) Follow(pointer);
    }

    public void OnDragStart(UiPointer pointer)
    {
        if (IsInteractable) Follow(pointer);
    }

    public void OnDrag(UiPointer pointer)
    {
        if (IsInteractable) Follow(pointer);
    }

    void Follow(UiPointer pointer)
    {
        if (Object.Get<UiRect>() is not { } rect) return;
        var local = pointer.LocalPosition(rect);
        var (lo, hi) = (rect.Min, rect.Max);
        var t = Direction switch
        {
            SliderDirection.RightToLeft => (hi.X - local.X) / (hi.X - lo.X),
            SliderDirection.BottomToTop => (local.Y - lo.Y) / (hi.Y - lo.Y),
            SliderDirection.TopToBottom => (hi.Y - local.Y) / (hi.Y - lo.Y),
            _ => (local.X - lo.X) / (hi.X - lo.X),
        };
        Normalized = Math.Clamp(t, 0f, 1f);
    }

    void Set(float v, bool notify)
    {
        var clamped = Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
        if (clamped == value) { Show(); return; }
        value = clamped;
        Show();
        if (notify) Changed.Raise(value);
    }

    void Show()
    {
        var t = Normalized;
        var (start, end) = Direction switch
        {
            SliderDirection.RightToLeft => (new Vector2(1f - t, 0f), new Vector2(1f, 1f)),
            SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, t)),
            SliderDirection.TopToBottom => (new Vector2(0f, 1f - t), Vector2.One),
            _ => (Vector2.Zero, new Vector2(t, 1f)),
        };
        if (FillRect is { } fill)
        {
            fill.AnchorMin = start;
            fill.AnchorMax = end;
        }
        if (HandleRect is { } handle)
        {
            var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
            var at = Direction switch
            {
                SliderDirection.RightToLeft => 1f - t,
                SliderDirection.TopToBottom => 1f - t,
                _ => t,
            };
            handle.AnchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handle.AnchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
