using Brinehold.Engine;
using ZEM.Shop;

namespace Logic;

/// <summary>
/// The player's skill inventory: the charges and the upgrade level of each skill and the three skill
/// slots of the item bar, each under its own key ("skill_" + type, "skillUpgrade_" + type,
/// "skillSlot_" + slot), written at once. Every table is indexed by <see cref="SkillType"/> value.
/// </summary>
public sealed partial class SkillsControl : Component
{
    /// <summary>The highest upgrade level of a skill.</summary>
    public const int MaxUpgradeLevel = 5;

    public static SkillsControl? instance;

    public Sprite?[] skillSpriteByIndex = new Sprite?[9];

    public Template?[] skillPrefabByIndex = new Template?[9];

    public SkillType[] skillTypeByIndex =
    [
        SkillType.RainOfArrows, SkillType.RainOfStones, SkillType.RainOfBombs, SkillType.WaterWhirlpool, SkillType.RainOfFireArrows,
        SkillType.AreaStorm, SkillType.FullMapStorm, SkillType.MegaShield, SkillType.TowerHeal,
    ];

    /// <summary>Charges owned per skill.</summary>
    public int[] skillCountByIndex = new int[9];

    /// <summary>Upgrade level 0..5 per skill.</summary>
    public int[] _skillUpgradePurchases = new int[9];

    /// <summary>The <see cref="SkillType"/> value in each skill slot; -1 is an empty slot.</summary>
    public int[] skillIndexes = [-1, -1, -1];

    /// <summary>The shop catalogue, which prices a charge in battle.</summary>
    public ShopProducts? _products;

    public string skillSaveString = "skill_";
    public string slotSaveString = "skillSlot_";
    public string _skillsUpgradeSaveString = "skillUpgrade_";

    static KeyValueStore Store => Runtime.Require.Store;

    /// <summary>The number of skills: the length of the charge table.</summary>
    public int SkillCount => skillCountByIndex.Length;

    /// <summary>The three slots as types; an empty slot is <see cref="SkillType.None"/>.</summary>
    public SkillType[] EquipedSkills => Array.ConvertAll(skillIndexes, static s => (SkillType)s);

    // A copy on an object that is going away, beside a live inventory, leaves the live one in place.
    protected override void OnWake()
    {
        if (!instance.IsAlive()) instance = this;
        BuildInput();
        Runtime.Require.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnBegin() => CheckSkillsPurchases();

    protected override void OnRemove()
    {
        Runtime.Require.Scenes.Loaded -= OnSceneLoaded;
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Reads charges and slots (absent keys are not written) and every upgrade level, clamped to 0..5 and
    /// written back. A stored slot that names no skill reads as empty.
    /// </summary>
    public void CheckSkillsPurchases()
    {
        for (var t = 0; t < skillCountByIndex.Length; t++) skillCountByIndex[t] = Store.GetInt(skillSaveString + t);
        for (var s = 0; s < skillIndexes.Length; s++)
        {
            var type = Store.GetInt(slotSaveString + s, -1);
            skillIndexes[s] = type >= 0 && type < skillCountByIndex.Length ? type : -1;
        }
        for (var t = 0; t < _skillUpgradePurchases.Length; t++)
            SetSkillUpgradeLevel((SkillType)t, Store.GetInt(_skillsUpgradeSaveString + t), MaxUpgradeLevel);
    }

    public bool IsSkillEquiped(SkillType type) => GetEquitedSkillSlotIndex(type) >= 0;

    public bool CanEquipSkill(SkillType type) => !IsSkillEquiped(type) && Array.IndexOf(skillIndexes, -1) >= 0;

    /// <summary>Puts the skill into the lowest empty slot and stores it; false when it is equipped already, is no skill, or no slot is empty.</summary>
    public bool TryEquipSkill(SkillType type)
    {
        if (!InTable(skillCountByIndex, (int)type) || IsSkillEquiped(type)) return false;
        var slot = Array.IndexOf(skillIndexes, -1);
        if (slot < 0) return false;
        skillIndexes[slot] = (int)type;
        Store.SetInt(slotSaveString + slot, (int)type);
        return true;
    }

    public void ClearSlot(int slot)
    {
        skillIndexes[slot] = -1;
        Store.SetInt(slotSaveString + slot, -1);
    }

    public int GetEquitedSkillSlotIndex(SkillType type) => type == SkillType.None ? -1 : Array.IndexOf(skillIndexes, (int)type);

    /// <summary>The skill of a slot; <see cref="SkillType.None"/> for an empty slot or a slot number beyond the type table.</summary>
    public SkillType GetSkillType(int slot)
    {
        var type = skillIndexes[slot];
        return type >= 0 && type < skillTypeByIndex.Length ? skillTypeByIndex[type] : SkillType.None;
    }

    public Sprite? GetSpriteByIndex(int type) => InTable(skillSpriteByIndex, type) ? skillSpriteByIndex[type] : null;

    static bool InTable<T>(T[] table, int index) => index >= 0 && index < table.Length;
}
