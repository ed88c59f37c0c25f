using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Opens, tracks and closes the modal pop-ups of every scene and shows the battle's toasts. At most
/// one pop-up is current: fixed openers drop a request while one is, and typed pop-ups stack, so
/// closing the top one makes the one below current again. One instance for the whole run.
/// </summary>
public sealed partial class PopupMenuManager : KeptComponent<PopupMenuManager>
{
    /// <summary>The typed pop-ups other screens open through <see cref="OpenCustomPopUp{T}"/>.</summary>
    public sealed class PopUpsContainer
    {
        public Template<PopupMenu>? SimplePopupPrefab;
        public Template<RewardedPopUp>? RewardsPopupPrefab;
    }

    public static PopupMenuManager? instance => Kept;

    protected override bool SpareRemovesObject => false;

    /// <summary>The pop-up that the back key, closing and the one-at-a-time rule refer to.</summary>
    public PopupMenu? currentPopup;

    public Template<PopupMenu>? popupPrefab;
    public Template<PopupMenu>? unlockWithAdsPopupPrefab;
    public Template<PopupMenu>? rewardPopupPrefab;
    public Template<PopupMenu>? rewardWithNumberPopupPrefab;
    public Template<PopupMenu>? rateUsPopupPrefab;
    public Template<Toast>? toastPrefab;

    public PopUpsContainer _popUps = new();

    /// <summary>Parent of the typed pop-ups when set; the rate-us opener sets it to the main canvas.</summary>
    public Transform? _parent;

    public Action? yesCallback;
    public Action? noCallback;
    public Action? okCallback;

    readonly Stack<PopupMenu> _curentPopUps = new();
    Toast? _currentToast;

    /// <summary>Raised each time the current pop-up closes.</summary>
    public static event Action? OnPopupClose;

    public PopUpsContainer PopUpPrefabs => _popUps;

    /// <summary>From any creation to the next close of the current pop-up; the battle reads it before pausing on focus loss.</summary>
    public bool HasOpenPopupMenu { get; private set; }

    /// <summary>The last toast made, while it is still shown.</summary>
    public Toast? currentToast => _currentToast.IsAlive() ? _currentToast : null;

    /// <summary>In the battle the in-game menu's pop-up parent; elsewhere the main canvas.</summary>
    public Transform? FindPopUpParent()
    {
        if (DRU_ScenesLoader.InGameScene) return GameMenuControl.instance.IsAlive() ? GameMenuControl.instance.messagesParent : null;
        return ReferencesHolder.Instance?.mainCanvas?.Transform;
    }

    /// <summary>-1 in the battle played right-handed, whose camera is mirrored; else 1.</summary>
    public float GetHaandDir() =>
        DRU_ScenesLoader.InGameScene && NewDataController.IsRightHanded ? -1f : 1f;

    /// <summary>Sets both corner offsets of the current pop-up's rectangle.</summary>
    public void SetCurrentPopupPosition(System.Numerics.Vector2 offsetMin, System.Numerics.Vector2 offsetMax)
    {
        if (!currentPopup.IsAlive() || currentPopup.Get<UiRect>() is not { } rect) return;
        // Corners offset from their anchors: the size spans them, the pivot sits between them.
        rect.ExtraSize = offsetMax - offsetMin;
        rect.Offset = offsetMin + (offsetMax - offsetMin) * rect.Pivot;
    }

    static bool IsMenuScene() => DRU_ScenesLoader.Instance.IsAlive() && DRU_ScenesLoader.Instance.IsMenuScene();
}
