using System.Globalization;
using System.Numerics;
using Brinehold.Engine;
using ZEM.AdThreadSafe;
using ZEM.Offers;

namespace Logic;

// The end screen's rewarded video: it doubles the battle's coins, or adds a fixed bonus when they are
// few. The coins it adds are paid once: when the end screen is left, or at the latest when the game
// quits there. Once it has paid, its buttons stay hidden for this end screen.
public sealed partial class GameMenuControl
{
    const float ButtonPopSeconds = 0.3f;

    /// <summary>The watch-video buttons of the win and the lose panel.</summary>
    public SceneObject? winWatchAdButton;
    public SceneObject? gameOverWatchAdButton;
    /// <summary>The texts that say what the video pays.</summary>
    public UiText?[] adCoinsValueTexts = [];

    /// <summary>The "×2" seals on the watch-video buttons: shown while the video doubles the coins, hidden for the fixed bonus.</summary>
    public SceneObject?[] doublingSeals = [];

    /// <summary>Raised once the battle's coins have counted up after a reward.</summary>
    public BoundEvent OnCoinsDoublingAdRewardRecieved { get; } = new();

    /// <summary>The video doubles the coins; otherwise it pays the fixed bonus.</summary>
    public bool canDoubleCoins;

    bool _videoRewardEarned;

    /// <summary>The watch-video buttons show exactly when a video is ready, and never again once one has paid.</summary>
    public void CheckForAvailableAds()
    {
        Log.Info("======проверка на загруженыый ревард");
        var shown = !_videoRewardEarned && Start_Admob.VideoReady;
        foreach (var button in WatchAdButtons)
        {
            // A pop still running would undo this when it ends.
            button.Transform.StopTweens();
            if (shown) button.Transform.LocalScale = Vector3.One;
            button.SetOn(shown);
        }
    }

    public void ToggleRewardedVideoButton()
    {
        if (Start_Admob.VideoReady && !_videoRewardEarned) ToggleOn();
        else ToggleOff();
    }

    /// <summary>The buttons pop up, offering twice the battle's coins when they reach the doubling threshold, else the fixed bonus.</summary>
    public void ToggleOn()
    {
        foreach (var button in WatchAdButtons) PopUp(button, true);
        var coins = GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.oneGameCoins : 0f;
        var (threshold, bonus) = VideoCoins;
        canDoubleCoins = coins >= threshold;
        var offer = canDoubleCoins ? ((int)(coins * 2f)).ToString(CultureInfo.InvariantCulture) : "+" + bonus.ToString(CultureInfo.InvariantCulture);
        foreach (var text in adCoinsValueTexts)
            if (text.IsAlive()) text.Text = offer;
        foreach (var seal in doublingSeals)
            if (seal.IsAlive()) seal.SetOn(canDoubleCoins);
        if (canDoubleCoins) FirebaseEvents.Ads.LogCoinsMultiplierAdProposedToUser((int)coins, 2f, _isLevelSuccesCompleted);
        else FirebaseEvents.Ads.LogRewardedAdProposedToUser(bonus);
    }

    public void ToggleOff()
    {
        foreach (var button in WatchAdButtons) PopUp(button, false);
    }

    /// <summary>A watch-video button: the video, and input held off until it has closed.</summary>
    public void MoreCoins()
    {
        if (isExitting || _videoRewardEarned) return;
        Log.Info("======1с__скрыли кнопку");
        UiInteractions.IsSystemEnabled = false;
        ToggleOff();
        if (!Start_Admob.Instance.IsAlive())
        {
            VideoClosedOnEndScreen();
            return;
        }
        AdRewarded.ShowRewardedAd(Popup_ReceivedRewardedCoins, VideoClosedOnEndScreen);
    }

    void VideoClosedOnEndScreen()
    {
        CheckForAvailableAds();
        Log.Info("======1b__скрыли кнопку");
        UiInteractions.IsSystemEnabled = true;
    }

    /// <summary>The reward, as if a video had been watched (a debug button).</summary>
    public void MoreCoinsWithoutAdDebug()
    {
        Popup_ReceivedRewardedCoins();
        ToggleOff();
    }

    /// <summary>The video has paid: the coins are added, the buttons go, and a pop-up confirms the gain.</summary>
    public void Popup_ReceivedRewardedCoins()
    {
        if (_videoRewardEarned) return;
        var start = GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.oneGameCoins : 0f;
        RewardCoinsAfterVideo();
        Log.Info("======0_скрыли кнопку");
        _videoRewardEarned = true;
        foreach (var button in WatchAdButtons)
        {
            button.Transform.StopTweens();
            button.SetOn(false);
        }
        var text = canDoubleCoins ? Strings.DOUBLE_COINS : Strings.REWARD_COINS;
        if (PopupMenuManager.instance.IsAlive()) PopupMenuManager.instance.OpenRewardPopup(Strings.REWARD_TITLE, text, () => CloseCurrentPopup(start), 1f, messagesParent);
        else CloseCurrentPopup(start);
    }

    public void RewardCoinsAfterVideo()
    {
        var battle = GlobalLogic.instance;
        var coins = battle.IsAlive() ? battle.oneGameCoins : 0f;
        if (canDoubleCoins)
        {
            FirebaseEvents.Ads.LogCoinsMultiplierRewardEarned((int)coins, 2f, _isLevelSuccesCompleted);
            GameStatistics.Instance.AdsStats.TotalWatchAdCoinMultiplier.Value++;
            addedCoins = (int)coins;
            if (battle.IsAlive()) battle.oneGameCoins = coins * 2f;
            return;
        }
        var bonus = VideoCoins.Bonus;
        FirebaseEvents.Ads.LogRewardEarned(bonus);
        if (battle.IsAlive()) battle.oneGameCoins = coins + bonus;
        addedCoins = bonus;
    }

    /// <summary>The pop-up's ok: the battle's coins count up to their new amount with input held off.</summary>
    public void CloseCurrentPopup(float startCoins)
    {
        ToggleDisableInteractionsImage(true);
        if (PopupMenuManager.instance.IsAlive()) PopupMenuManager.instance.CloseCurrentPopup();
        AnimateOneGameCoins(startCoins);
    }

    /// <summary>The battle's coins count up to their new amount, and the wallet beside them to the balance they will make.</summary>
    public void AnimateOneGameCoins(float startCoins)
    {
        var to = GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.oneGameCoins : startCoins;
        CountWalletToAddedCoins();
        CountText(_currentOneGameCoins, (int)startCoins, (int)to, _coinsTextAnimationDuration, () =>
        {
            // The text's own small animation closes the count; without one, it ends here.
            if (_currentOneGameCoins?.Object.Components.OfType<IDOAnimation>().FirstOrDefault() is { } flourish)
                flourish.DOAnimation(CountedUp);
            else CountedUp();
        });
    }

    void CountedUp()
    {
        ToggleDisableInteractionsImage(false);
        OnCoinsDoublingAdRewardRecieved.Raise();
    }

    static (int Threshold, int Bonus) VideoCoins =>
        GameBalance.TryGetData(out var balance) ? (balance.MINIMUM_COINS_NEEDED_FOR_DOUBLE_UP_COINS, balance.VIDEO_REWARD_COINS_FIXED_SIZE) : (50, 50);

    IEnumerable<SceneObject> WatchAdButtons
    {
        get
        {
            if (winWatchAdButton.IsAlive()) yield return winWatchAdButton;
            if (gameOverWatchAdButton.IsAlive()) yield return gameOverWatchAdButton;
        }
    }

    // The buttons' pop: up swells from nothing, down shrinks away and switches off. The tweens belong to
    // the button's transform, so a later change of mind stops them.
    void PopUp(SceneObject button, bool up)
    {
        var t = button.Transform;
        t.StopTweens();
        if (up)
        {
            button.SetOn(true);
            t.LocalScale = Vector3.Zero;
            t.ScaleTo(1f, ButtonPopSeconds).Eased(Ease.OutBack).Unscaled();
            return;
        }
        if (!button.IsOn) return;
        t.ScaleTo(0f, ButtonPopSeconds).Eased(Ease.InBack).Unscaled().OnDone(() => button.SetOn(false));
    }
}
