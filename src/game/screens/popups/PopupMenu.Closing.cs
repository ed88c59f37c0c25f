using Brinehold.Engine;

namespace Logic;

// Closing, the back key, and the touches on the pop-up's background, which battle input must not take.
public partial class PopupMenu : IUiPointerDown, IUiPointerUp
{
    bool _closing;
    bool _closed;

    /// <summary>Raises <see cref="OnClosing"/>, then lets the manager close the pop-up; once only.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        OnClosing?.Invoke();
        PopupMenuManager.instance?.ClosePopup(this);
    }

    /// <summary>
    /// Plays every tween effect of the pop-up backwards and closes when the longest has ended (the
    /// first found wins a tie); without effects it closes at once. A second call while it closes is
    /// ignored, so a button pressed twice closes once.
    /// </summary>
    public void ClosePopUp()
    {
        if (_closing) return;
        _closing = true;
        var effects = Object.GetAllInChildren<TweenEffectBase>();
        if (effects.Count == 0)
        {
            Close();
            return;
        }
        var longest = effects[0];
        foreach (var effect in effects)
        {
            effect.PlayReversed();
            if (effect.Duration > longest.Duration) longest = effect;
        }
        longest.onComplete.Add(Close);
    }

    /// <summary>The back key: only on the current pop-up, clicks the first shown of no, yes, ok; with none shown, closes it.</summary>
    public void CloseIfItCurrentPopUp()
    {
        var manager = PopupMenuManager.instance;
        if (manager is null || manager.currentPopup != this) return;
        foreach (var button in new[] { noButton, yesButton, okButton })
        {
            if (button is null || !button.Object.IsOnInTree) continue;
            button.Click();
            return;
        }
        manager.CloseCurrentPopup();
    }

    /// <summary>Marks the first touch that has just begun as the interface's, so battle input ignores it.</summary>
    public void MouseDown() => InitController.ClaimTouchForInterface();

    public void MouseUp() => InitController.SetInterfaceTouch(false);

    public void OnPointerDown(UiPointer pointer) => MouseDown();

    public void OnPointerUp(UiPointer pointer) => MouseUp();
}
