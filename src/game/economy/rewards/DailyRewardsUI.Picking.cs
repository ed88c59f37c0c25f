using System.Numerics;
using Brinehold.Engine;
using ZEM.AdThreadSafe;

namespace Logic;

// Picking a chest: the others vanish, the picked one moves to the middle, bounces, opens and counts up
// its coins; then OK grows in, and the double-coins button while a video is ready.
public sealed partial class DailyRewardsUI
{
    const float MoveSeconds = 0.5f;
    const float PunchSeconds = 1f;
    const float ButtonSeconds = 0.5f;
    const float OkDelay = 1f;
    static readonly Vector3 Punch = new(0.8f, 1.2f, 1f);

    IncrementValueAnimation? RewardCount => rewardCoinsText?.Get<IncrementValueAnimation>();

    public void OnChestClick(DailyReward chest, Action? callback)
    {
        if (pickedChest is not null || _canceled) return;
        pickedChest = chest;
        foreach (var other in rewards)
        {
            other.KillTween();
            if (!other.clicked) other.Object.SetOn(false);
        }
        if (chooseRewardText is not null) chooseRewardText.Enabled = false;
        if (rewardsLayoutGroup is not null) rewardsLayoutGroup.Enabled = false;
        MoveToMiddle(chest).OnDone(() =>
        {
            TweenUtilities.Instance.PunchScale(chest.Transform, Punch, PunchSeconds, false, null, () => OpenChest(chest));
            SetRewardCoins(chest);
        });
        bottomPanel?.SetOn(false);
        SoundMgr.instance?.ButtonPress();
        ChestClick.Raise();
        callback?.Invoke();
    }

    // A chest laid out on the screen is placed by its rectangle, which would put it straight back:
    // the rectangle's offset moves, by as much as the middle lies from it in the row.
    Tween MoveToMiddle(DailyReward chest)
    {
        var to = movePosition?.Position ?? chest.Transform.Position;
        if (chest.Get<UiRect>() is not { } rect || chest.Transform.Parent is not { } row)
            return chest.Transform.MoveTo(to, MoveSeconds).OwnedBy(this);
        var shift = row.PointToLocal(new Vector2(to.X, to.Y)) - row.PointToLocal(chest.Transform.Position2);
        return Tween.Value(rect.Offset, rect.Offset + shift, MoveSeconds, v => rect.Offset = v).OwnedBy(this);
    }

    void OpenChest(DailyReward chest)
    {
        CreateOpenParticle(chest.Transform.Position);
        // The open chest's picture shares the closed one's frame: swapped in place, it stands as large as the chest did.
        if (chest.image is { } image && GetRewardSprite(Calendar?.currentDailyData?.Day ?? -1) is { } opened) image.Sprite = opened;
        SoundMgr.instance?.BarrelDestroy();
    }

    void SetRewardCoins(DailyReward chest)
    {
        _rewardAmount = chest.RewardAmount;
        rewardCoinsText?.Object.SetOn(true);
        CountReward(0, _rewardAmount, () =>
        {
            ClosePanelListener(true);
            PlayRewardAnimation();
            ChestOpened.Raise();
        });
    }

    void CountReward(int from, int to, Action then)
    {
        if (RewardCount is { } count) count.StartIncrement(from, to, _coinsTextIncrementingAnimatonDuration, false, then);
        else
        {
            if (rewardCoinsText is not null) rewardCoinsText.Text = to.ToString(System.Globalization.CultureInfo.InvariantCulture);
            then();
        }
    }

    // The reward text's small animation, when it has one; closing is allowed when it ends.
    void PlayRewardAnimation()
    {
        if (rewardCoinsText?.Get<IDOAnimation>() is { } animation) animation.DOAnimation(() => canExit = true);
        else canExit = true;
    }

    void ClosePanelListener(bool scaleButtons)
    {
        if (darkBackground is not null) darkBackground.Interactable = true;
        if (scaleButtons)
        {
            if (okButton is not null)
            {
                okButton.Transform.LocalScale = Vector3.Zero;
                okButton.Interactable = true;
                ToggleOkButton(true);
                okButton.Transform.ScaleTo(1f, ButtonSeconds).Delayed(OkDelay).Eased(Ease.OutBack).OwnedBy(this).OnDone(() => canExit = true);
                okButton.Clicked.RemoveAll();
                okButton.Clicked.Add(OnOkClicked);
            }
            // Without a video the double-coins button gives up its place to OK.
            var video = Start_Admob.VideoReady;
            doubleCoinsButton?.Object.SetOn(video);
            if (doubleCoinsButton is not null && video)
            {
                doubleCoinsButton.Transform.LocalScale = Vector3.Zero;
                ToggleDoubleCoinsButton(true);
                doubleCoinsButton.Transform.ScaleTo(1f, ButtonSeconds).Eased(Ease.OutBack).OwnedBy(this);
            }
        }
        else if (doubleCoinsButton is not null)
        {
            doubleCoinsButton.Transform.LocalScale = Vector3.Zero;
            doubleCoinsButton.Interactable = false;
        }
        if (darkBackground is not null)
        {
            darkBackground.Clicked.RemoveAll();
            darkBackground.Clicked.Add(CloseWindow);
        }
    }

    void OnOkClicked()
    {
        CloseWindow();
        SoundMgr.instance?.ButtonPress();
    }

    public void OnDoubleCoins_Click()
    {
        if (pickedChest is null || hasDoubleCoinsPressed || _closing) return;
        AdRewarded.ShowRewardedAd(ProceedAd, AdClosed.Raise);
    }

    /// <summary>The video was watched: the shown amount doubles, and closing pays twice the chest's amount.</summary>
    void ProceedAd()
    {
        if (pickedChest is null || hasDoubleCoinsPressed || _closing) return;
        var amount = pickedChest.RewardAmount;
        canExit = false;
        hasDoubleCoinsPressed = true;
        SoundMgr.instance?.ButtonPress();
        if (doubleCoinsButton is not null)
        {
            doubleCoinsButton.Interactable = false;
            doubleCoinsButton.Transform.LocalScale = Vector3.Zero;
        }
        CountReward(amount, 2 * amount, () =>
        {
            ClosePanelListener(false);
            PlayRewardAnimation();
        });
        FirebaseEvents.Ads.LogCoinsMultiplierEarned(_rewardAmount, 2);
    }
}
