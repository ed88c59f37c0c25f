using Brinehold.Engine;

namespace Logic;

// Toasts: short sliding messages of the battle scene.
public sealed partial class PopupMenuManager
{
    /// <summary>Seconds, of game time, a toast waits when one was made already.</summary>
    public const float ToastQueueDelay = 4.25f;

    /// <summary>Shows the message now when no toast is shown, else 4.25 s later (without looking again).</summary>
    public void CreateToast(string message)
    {
        if (currentToast is null) MakeToast(message);
        else Utilities.InvokeDelayed(this, () => MakeToast(message), ToastQueueDelay);
    }

    /// <summary>Only in the battle: a toast under the in-game menu's message panel; it places and slides itself.</summary>
    void MakeToast(string message)
    {
        if (!DRU_ScenesLoader.InGameScene || toastPrefab is null) return;
        var parent = GameMenuControl.instance.IsAlive() ? GameMenuControl.instance.messagesPanel : null;
        var toast = toastPrefab.Spawn(parent);
        _currentToast = toast;
        toast.SetMessage(message);
    }
}
