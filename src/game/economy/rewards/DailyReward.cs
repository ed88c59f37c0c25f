using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>One chest of the daily window: it shakes while it waits, and a tap picks it.</summary>
public sealed class DailyReward : Component
{
    public DailyRewardsUI? rewardsUI;
    public UiImage? image;
    public UiButton? chestButton;
    public int rewardAmount;
    public bool clicked;
    Sprite? cachedSprite;
    Tween tween;
    CoinEffect? _coinEffect;

    static readonly Vector2 ShakeStrength = new(5f, 2f);

    public int RewardAmount => rewardAmount;

    protected override void OnWake()
    {
        cachedSprite = image?.Sprite;
        _coinEffect = Object.GetInChildren<CoinEffect>(includeInactive: true);
    }

    protected override void OnEnable() => Shake();

    protected override void OnDisable() => KillTween();

    // A shake now and then, each after a pause of its own, until killed.
    void Shake()
    {
        KillTween();
        var wait = Between(0.25f, 1f);
        tween = Tween.Sequence().ThenWait(wait)
            .Then(Transform.ShakePosition(0.5f, ShakeStrength, 10, 5f, fadeOut: true).Delayed(Between(0.8f, 1.2f)).Eased(Ease.InOutExpo))
            .OwnedBy(this).OnDone(Shake);
    }

    public void OnChestClick()
    {
        if (clicked || rewardsUI is null) return;
        if (chestButton is not null) chestButton.Interactable = false;
        clicked = true;
        KillTween();
        rewardsUI.OnChestClick(this, null);
    }

    /// <summary>The next reward of the calendar's dealt day.</summary>
    public void SetRewardAmount()
    {
        if (DailyRewardsManager.instance?.currentDailyData is { } day) rewardAmount = day.GetRandomReward();
    }

    public void SetMaxReward(int amount) => rewardAmount = amount;

    public void ResetReward()
    {
        Object.SetOn(true);
        if (image is not null)
        {
            image.Sprite = cachedSprite;
            image.Transform.LocalScale = Vector3.One;
        }
        if (chestButton is not null) chestButton.Interactable = true;
        clicked = false;
        rewardAmount = 0;
        KillTween();
    }

    public void KillTween() => tween.Stop();

    /// <summary>The chest's own coins booked through the calendar; nothing calls it, the window books the claim.</summary>
    public void AddMoney() => DailyRewardsManager.instance?.OpenChest(rewardAmount);

    public void CreateCoinsAnimation() => CreateCoinsAnimation(rewardsUI?._moveCoinsAnimationDuration ?? 0.35f);

    /// <summary>The chest's coins fly to the top coin panel over <paramref name="duration"/> seconds.</summary>
    public void CreateCoinsAnimation(float duration)
    {
        if (_coinEffect is null) return;
        _coinEffect._flyDyration = duration / 2.1f;
        if (MoneyPanelUI.TopActivePanel?.CoinEffectEndPosition is { } end && end.Object.IsAlive()) _coinEffect.end = end;
        _coinEffect.SetFullDurationByFlyDuration(duration);
        _coinEffect.Action(1f, null);
    }

    static float Between(float min, float max) => min + (float)Rand.Cosmetic.NextDouble() * (max - min);
}
