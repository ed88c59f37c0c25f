using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The battle's item bar: the default projectile, the two equipped projectiles, the three equipped
/// skills, the shield and the tower resin. It fills its buttons from the loadout, answers the
/// catapult's questions about the selected projectile, spends a projectile on every launch, falls back
/// to the default projectile when a slot runs dry, and hands out pooled stone fragments. One per battle
/// scene, reached through <see cref="instance"/>.
/// </summary>
public sealed partial class IngameShop : Component
{
    public static IngameShop? instance;

    public ProjectileControl? _mainControl;
    public SkillsControl? _mainSkillControl;

    /// <summary>The six buttons: 0 the default projectile, 1 and 2 the weapon slots, 3 to 5 the skill slots.</summary>
    public IngameShopControls?[] _controls = [];

    /// <summary>The projectile template and recharge seconds of buttons 0 to 2; none for an empty slot.</summary>
    public Template?[] projectileInSlotPrefabs = new Template?[3];
    public float[] poolRechargeTime = new float[3];

    /// <summary>Per-slot objects that an equip change in battle puts away.</summary>
    public List<SceneObject>?[] slotPools = new List<SceneObject>?[5];

    /// <summary>Entry 0: the fragments of a broken simple stone; entry 1: those of a broken hardened stone.</summary>
    public Template<DestroyedProjectilePart>?[] destroyedFragments = [];

    /// <summary>An inactive, initialised fragment set for a broken stone of that kind; none for other kinds. The caller places and activates it.</summary>
    public DestroyedProjectilePart? GetFragmentFromPool(ProjectileType type)
    {
        var index = type switch
        {
            ProjectileType.SimpleStone => 0,
            ProjectileType.HardenedStone => 1,
            _ => -1,
        };
        if (index < 0 || index >= destroyedFragments.Length || destroyedFragments[index] is not { } template) return null;
        var part = ObjectPools.GetOrCreate(template);
        part.Object.SetOn(false);
        part.InitPart();
        part._prefab = template;
        return part;
    }

    protected override void OnWake()
    {
        instance = this;
        _mainControl = ProjectileControl.instance;
        _mainSkillControl = SkillsControl.instance;
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    // Before the bar's first frame: a scene without a battle has no bar.
    protected override void OnBegin()
    {
        if (!GlobalLogic.instance.IsAlive())
        {
            Enabled = false;
            return;
        }
        if (!DRU_ScenesLoader.InGameScene) return;
        projectileInSlotPrefabs = new Template?[3];
        poolRechargeTime = new float[3];
        slotPools = new List<SceneObject>?[5];
        skillInSlotPrefabs = new Template?[3];
        skillsRechargeTime = new float[3];
        Utilities.InvokeWaitEndOfFrame(this, PrepareItems);
        SetProjectilesInSlots();
        SetSkillsInSlots();
        if (Button(0) is { } first) first.ActivateProjectileSlot(true, true);
    }

    IngameShopControls? Button(int index) => index >= 0 && index < _controls.Length ? _controls[index] : null;

    /// <summary>Button 0 gets the default projectile, buttons 1 and 2 the weapon slots; each keeps its slot's template and recharge.</summary>
    public void SetProjectilesInSlots()
    {
        var loadout = _mainControl ?? ProjectileControl.instance;
        if (!loadout.IsAlive()) return;
        for (var i = 0; i < 3; i++)
        {
            if (Button(i) is not { } button) continue;
            (projectileInSlotPrefabs[i], poolRechargeTime[i]) = loadout.SetIngameProjectile(i - 1, button);
            if (projectileInSlotPrefabs[i] is not null) slotPools[i] = [];
        }
    }

    /// <summary>Destroys every object held for the slots and forgets them.</summary>
    public void RegeneratePool()
    {
        foreach (var pool in slotPools)
        {
            if (pool is null) continue;
            foreach (var o in pool) o.Destroy();
            pool.Clear();
        }
    }
}
