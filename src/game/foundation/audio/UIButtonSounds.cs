using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Plays the button sound for an interface element: on its click, press or release while it is
/// interactable, or on its button's click event. By default the sound comes one frame after the
/// pointer event, from the manager that was current at the click.
/// </summary>
public sealed class UIButtonSounds : Component, IUiClick, IUiPointerDown, IUiPointerUp
{
    public bool _registerToButtonClick;
    public bool _onClick = true;
    public bool _onPress;
    public bool _onReleace;
    public bool _delayedSoundRegister = true;

    UiSelectable? _selectable;
    UiButton? _button;
    Action? playSound;

    /// <summary>An object without an interface element counts as interactable.</summary>
    bool IsInteractable => _selectable is null || _selectable.IsInteractable;

    protected override void OnWake()
    {
        _selectable = Get<UiSelectable>();
        if (!_registerToButtonClick) return;
        _button = Get<UiButton>();
        _button?.Clicked.Add(playSound ??= PlaySound);
    }

    protected override void OnRemove()
    {
        if (_button is not null && playSound is not null) _button.Clicked.Remove(playSound);
    }

    public void OnClick(UiPointer pointer)
    {
        if (_onClick && IsInteractable) PlaySound();
    }

    public void OnPointerDown(UiPointer pointer)
    {
        if (_onPress && IsInteractable) PlaySound();
    }

    public void OnPointerUp(UiPointer pointer)
    {
        if (_onReleace && IsInteractable) PlaySound();
    }

    // Bound by designers to other elements' events: they test only their own switch.
    public void OnClickSound()
    {
        if (_onClick) PlaySound();
    }

    public void OnButtonDownSound()
    {
        if (_onPress) PlaySound();
    }

    public void OnButtonUpSound()
    {
        if (_onReleace) PlaySound();
    }

    public void PlaySound()
    {
        if (SoundMgr.instance is not { } manager || !manager.IsAlive()) return;
        if (!_delayedSoundRegister)
        {
            manager.ButtonPress();
            return;
        }
        Utilities.InvokeSkipOneFrame(MainThreadDispatcher.Instance, () =>
        {
            if (manager.IsAlive()) manager.ButtonPress();
        });
    }
}
