using Brinehold.Engine;

namespace Logic;

// What the catapult asks of the bar: the selected projectile, its recharge, and the spending of shots.
public sealed partial class IngameShop
{
    static int SelectedSlot => GlobalLogic.instance.IsAlive() ? GlobalLogic.instance._currentProjectileSlot : -1;

    /// <summary>The projectile of the selected button's template.</summary>
    public Projectile? CurrentPlayerProjectilePrefab
    {
        get
        {
            var index = SelectedSlot + 1;
            return index >= 0 && index < projectileInSlotPrefabs.Length ? projectileInSlotPrefabs[index]?.SpecimenObject.Get<Projectile>() : null;
        }
    }

    /// <summary>The selected button's recharge, the catapult's least wait between shots.</summary>
    public float CurrentPlayerProjectileCooldown
    {
        get
        {
            var index = SelectedSlot + 1;
            return index >= 0 && index < poolRechargeTime.Length ? poolRechargeTime[index] : 0f;
        }
    }

    /// <summary>True without a battle or with the default projectile; else whether the selected weapon slot has shots left.</summary>
    public bool IsCurentSlotValide
    {
        get
        {
            if (!instance.IsAlive() || !GlobalLogic.instance.IsAlive()) return true;
            var slot = SelectedSlot;
            return slot == -1 || (_mainControl.IsAlive() && _mainControl.GetProjectileCount(slot) > 0);
        }
    }

    /// <summary>
    /// After a launch from button 1 or 2: one shot of that weapon slot is used, the button's count follows,
    /// and an empty slot gives way to the default projectile. Then the button starts its recharge.
    /// </summary>
    public void StartRecharge(int button)
    {
        if (!instance.IsAlive() || !GlobalLogic.instance.IsAlive()) return;
        if (button is 1 or 2 && _mainControl.IsAlive())
        {
            _mainControl.UseProjectile(button - 1);
            Button(button)?.RefreshCount(_mainControl.GetProjectileCount(button - 1));
            ValidateSlot(button);
        }
        Button(button)?.StartRecharge();
    }

    /// <summary>A weapon slot's button whose slot has run dry selects the default projectile.</summary>
    public void ValidateSlot(int button)
    {
        if (button is not (1 or 2) || !_mainControl.IsAlive() || !GlobalLogic.instance.IsAlive()) return;
        if (_mainControl.GetProjectileCount(button - 1) <= 0) GlobalLogic.instance.ChangeProjectile(-1);
    }

    public void ValidateCurrentSlot()
    {
        if (GlobalLogic.instance.IsAlive()) ValidateSlot(SelectedSlot + 1);
    }

    /// <summary>Marks the slot's button selected again, keeping its fill and without its price panel.</summary>
    public void RefreshProjectilesUI(int slot) => Button(slot + 1)?.ActivateProjectileSlot(false, false);
}
