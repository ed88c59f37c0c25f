using System.Globalization;
using Brinehold.Engine;

namespace Logic;

// Leaving the end screen: the battle's coins count down into the wallet, and the coins a rewarded
// video added are paid. The battle's own coins are in the wallet already (each gain is paid at once);
// what is left to pay is addedCoins, once, whether the player leaves or quits.
public sealed partial class GameMenuControl
{
    public float _moveCoinsToWalletAnimationDuration = 0.35f;
    public float _coinsTextAnimationDuration = 0.3f;

    /// <summary>Coins a rewarded video added on the end screen, not yet in the wallet.</summary>
    public int addedCoins;

    /// <summary>The count-up of the battle's coins text in use, and the coins that fly from it.</summary>
    public IncrementValueAnimation? currentOneGameCoinsText;
    public CoinEffect? currentOneGameCoinsEffect;

    // Of addedCoins, what the end screen's wallet counts in already, though it is not paid yet.
    int _walletShowsAdded;

    /// <summary>
    /// Every exit's first step: the coins text in use counts down to 0 while the end screen's wallet
    /// counts up by what it does not show yet of <see cref="addedCoins"/>, then <paramref name="onAnimationCompleted"/> runs 0.55 s
    /// after the start (at once when something fails). Input is held off meanwhile.
    /// </summary>
    public void MoveCoinsToWalletAnimation(Action onAnimationCompleted)
    {
        try
        {
            ToggleDisableInteractionsImage(true);
            var balance = NewDataController.instance.IsAlive() ? NewDataController.instance.PlayerMoney : 0;
            var shown = ShownCoins(_currentOneGameCoins);
            var flight = _moveCoinsToWalletAnimationDuration;
            if (shown > 0)
            {
                if (currentOneGameCoinsEffect.IsAlive())
                {
                    var effect = currentOneGameCoinsEffect;
                    effect._flyDyration = flight / 2.1f;
                    var target = ReferencesHolder.Instance?.ActivePlayerMoneytext ?? mainPanelMoneyText;
                    effect.end = target.IsAlive() ? target.Transform : effect.Transform;
                    effect.SetFullDurationByFlyDuration(flight);
                    effect.Action(1f, null);
                }
                CountText(endGameMoneyText, balance + _walletShowsAdded, balance + addedCoins, _coinsTextAnimationDuration, () =>
                {
                    if (!isExitting) ToggleDisableInteractionsImage(false);
                    PayAddedCoins();
                });
                CountText(_currentOneGameCoins, shown, 0, _coinsTextAnimationDuration, null);
            }
            var wait = MathF.Max(_coinsTextAnimationDuration, flight + 0.2f);
            Utilities.InvokeDelayedUnscaled(this, () =>
            {
                // Once an exit leaves the scene, input stays held off until the next one is up.
                if (!isExitting) ToggleDisableInteractionsImage(false);
                onAnimationCompleted();
            }, wait);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            onAnimationCompleted();
        }
    }

    /// <summary>Pays <see cref="addedCoins"/> into the wallet and stores it; a second call pays nothing.</summary>
    public void PayAddedCoins()
    {
        if (addedCoins <= 0 || !NewDataController.instance.IsAlive()) return;
        var coins = addedCoins;
        addedCoins = 0;
        _walletShowsAdded = 0;
        NewDataController.instance.AddMoney(coins);
        NewDataController.instance.SaveMoney();
    }

    /// <summary>The end screen's wallet counts up from what it shows to the balance with <see cref="addedCoins"/>, unpaid as they are.</summary>
    void CountWalletToAddedCoins()
    {
        var balance = NewDataController.instance.IsAlive() ? NewDataController.instance.PlayerMoney : 0;
        var from = balance + _walletShowsAdded;
        _walletShowsAdded = addedCoins;
        CountText(endGameMoneyText, from, balance + addedCoins, _coinsTextAnimationDuration, null);
    }

    // The number a coins text shows; a text that is not a whole number counts as 0.
    static int ShownCoins(UiText? text) =>
        text.IsAlive() && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    // Through the text's count-up when it has one, else straight into its words.
    void CountText(UiText? text, int from, int to, float seconds, Action? done)
    {
        if (!text.IsAlive())
        {
            done?.Invoke();
            return;
        }
        if (text.Get<IncrementValueAnimation>() is { } count)
        {
            count.StartIncrement(from, to, seconds, unscaledTime: true, done);
            return;
        }
        Tween.Value(from, to, seconds, v => text.Text = ((int)v).ToString(CultureInfo.InvariantCulture))
            .Unscaled().OwnedBy(this).OnDone(() =>
            {
                text.Text = to.ToString(CultureInfo.InvariantCulture);
                done?.Invoke();
            });
    }
}
