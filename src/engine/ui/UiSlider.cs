namespace Brinehold.Engine;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, from left to right, set by pressing or
/// dragging along the element. It shows the value by stretching <see cref="FillRect"/> and placing
/// <see cref="HandleRect"/> on anchors, so both follow the slider's size.
/// </summary>
public sealed class UiSlider : UiSelectable, IUiDragStart, IUiDrag
{
    float value, min, max = 1f;

    public BoundEvent<float> Changed { get; } = new();

    /// <summary>Stretched from the left end to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public UiRect? HandleRect { get; set; }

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
        var (lo, hi) = (rect.Min.X, rect.Max.X);
        Normalized = Math.Clamp((local.X - lo) / (hi - lo), 0f, 1f);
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
        if (FillRect is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1f);
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(t, 0f);
            handle.AnchorMax = new Vector2(t, 1f);
        }
    }
}
