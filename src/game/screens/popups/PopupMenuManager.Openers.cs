using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The openers. Fixed pop-ups are never stacked: a request while one is current is dropped. Typed
// pop-ups stack on top of whatever is shown.
public sealed partial class PopupMenuManager
{
    /// <summary>Seconds after which a new pop-up's world rotation is cleared, in real time.</summary>
    const float StraightenDelay = 0.05f;

    /// <summary>Reference pixels above its place that the rate-us dialog starts from.</summary>
    const float RateUsDrop = 1000f;

    /// <summary>A yes-and-no pop-up under the default parent.</summary>
    public void OpenPopup(string? titleText, string? descriptionText, Action? onYesCallback, Action? onNoCallback, float scale = 1f, bool swapButtonsYesNoPositions = false, bool flipUi = false)
    {
        if (currentPopup.IsAlive()) return;
        var popup = CreatePopup(null, scale, isRewardPanel: false, withNumber: false, isUnlockWithAds: false);
        if (popup is null) return;
        yesCallback = onYesCallback;
        noCallback = onNoCallback;
        popup.Init(titleText, descriptionText, onYesCallback, onNoCallback);
        Finish(popup, swapButtonsYesNoPositions, flipUi);
    }

    /// <summary>An ok pop-up under <paramref name="parent"/>, or the default parent.</summary>
    public void OpenPopup(string? titleText, string? descriptionText, Action? onOKCallback, float scale = 1f, Transform? parent = null, bool swapButtonsYesNoPositions = false, bool flipUi = false)
    {
        if (currentPopup.IsAlive()) return;
        var popup = CreatePopup(parent, scale, isRewardPanel: false, withNumber: false, isUnlockWithAds: false);
        if (popup is null) return;
        okCallback = onOKCallback;
        popup.Init(titleText, descriptionText, onOKCallback);
        Finish(popup, swapButtonsYesNoPositions, flipUi);
    }

    /// <summary>An ok pop-up that also offers a video, whose button shows only while one is loaded.</summary>
    public void OpenPopupUnlockWithAds(string? titleText, string? descriptionText, Action? onOKCallback, float scale = 1f, Transform? parent = null,
        bool swapButtonsYesNoPositions = false, bool flipUi = false, Action? OnAdWatched = null, Action? OnAdClosed = null)
    {
        if (currentPopup.IsAlive()) return;
        var popup = CreatePopup(parent, scale, isRewardPanel: false, withNumber: false, isUnlockWithAds: true);
        if (popup is null) return;
        okCallback = onOKCallback;
        popup.Init(titleText, descriptionText, onOKCallback, OnAdWatched, OnAdClosed);
        Finish(popup, swapButtonsYesNoPositions, flipUi);
    }

    /// <summary>A reward message with an ok button.</summary>
    public void OpenRewardPopup(string? titleText, string? descriptionText, Action? onOKCallback, float scale = 1f, Transform? parent = null)
    {
        if (currentPopup.IsAlive()) return;
        var popup = CreatePopup(parent, scale, isRewardPanel: true, withNumber: false, isUnlockWithAds: false);
        if (popup is null) return;
        okCallback = onOKCallback;
        popup.Init(titleText, descriptionText, onOKCallback);
    }

    /// <summary>An error message whose ok closes it; its parent and scale depend on the scene.</summary>
    public void OpenErrorPopup(string? titleText, string? descriptionText)
    {
        if (currentPopup.IsAlive()) return;
        var (parent, scale) = ErrorPlace();
        OpenPopup(titleText, descriptionText, CloseCurrentPopup, scale, parent);
    }

    /// <summary>
    /// The rate-us dialog: made under the main canvas 1000 px above its place and slid down onto it.
    /// Yes opens the store's rating page; either answer marks the game rated and closes the dialog.
    /// </summary>
    public void OpenRateUsPopup()
    {
        if (currentPopup.IsAlive() || rateUsPopupPrefab is null) return;
        var canvas = ReferencesHolder.Instance?.mainCanvas?.Transform;
        var popup = rateUsPopupPrefab.Spawn(canvas);
        currentPopup = popup;
        _parent = canvas;
        if (popup.Get<UiRect>() is { } rect) rect.Offset = new Vector2(0f, RateUsDrop);
        else popup.Transform.LocalPosition = new Vector3(0f, RateUsDrop, 0f);
        HasOpenPopupMenu = true;
        popup.SetCanvas();
        popup.InitRateUs(RateYes, RateNo, canvas?.Position ?? Vector3.Zero);
    }

    void RateYes()
    {
        CloseCurrentPopup();
        if (InitController.instance.IsAlive())
        {
            InitController.instance.RateUsLink();
            InitController.instance.AppRated();
        }
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.ButtonPress();
    }

    void RateNo()
    {
        if (InitController.instance.IsAlive()) InitController.instance.AppRated();
        CloseCurrentPopup();
    }

    /// <summary>
    /// Instantiates a typed pop-up, pushes it on the stack and makes it current, whatever is shown:
    /// typed pop-ups stack. The caller fills it through its setters.
    /// </summary>
    public T? OpenCustomPopUp<T>(Template<T>? template, float scale = 1f) where T : PopupMenu
    {
        if (template is null)
        {
            Log.Warning("A typed pop-up was asked for without a template.");
            return null;
        }
        var popup = Make(template, _parent is { Object.IsDestroyed: false } ? _parent : FindPopUpParent(), scale);
        _curentPopUps.Push(popup);
        return popup;
    }

    /// <summary>Picks the fixed template and makes it current under the parent (the default one when none).</summary>
    PopupMenu? CreatePopup(Transform? parent, float scale, bool isRewardPanel, bool withNumber, bool isUnlockWithAds)
    {
        var template = isUnlockWithAds ? unlockWithAdsPopupPrefab
            : !isRewardPanel ? popupPrefab
            : withNumber ? rewardWithNumberPopupPrefab
            : rewardPopupPrefab;
        if (template is null)
        {
            Log.Warning("A pop-up was asked for whose template is not set.");
            return null;
        }
        return Make(template, parent ?? FindPopUpParent(), scale);
    }

    /// <summary>
    /// Spawns the pop-up as the current one and scales it. Its world x sign follows
    /// <see cref="GetHaandDir"/>: in the right-handed battle the pop-up is mirrored in the world, which
    /// reads the right way round through the mirrored camera. A parent that is mirrored already (the
    /// battle's canvas flips itself back) leaves the pop-up's own x scale positive.
    /// </summary>
    T Make<T>(Template<T> template, Transform? parent, float scale) where T : PopupMenu
    {
        var popup = template.Spawn(parent);
        currentPopup = popup;
        var sign = GetHaandDir() * (parent is not null && parent.IsMirrored ? -1f : 1f);
        if (scale != 1f || sign < 0f)
        {
            var s = popup.Transform.LocalScale;
            popup.Transform.LocalScale = new Vector3(s.X * scale * sign, s.Y * scale, s.Z * scale);
            // The panel is made smaller, not the backdrop: a veil of the pop-up's size would dim a box
            // in the middle of the screen and let taps around it reach the screen below.
            if (scale > 0f && popup.veil is { } veil) veil.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
        }
        Utilities.InvokeDelayedUnscaled(this, Straighten, StraightenDelay);
        HasOpenPopupMenu = true;
        return popup;
    }

    void Straighten()
    {
        if (currentPopup.IsAlive()) currentPopup.Transform.Rotation = Quaternion.Identity;
    }

    static void Finish(PopupMenu popup, bool swapButtonsYesNoPositions, bool flipUi)
    {
        if (swapButtonsYesNoPositions) popup.SwapButtonsYesNoPositions();
        if (flipUi) popup.Object.Add<FlipUIElement>();
    }

    /// <summary>
    /// In the main menu: on the shop's own screen at 1 while the shop is open, over the main canvas at
    /// 0.7 otherwise, and under the default parent at 1 in a menu without a shop; in any other scene
    /// over the main canvas at 0.8.
    /// </summary>
    (Transform? Parent, float Scale) ErrorPlace()
    {
        var main = ReferencesHolder.Instance?.mainCanvas?.Transform;
        if (!IsMenuScene()) return (main, 0.8f);
        if (Runtime.Require.Scenes.Active.Find<ShopControl>() is not { } shop) return (FindPopUpParent(), 1f);
        return shop.IsInShop() ? (shop.shopCanvas!.Transform, 1f) : (main, 0.7f);
    }
}
