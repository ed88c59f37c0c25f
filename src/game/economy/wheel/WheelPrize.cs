using System.Globalization;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// One sector of the prize wheel: coins of one size, charges of a skill, or nothing. Skill sectors
/// draw their amounts from a shuffled stack of 1 to 6 per skill, so two sectors of one skill never
/// show the same amount before the stack runs out.
/// </summary>
public sealed class WheelPrize : Component
{
    public enum WheelPrizeSize
    {
        NoPrize = -1,
        Small = 0,
        Medium = 1,
        Big = 2,
        Huge = 3,
        SkillReward = 4,
    }

    public WheelUI? wheelUI;
    public UiImage? image;
    public UiImage? winBorder;
    public UiText? prizeAmountText;
    public int prizeAmount;
    public int skillIndex;
    public SkillType skillPrize = SkillType.None;
    public WheelPrizeSize prizeSize;

    static readonly Dictionary<SkillType, Stack<int>> _skilsUniquePrizes = [];

    CoinEffect? _coinEffect;

    const float BorderFadeSeconds = 0.5f;
    const int MaxFlyingCoins = 20;
    const float PrizeRedrawDelay = 0.5f;
    const float CallbackDelay = 1f;

    protected override void OnWake()
    {
        _coinEffect = image.IsAlive() ? image.Object.Get<CoinEffect>() : null;
        RefreshSkillsUniquePrizes();
    }

    /// <summary>Every skill (none included) gets a fresh shuffled stack of the amounts 1 to 6.</summary>
    public static void RefreshSkillsUniquePrizes()
    {
        _skilsUniquePrizes.Clear();
        foreach (var skill in Enum.GetValues<SkillType>())
        {
            var amounts = new List<int> { 1, 2, 3, 4, 5, 6 };
            Utilities.Shuffle(amounts);
            _skilsUniquePrizes[skill] = new Stack<int>(amounts);
        }
    }

    /// <summary>The sector's prize drawn and shown; a skill sector without a skill to offer shows nothing and pays nothing.</summary>
    public void SetUIPrize()
    {
        switch (prizeSize)
        {
            case WheelPrizeSize.SkillReward when skillPrize == SkillType.None:
                prizeAmount = 0;
                break;
            case WheelPrizeSize.SkillReward:
                prizeAmount = GetRandomSkillAmount();
                break;
            case WheelPrizeSize.NoPrize:
                break;
            default:
                prizeAmount = Utilities.RoundBy10(GetPrizesByPrizeSize());
                skillPrize = SkillType.None;
                break;
        }
        if (prizeAmountText.IsAlive())
            prizeAmountText.Text = HasPrize ? prizeAmount.ToString(CultureInfo.InvariantCulture) : "";
        if (image.IsAlive() && wheelUI.IsAlive() && prizeSize != WheelPrizeSize.NoPrize)
        {
            var sprite = prizeSize != WheelPrizeSize.SkillReward ? wheelUI.PrizeSprite((int)prizeSize)
                : skillPrize == SkillType.None ? wheelUI.noSkillSprite
                : wheelUI.GetSkillSprite(skillIndex);
            image.Object.SetOn(sprite is not null);
            if (sprite is not null) image.Sprite = sprite;
        }
        ResetWinBorder();
    }

    /// <summary>
    /// The sector's next prize. Animated, it is drawn and shown 0.5 s later, while the wheel shrinks away
    /// and grows back (every sector asks for that in the same frame: the wheel runs it once), and
    /// <paramref name="callback"/> runs 1 s later; otherwise both at once.
    /// </summary>
    public void GenerateRewardPrize(bool animate, Action? callback)
    {
        if (!animate)
        {
            SetUIPrize();
            callback?.Invoke();
            return;
        }
        Utilities.InvokeDelayed(this, SetUIPrize, PrizeRedrawDelay);
        if (wheelUI.IsAlive()) wheelUI.PlayWheelOutAndIn();
        if (callback is not null) Utilities.InvokeDelayed(this, callback, CallbackDelay);
    }

    /// <summary>Whether the sector pays anything when it wins.</summary>
    public bool HasPrize => prizeSize switch
    {
        WheelPrizeSize.NoPrize => false,
        WheelPrizeSize.SkillReward => skillPrize != SkillType.None && prizeAmount > 0,
        _ => true,
    };

    /// <summary>The coins of the sector's size from the wheel's table, at least 0 (a size without a row gives 0).</summary>
    public int GetPrizesByPrizeSize() =>
        WheelManager.instance is { } wheel ? System.Math.Max(0, wheel.wheelPrizeData.GetRandomPrize((int)prizeSize)) : 0;

    /// <summary>The next unused amount of the sector's skill; 1 to 5 once all six are used.</summary>
    public int GetRandomSkillAmount() =>
        _skilsUniquePrizes.TryGetValue(skillPrize, out var stack) && stack.Count > 0 ? stack.Pop() : Rand.Range(1, 6);

    /// <summary>
    /// The sector's coin effect, and its winning border fading in. With the sector's settings the coins
    /// are its own picture, one a prize (1 to 20), at scale 1.5; otherwise plain coins. They fly to
    /// <paramref name="endPosition"/>, or else to where the top coin panel takes coins in.
    /// </summary>
    public void CreateCoinsAnimation(bool usePriseSettings, Transform? endPosition, Action? onEffectEnds)
    {
        var effect = _coinEffect.IsAlive() ? _coinEffect : null;
        if (effect is null) onEffectEnds?.Invoke();
        else
        {
            if (endPosition is not null) effect.end = endPosition;
            else if (MoneyPanelUI.TopActivePanel?.CoinEffectEndPosition is { } home && home.Object.IsAlive()) effect.end = home;
            if (usePriseSettings) effect._coinCount = System.Math.Clamp(prizeAmount, 1, MaxFlyingCoins);
            effect.Action(usePriseSettings ? 1.5f : 1f, usePriseSettings ? image!.Sprite : null, onEffectEnds);
        }
        EnableWinBorder();
    }

    public void EnableWinBorder()
    {
        if (winBorder.IsAlive()) winBorder.FadeTo(1f, BorderFadeSeconds).OwnedBy(this);
    }

    public void ResetWinBorder()
    {
        if (!winBorder.IsAlive() || !wheelUI.IsAlive()) return;
        winBorder.Transform.StopTweens();
        Tween.StopAllOf(this);
        var color = HasPrize ? wheelUI.winBorderColor : wheelUI.looseBorderColor;
        winBorder.Color = color.WithAlpha(0f);
    }

    public void GiveMoney() => WheelManager.instance?.GivePrize(prizeAmount);

    public void GiveSkillPrize() => WheelManager.instance?.GiveSkillPrize(skillPrize, prizeAmount);
}
