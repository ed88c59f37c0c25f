namespace Brinehold.Engine;

public enum UiState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

public enum UiTransition
{
    None,

    /// <summary>The target image is tinted by the state's colour.</summary>
    Tint,

    /// <summary>The target image shows the state's sprite; a missing one keeps the normal sprite.</summary>
    Swap,
}

/// <summary>
/// A control that reacts to the pointer: it shows hover and press on a target image and can be
/// switched off, by itself or by a group above it. Buttons, toggles and sliders build on it.
/// </summary>
public abstract class UiSelectable : Component, IUiPointerDown, IUiPointerUp, IUiPointerEnter, IUiPointerExit
{
    int hovering;
    bool pressed;
    Sprite? normalSprite;
    UiState shown = (UiState)(-1);

    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the state; this object's image when none is set.</summary>
    public UiImage? Target { get; set; }

    public UiTransition Transition { get; set; } = UiTransition.Tint;

    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(1.08f, 1.08f, 1.08f);
    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledColor { get; set; } = new(0.62f, 0.62f, 0.68f);

    public Sprite? HoverSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Interactable here and not switched off by any group above.</summary>
    public bool IsInteractable => Interactable && UiGroup.AllowsInteraction(Object);

    /// <summary>
    /// What the control shows: disabled when it or a group above is switched off; at rest while a group
    /// only holds it (see <see cref="UiGroup.HoldsLook"/>), as it takes no press then.
    /// </summary>
    public UiState State =>
        !Interactable || UiGroup.Disables(Object) ? UiState.Disabled
        : !IsInteractable ? UiState.Normal
        : pressed && hovering > 0 ? UiState.Pressed : hovering > 0 ? UiState.Hover : UiState.Normal;

    protected bool IsPressed => pressed;

    protected internal override void OnWake()
    {
        Target ??= Object.Get<UiImage>();
        normalSprite = Target?.Sprite;
    }

    protected internal override void OnDisable()
    {
        hovering = 0;
        pressed = false;
        Show();
    }

    // A group above may switch interaction off at any time, so the shown state is checked every frame.
    protected internal override void OnLateTick() => Show();

    public virtual void OnPointerDown(UiPointer pointer)
    {
        pressed = IsInteractable;
        Show();
    }

    public virtual void OnPointerUp(UiPointer pointer)
    {
        pressed = false;
        Show();
    }

    public void OnPointerEnter(UiPointer pointer)
    {
        hovering++;
        Show();
    }

    public void OnPointerExit(UiPointer pointer)
    {
        hovering = Math.Max(0, hovering - 1);
        Show();
    }

    /// <summary>Keeps the sprite a state swap returns to after this is set on the target.</summary>
    public void SetNormalSprite(Sprite? sprite)
    {
        normalSprite = sprite;
        shown = (UiState)(-1);
        Show();
    }

    void Show()
    {
        var state = State;
        if (state == shown || Target is not { } target) return;
        shown = state;
        switch (Transition)
        {
            case UiTransition.Tint:
                target.Tint = state switch
                {
                    UiState.Hover => HoverColor,
                    UiState.Pressed => PressedColor,
                    UiState.Disabled => DisabledColor,
                    _ => NormalColor,
                };
                break;
            case UiTransition.Swap:
                target.Sprite = state switch
                {
                    UiState.Hover => HoverSprite,
                    UiState.Pressed => PressedSprite,
                    UiState.Disabled => DisabledSprite,
                    _ => null,
                } ?? normalSprite;
                break;
        }
    }
}
