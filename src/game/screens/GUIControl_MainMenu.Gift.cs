using System.Globalization;
using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace View;

// The free gift: the button opens the gift panel when its level gate passes and the gift is due;
// a failing gate offers a video that unlocks it. Its text counts the wait down once a second.
public sealed partial class GUIControl_MainMenu
{
    /// <summary>Stored 1 once a rewarded video unlocked the free gift before its level; the gate reads it too.</summary>
    public const string FREE_GIFT_UNLOCK_KEY_WITH_ADS = "freeGiftUnlockAds";

    const string FreeGiftLockedTitle = "FREE GIFT IS LOCKED";
    const string FreeGiftLockedText =
        " <size=35>You need to reach level  </size><size=80><color=#2dce42>{0}</color></size><size=35> to unlock Free Gift</size>";

    public FreeGiftUI? freeGiftUI;
    public MaxUnlockedLevelValidation? _freeGiftValidaror;
    public UiText? freeGiftTimerText;

    /// <summary>Plays <see cref="_click"/> and <see cref="_lockClick"/>.</summary>
    public AudioEffectPlayer? _player;
    public AudioEffect? _click;
    public AudioEffect? _lockClick;

    public void OpenFreeGiftDialog()
    {
        if (_freeGiftValidaror is null || _freeGiftValidaror.Validate())
        {
            if (CanClickOnButton() && FreeGiftManager.instance is { } gifts && gifts.CanClaimFreeGift() && freeGiftUI.IsAlive() && !freeGiftUI.IsFreeGiftPanelOpen())
            {
                Play(_click);
                freeGiftUI.OpenPanel();
            }
            else
            {
                Utilities.InvokeSkipOneFrame(this, static () => UiInteractions.IsSystemEnabled = true);
                Refuse(freeGiftTimerText);
            }
            return;
        }
        Play(_click);
        var level = _freeGiftValidaror.Value.ToString(CultureInfo.InvariantCulture);
        OpenUnlockWithVideo(FreeGiftLockedTitle, string.Format(CultureInfo.InvariantCulture, FreeGiftLockedText, level), () =>
        {
            Runtime.Require.Store.SetInt(FREE_GIFT_UNLOCK_KEY_WITH_ADS, 1);
            if (_freeGiftValidaror.IsAlive()) _freeGiftValidaror.ValidateEvent();
        }, null);
    }

    void RefreshFreeGiftTimer()
    {
        if (freeGiftTimerText is null || FreeGiftManager.instance is not { } gifts) return;
        freeGiftTimerText.Text = gifts.CanClaimFreeGift() ? "Free Gift" : gifts.GetTime();
    }

    void Play(AudioEffect? effect)
    {
        if (_player.IsAlive() && effect is not null) _player.PlayEffect(effect);
    }

    // The shrug of a gift or wheel that is not ready: its wait's tag jumps as the lock clacks.
    const float RefusedPunch = 0.2f;
    const float RefusedSeconds = 0.4f;
    Tween refusal;

    /// <summary>A gift or wheel pressed before its time: the lock's clack, and the tag under it that shows the wait jumps.</summary>
    void Refuse(UiText? wait)
    {
        Play(_lockClick);
        if (wait?.Transform.Parent is not { } tag || refusal.IsPlaying) return;
        refusal = tag.PunchScale(new Vector3(RefusedPunch, RefusedPunch, 0f), RefusedSeconds, 4, 0.5f).Unscaled().OwnedBy(this);
    }

    /// <summary>
    /// The unlock-with-video pop-up: OK closes it; a watched video runs <paramref name="unlocked"/> and
    /// closes it; a video closed unrewarded runs <paramref name="skipped"/>. Closing waits for no screen change.
    /// </summary>
    void OpenUnlockWithVideo(string title, string text, Action unlocked, Action? skipped)
    {
        if (PopupMenuManager.instance is not { } popups) return;
        popups.OpenPopupUnlockWithAds(title, text, ClosePopupWhenStill, OnAdWatched: () =>
        {
            unlocked();
            ClosePopupWhenStill();
        }, OnAdClosed: skipped);
    }

    void ClosePopupWhenStill()
    {
        if (IsInAnimation()) return;
        PopupMenuManager.instance?.CloseCurrentPopup();
    }
}
