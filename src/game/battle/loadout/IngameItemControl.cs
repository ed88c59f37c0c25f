using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// The cycle the shield and tower-resin buttons share: a tap switches the item on for its active time,
/// after which the button refills over its recharge time. Its timers are deferred calls hosted on the
/// main-thread dispatcher's object, so they run on while the button's object is hidden; they stop when
/// the button is destroyed.
/// </summary>
public abstract class IngameItemControl : Component
{
    /// <summary>The fill shows the active time running down, then the recharge filling up.</summary>
    public UiImage? rechargeImage;
    public UiImage? spriteImage;
    public UiSelectable? button;
    public float _rechargeTime;
    public float _activeTime;
    public bool isRecharging;
    public bool isActive;

    Routine? _delayer1;
    Routine? _delayer2;
    Tween _fill;

    static Component Host => MainThreadDispatcher.Instance;

    protected override void OnWake()
    {
        isActive = false;
        isRecharging = false;
        button ??= Get<UiSelectable>();
    }

    protected override void OnRemove()
    {
        Host.StopRoutine(_delayer1);
        Host.StopRoutine(_delayer2);
        _fill.Stop();
    }

    /// <summary>Shows the icon at full alpha and keeps the times.</summary>
    public void InitSlot(Sprite? sprite, float activeTime, float rechargeTime)
    {
        if (spriteImage is not null)
        {
            spriteImage.Sprite = sprite;
            spriteImage.Color = spriteImage.Color.WithAlpha(1f);
        }
        _activeTime = activeTime;
        _rechargeTime = rechargeTime;
    }

    /// <summary>Whether the item can be switched on now, beyond being ready.</summary>
    protected virtual bool CanActivate => true;

    protected virtual void OnActivated() { }

    protected virtual void OnActiveTimeOver() { }

    /// <summary>Switches the item on unless it is active or recharging; false when refused.</summary>
    protected bool Activate()
    {
        if (isActive || isRecharging || !CanActivate) return false;
        _delayer1 = Utilities.InvokeDelayed(Host, Recharge, _activeTime);
        OnActivated();
        isActive = true;
        SetInteractable(false);
        RunFill(1f, 0f, _activeTime);
        return true;
    }

    void Recharge()
    {
        isRecharging = true;
        isActive = false;
        if (rechargeImage is not null) rechargeImage.FillAmount = 0f;
        OnActiveTimeOver();
        RunFill(0f, 1f, _rechargeTime);
        _delayer2 = Utilities.InvokeDelayed(Host, EndRecharge, _rechargeTime);
    }

    void EndRecharge()
    {
        if (rechargeImage.IsAlive()) rechargeImage.FillAmount = 1f;
        SetInteractable(true);
        isRecharging = false;
    }

    void SetInteractable(bool on)
    {
        if (button.IsAlive()) button.Interactable = on;
    }

    void RunFill(float from, float to, float seconds)
    {
        if (rechargeImage is not { } image) return;
        _fill.Stop();
        image.FillAmount = from;
        _fill = Tween.Value(from, to, seconds, v => { if (image.IsAlive()) image.FillAmount = v; }).OwnedBy(this);
    }
}
