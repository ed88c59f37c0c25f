using System.Globalization;
using Brinehold.Engine;
using ZEM.Shop;
using ZEM.Utils;

namespace Logic;

// Opening the screen: the coins, a random turn of the wheel, the skills on offer and every sector's prize.
public sealed partial class WheelUI
{
    const float StartTurnRange = 720f;

    protected override void OnEnable()
    {
        if (_skillWinTag.IsAlive()) _skillWinTag.Object.SetOn(false);
        CollectSkillSectors();
        if (myMoneyText.IsAlive() && NewDataController.instance is { } data)
            myMoneyText.Text = ((int)data.GetMoney()).ToString("N0", CultureInfo.InvariantCulture);
        if (wheel is not null) wheel.LocalAngle = Rand.Range(0f, StartTurnRange);
        DealSkills();
        WheelPrize.RefreshSkillsUniquePrizes();
        foreach (var prize in prizes) prize.SetUIPrize();
        UpdateButtonsState();
        _freeSpinLogged = _adSpinLogged = _freeSpinAvailable = false;
        LogSpinProposed();
        Start_Admob.RewardedAdLoaded += OnVideoLoaded;
    }

    protected override void OnDisable() => Start_Admob.RewardedAdLoaded -= OnVideoLoaded;

    // Raised perhaps off the main thread: the logging waits for the next frame.
    void OnVideoLoaded() => MainThreadDispatcher.Instance.Enqueue(LogSpinProposed);

    void CollectSkillSectors()
    {
        foreach (var prize in prizes)
            if (prize.prizeSize == WheelPrize.WheelPrizeSize.SkillReward && !skillsPrizes.Contains(prize)) skillsPrizes.Add(prize);
    }

    /// <summary>
    /// The unlocked skills, shuffled, one per skill sector (repeating when there are fewer skills than
    /// sectors). With no skill unlocked the skill sectors offer nothing.
    /// </summary>
    void DealSkills()
    {
        skills = _products is null ? [] : [.. _products.GetProducts<SkillProduct>().Where(static p => !p.IsProductLocked).Select(static p => (int)p.Type)];
        Utilities.Shuffle(skills);
        CollectSkillSectors();
        for (var i = 0; i < skillsPrizes.Count; i++)
        {
            var sector = skillsPrizes[i];
            if (skills.Count == 0)
            {
                sector.skillIndex = (int)SkillType.None;
                sector.skillPrize = SkillType.None;
                continue;
            }
            sector.skillIndex = skills.Count < skillsPrizes.Count ? skills[Rand.Range(0, skills.Count)] : skills[i];
            sector.skillPrize = (SkillType)sector.skillIndex;
        }
    }

    void LogSpinProposed()
    {
        if (!this.IsAlive() || !IsEnabledAndOn) return;
        var manager = WheelManager.instance;
        if (manager is not null && manager.CanMakeFreeSpin() && !_freeSpinLogged)
        {
            FirebaseEvents.Ads.LogFortuneWheelProposedToUser(FirebaseEvents.FeruneWheelSpinType.Free);
            _freeSpinLogged = true;
        }
        else if (!_adSpinLogged && Start_Admob.VideoReady
            && _adSpinButtonHolder.IsAlive() && _adSpinButtonHolder.IsOnInTree && adButton.IsAlive() && !adButton.InOnCooldown)
        {
            FirebaseEvents.Ads.LogFortuneWheelProposedToUser(FirebaseEvents.FeruneWheelSpinType.ForAds);
            _adSpinLogged = true;
        }
    }
}
