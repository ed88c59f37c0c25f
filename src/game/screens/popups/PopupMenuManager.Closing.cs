using Brinehold.Engine;

namespace Logic;

// Closing. Only typed pop-ups are on the stack; closing the top one makes the one below current.
public sealed partial class PopupMenuManager
{
    /// <summary>
    /// Closes the current pop-up (popping it, and any destroyed entries above a live one, when it is
    /// the stack's top), then makes the stack's top current, if any. Entries destroyed meanwhile (with
    /// their scene, or by <see cref="ClosePopup"/>) are dropped rather than made current, so a dead
    /// top never hides the live pop-ups below it.
    /// </summary>
    public void CloseCurrentPopup()
    {
        if (currentPopup.IsAlive())
        {
            if (_curentPopUps.Count > 0 && _curentPopUps.Peek() == currentPopup)
            {
                while (_curentPopUps.TryPop(out var popped) && !popped.IsAlive()) { }
            }
            OnPopupClose?.Invoke();
            HasOpenPopupMenu = false;
            if (currentPopup.IsAlive()) currentPopup.Object.Destroy();
            currentPopup = null;
        }
        while (_curentPopUps.TryPeek(out var top) && !top.IsAlive()) _curentPopUps.Pop();
        if (_curentPopUps.Count > 0) currentPopup = _curentPopUps.Peek();
    }

    /// <summary>The current pop-up closes as <see cref="CloseCurrentPopup"/>; any other is only destroyed.</summary>
    public void ClosePopup(PopupMenu? menu)
    {
        if (!menu.IsAlive()) return;
        if (menu == currentPopup) CloseCurrentPopup();
        else menu.Object.Destroy();
    }

    /// <summary>For a close button: the stored no action, if any.</summary>
    public void OnClosePopup() => noCallback?.Invoke();
}
