using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A text that shows the player's balance and redraws, or counts up, when it changes. While a screen
/// holds coins back behind a reward pop-up (<see cref="IsVisibleUiRegisteredToUpdate"/> off) every
/// counter keeps the amount last shown; any change of the active scene lets them live again.
/// </summary>
public sealed class UpdateMoneyUI : Component
{
    /// <summary>Seconds of real time a change counts over.</summary>
    const float CountSeconds = 0.5f;

    static bool _isAutoResetUpdaterSubscribed;
    // The runtime's scenes that reset is bound to: a new runtime (a restart in tests) is bound afresh.
    static Scenes? _resetOn;
    static int _cachedPlayerMoney;
    static event Action? _onStaticUpdate;

    /// <summary>The count-up on the same object; without one a change redraws at once.</summary>
    public IncrementValueAnimation? _incrementValueAnimation;

    /// <summary>The amount shown.</summary>
    public int currentGold;

    /// <summary>Live updating of every counter; initially on, and on again after every change of scene.</summary>
    public static bool IsVisibleUiRegisteredToUpdate { get; set; } = true;

    /// <summary>When live, every enabled counter redraws from the balance.</summary>
    public static void UpdateAllActivePanels()
    {
        if (IsVisibleUiRegisteredToUpdate) _onStaticUpdate?.Invoke();
    }

    protected override void OnWake()
    {
        _incrementValueAnimation ??= Get<IncrementValueAnimation>();
        var scenes = Runtime.Require.Scenes;
        if (_isAutoResetUpdaterSubscribed && _resetOn == scenes) return;
        _isAutoResetUpdaterSubscribed = true;
        _resetOn = scenes;
        scenes.ActiveChanged += (_, _) => IsVisibleUiRegisteredToUpdate = true;
    }

    protected override void OnEnable()
    {
        NewDataController.OnMoneyChanged += MoneyChanged;
        _onStaticUpdate += Redraw;
        Redraw();
    }

    protected override void OnDisable()
    {
        NewDataController.OnMoneyChanged -= MoneyChanged;
        _onStaticUpdate -= Redraw;
    }

    void Redraw()
    {
        if (IsVisibleUiRegisteredToUpdate && NewDataController.instance.IsAlive()) _cachedPlayerMoney = NewDataController.instance.PlayerMoney;
        currentGold = _cachedPlayerMoney;
        // Whole coins, thousands grouped, as the count-up writes them.
        var text = currentGold.ToString("N0", CultureInfo.InvariantCulture);
        foreach (var t in Object.GetAll<UiText>()) t.Text = text;
    }

    void MoneyChanged(float oldValue, float newValue)
    {
        if (!IsVisibleUiRegisteredToUpdate) return;
        if (_incrementValueAnimation is not { } count)
        {
            Redraw();
            return;
        }
        if (count.IsIncrementing())
        {
            // A second change while counting snaps to the balance.
            count.StopIncrementing();
            Redraw();
            return;
        }
        count.StartIncrement(oldValue, newValue, CountSeconds, unscaledTime: true, () =>
        {
            count.StopIncrementing();
            Redraw();
        });
    }
}
