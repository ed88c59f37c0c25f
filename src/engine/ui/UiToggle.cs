namespace Brinehold.Engine;

/// <summary>
/// A switch. A click flips it; in a <see cref="UiToggleGroup"/> at most one member is on. It shows
/// its state by switching marks on and off and, when given, by the sprite of its target image.
/// </summary>
public sealed class UiToggle : UiSelectable, IUiClick
{
    bool isOn;
    UiToggleGroup? group;

    public BoundEvent<bool> Changed { get; } = new();

    /// <summary>Shown while the toggle is on (a check mark, a knob on the right).</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Shown while the toggle is off.</summary>
    public SceneObject? OffMark { get; set; }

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
        ShowMarks();
    }

    protected internal override void OnRemove() => group?.Leave(this);

    void Set(bool value, bool notify)
    {
        if (isOn == value) { ShowMarks(); return; }
        isOn = value;
        if (value) group?.TurnedOn(this);
        ShowMarks();
        if (notify) Changed.Raise(value);
    }

    void ShowMarks()
    {
        OnMark?.SetOn(isOn);
        OffMark?.SetOn(!isOn);
        if ((isOn ? OnSprite : OffSprite) is not { } sprite) return;
        if (Target is { } target) target.Sprite = sprite;
        SetNormalSprite(sprite);
    }
}
