using Brinehold.Engine;

namespace Logic;

// Charges and upgrade levels: bought, given, used, and overwritten by a cloud load.
public sealed partial class SkillsControl
{
    public int GetBoughtSkillsCount(SkillType type) => InTable(skillCountByIndex, (int)type) ? skillCountByIndex[(int)type] : 0;

    public int GetSkillCount(int slot) => GetBoughtSkillsCount((SkillType)skillIndexes[slot]);

    /// <summary>Adds charges, stores them and returns the new count; a skill in a slot asks for its lesson.</summary>
    public int BuySkill(SkillType type, int skillCount) => AddCharges(type, skillCount);

    /// <summary>One charge of the slot's skill, bought in battle.</summary>
    public int BuySkillIngame(int slot) => BuySkill((SkillType)skillIndexes[slot], 1);

    /// <summary>Adds a positive amount, asking for the lesson of a skill in a slot; the count is stored whatever the amount.</summary>
    public void GiveSkill(SkillType type, int amount) => AddCharges(type, Math.Max(0, amount));

    // A skill can reach its slot with no charge (an offer that raises its level equips it but gives none):
    // its lesson had no button to point at and was dropped. Charges for a skill in a slot ask for the
    // lesson again, so the first one the player can throw is shown being dragged out.
    int AddCharges(SkillType type, int amount)
    {
        var count = SetCharges(type, GetBoughtSkillsCount(type) + amount);
        if (amount > 0 && count > 0 && IsSkillEquiped(type) && TutorialManager.Instance.IsAlive())
            TutorialManager.Instance.ScheduleTutorialStep(TutorialManager.TutorialSteps.UseSkill);
        return count;
    }

    /// <summary>Sets the charges, 0 for a negative count, and stores them.</summary>
    public void SetSkillsCount(SkillType type, int skillCount) => SetCharges(type, Math.Max(0, skillCount));

    public int GetSkillUpgradeLevel(SkillType type) => InTable(_skillUpgradePurchases, (int)type) ? _skillUpgradePurchases[(int)type] : 0;

    /// <summary>The level of a slot's skill; -1 for an empty slot or a slot beyond the level table.</summary>
    public int GetUpgradeLevel(int slot)
    {
        var type = skillIndexes[slot];
        return InTable(_skillUpgradePurchases, type) ? _skillUpgradePurchases[type] : -1;
    }

    /// <summary>One level up, stored, while the level is 4 or below.</summary>
    public void UpgradeSkill(SkillType type, int maxUpgradeLevelValue)
    {
        var level = GetSkillUpgradeLevel(type);
        if (level < MaxUpgradeLevel) SetSkillUpgradeLevel(type, level + 1, MaxUpgradeLevel);
    }

    /// <summary>The level clamped to 0..<paramref name="maxUpgradeLevel"/>, stored.</summary>
    public void SetSkillUpgradeLevel(SkillType type, int targetLevel, int maxUpgradeLevel)
    {
        var index = (int)type;
        if (!InTable(_skillUpgradePurchases, index)) return;
        _skillUpgradePurchases[index] = Math.Clamp(targetLevel, 0, Math.Max(0, maxUpgradeLevel));
        Store.SetInt(_skillsUpgradeSaveString + index, _skillUpgradePurchases[index]);
    }

    /// <summary>A cloud load's skill slots: all three cleared and stored, then each saved skill equipped in order.</summary>
    public void SetCurrentSlots(SkillsSavedData data)
    {
        for (var s = 0; s < skillIndexes.Length; s++) ClearSlot(s);
        foreach (var type in data.selectedSkills) TryEquipSkill((SkillType)type);
    }

    /// <summary>
    /// A cloud load's entry for one skill: its charges and its level (kept within 0..5), both stored, and its
    /// shop lock key. An index outside the tables changes nothing.
    /// </summary>
    public void OverwriteSkillsData(int index, SkillsSavedData data)
    {
        if (!InTable(skillCountByIndex, index) || !InTable(data.skillsData, index)) return;
        var entry = data.skillsData[index];
        SetCharges((SkillType)index, entry.skillCount);
        SetSkillUpgradeLevel((SkillType)index, entry.skillUpgrade, MaxUpgradeLevel);
        ZEM.Shop.ShopProduct.SetLockState("Skill", entry.skillId, entry.isLocked);
    }

    int SetCharges(SkillType type, int count)
    {
        var index = (int)type;
        if (!InTable(skillCountByIndex, index)) return 0;
        skillCountByIndex[index] = count;
        Store.SetInt(skillSaveString + index, count);
        return count;
    }
}
