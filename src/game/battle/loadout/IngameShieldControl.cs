/*
 * A tap reaches ShieldSlotCkick through the shop, which raises the catapult's shield only on true;
 * when the base class's active timer ends, the shop is called back to lower it.
 */
using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>The item bar's shield button: refused while the catapult carries no shield or is destroyed.</summary>
public sealed class IngameShieldControl : IngameItemControl
{
    public Transform? _tutorialPointerTarget;
    public bool _isSlotInited;

    public Transform? PointerTarget => _tutorialPointerTarget;

    protected override void OnWake()
    {
        base.OnWake();
        // InitSlot may run before waking; its icon must then stay visible, so only an unfilled
        // slot turns transparent.
        if (!_isSlotInited && spriteImage is not null) spriteImage.Color = spriteImage.Color.WithAlpha(0f);
    }

    /// <summary>
    /// Hides the base method without overriding it: a call through an IngameItemControl reference
    /// would leave _isSlotInited false.
    /// </summary>
    public new void InitSlot(Sprite? sprite, float activeTime, float rechargeTime)
    {
        base.InitSlot(sprite, activeTime, rechargeTime);
        _isSlotInited = true;
    }

    public bool ShieldSlotCkick() => Activate();

    protected override bool CanActivate
    {
        get
        {
            var catapult = GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.playerCatapult : null;
            return catapult.IsAlive() && catapult.currentShield is not null && !catapult.IsCatapultDestroyed;
        }
    }

    protected override void OnActivated() => SoundMgr.instance?.ShieldSkillActivationSound();

    protected override void OnActiveTimeOver() => IngameShop.instance?.DisableShield();
}
