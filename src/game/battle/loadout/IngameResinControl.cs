using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// The item bar's tower-resin button. In campaign levels before boarding warriors appear it hides
/// itself for good; the resin ends by itself, so its active time only runs the fill down.
/// </summary>
public sealed class IngameResinControl : IngameItemControl
{
    public Transform? _pointerTarget;

    public Transform? PointerTarget => _pointerTarget;

    protected override void OnWake()
    {
        base.OnWake();
        var levels = LevelManager.Instance;
        // Without the balance record every level counts as having warriors.
        var firstWarriorLevel = GameBalance.TryGetData(out var data) ? data.MINIMUM_LEVEL_FOR_WARRIORS_TO_APPEAR : 0;
        if (levels.IsAlive() && levels.IsInLevelMode && levels.CurrentLevel < firstWarriorLevel)
        {
            Object.SetOn(false);
            return;
        }
        if (spriteImage is not null) spriteImage.Color = spriteImage.Color.WithAlpha(0f);
    }

    /// <summary>Fills the slot only while the button is shown.</summary>
    public new void InitSlot(Sprite? sprite, float activeTime, float rechargeTime)
    {
        if (Object.IsOnInTree) base.InitSlot(sprite, activeTime, rechargeTime);
    }

    public bool ResinSlotClick() => Activate();
}
