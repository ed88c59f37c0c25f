namespace Brinehold.Engine;

/// <summary>
/// A switch. A click flips it; in a <see cref="UiToggleGroup"/> at most one member is on. It shows
/// its state, when given a sprite for it, by the sprite of its target image.
/// </summary>
public sealed class UiToggle : UiSelectable, IUiClick
{
    bool isOn;
    UiToggleGroup? group;

    public BoundEvent<bool> Changed { get; } = new();

    /// <summary>Sprites the target image shows for each state; none keeps the image's own.</summary>
    public Sprite? OnSprite { get; set; }
    public Sprite? OffSprite { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public UiToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            group?.Join(this);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void OnClick(UiPointer pointer)
    {
        if (!IsEnabledAndOn || !IsInteractable) return;
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    protected internal override void OnWake()
    {
        base.OnWake();
        group?.Join(this);
        ShowState();
    }

    protected internal override void OnRemove() => group?.Leave(this);

    void Set(bool value, bool notify)
    {
        if (isOn == value) { ShowState(); return; }
        isOn = value;
        if (value) group?.TurnedOn(this);
        ShowState();
        if (notify) Changed.Raise(value);
    }

    void ShowState()
    {
        if ((isOn ? OnSprite : OffSprite) is not { } sprite) return;
        if (Target is { } target) target.Sprite = sprite;
        SetNormalSprite(sprite);
    }
}
