using Brinehold.Engine;

namespace Logic;

// The item bar's projectile buttons as the catapult asks after them: 0 the default projectile, 1 and 2
// the weapon slots. The selected button is the battle's current slot + 1.
public sealed partial class IngameShop
{
    /// <summary>The projectile template of button 0, 1, 2; none for an empty slot.</summary>
    public Template?[] projectileInSlotPrefabs = new Template?[3];

    /// <summary>The recharge time of button 0, 1, 2 in seconds.</summary>
    public float[] poolRechargeTime = new float[3];

    int SelectedButton => GlobalLogic.instance.IsAlive() ? GlobalLogic.instance._currentProjectileSlot + 1 : 0;

    /// <summary>The projectile component of the selected button's template.</summary>
    public Projectile? CurrentPlayerProjectilePrefab =>
        ButtonTemplate(SelectedButton)?.SpecimenObject.Get<Projectile>();

    /// <summary>The selected button's recharge time: the catapult's least wait between shots.</summary>
    public float CurrentPlayerProjectileCooldown
    {
        get
        {
            var button = SelectedButton;
            return button >= 0 && button < poolRechargeTime.Length ? poolRechargeTime[button] : 0f;
        }
    }

    /// <summary>True without a battle or with the default projectile; else while the selected weapon slot has projectiles left.</summary>
    public bool IsCurentSlotValide
    {
        get
        {
            if (!this.IsAlive() || !GlobalLogic.instance.IsAlive()) return true;
            var slot = GlobalLogic.instance._currentProjectileSlot;
            return slot < 0 || ProjectileControl.instance is not { } control || control.GetProjectileCount(slot) != 0;
        }
    }

    /// <summary>Fills buttons 0 to 2 from the loadout: the default projectile and the two weapon slots.</summary>
    public void SetProjectilesInSlots()
    {
        if (ProjectileControl.instance is not { } control) return;
        for (var button = 0; button < projectileInSlotPrefabs.Length; button++)
        {
            var index = button == 0 ? 0 : button - 1 < control.projectilesIndexes.Length ? control.projectilesIndexes[button - 1] : -1;
            var has = index >= 0 && index < control.projectilePrefabByIndex.Length;
            projectileInSlotPrefabs[button] = has ? control.projectilePrefabByIndex[index] : null;
            poolRechargeTime[button] = has && index < control.projectileRechargeByIndex.Length ? control.projectileRechargeByIndex[index] : 0f;
        }
    }

    /// <summary>After a launch from button 1 or 2 a projectile of its slot is spent; an emptied slot falls back to the default.</summary>
    public void StartRecharge(int button)
    {
        if (!this.IsAlive() || !GlobalLogic.instance.IsAlive()) return;
        if (button is 1 or 2 && ProjectileControl.instance is { } control)
        {
            control.UseProjectile(button - 1);
            ValidateSlot(button);
        }
    }

    /// <summary>An emptied weapon slot's button selects the default projectile.</summary>
    public void ValidateSlot(int button)
    {
        if (button is not (1 or 2) || ProjectileControl.instance is not { } control || !GlobalLogic.instance.IsAlive()) return;
        if (control.GetProjectileCount(button - 1) == 0) GlobalLogic.instance.ChangeProjectile(-1);
    }

    public void ValidateCurrentSlot()
    {
        if (!this.IsAlive() || !GlobalLogic.instance.IsAlive()) return;
        ValidateSlot(SelectedButton);
    }

    /// <summary>Marks the slot's button selected again; the buttons themselves belong to the bar's interface.</summary>
    public void RefreshProjectilesUI(int slot)
    {
    }

    Template? ButtonTemplate(int button) => button >= 0 && button < projectileInSlotPrefabs.Length ? projectileInSlotPrefabs[button] : null;
}
