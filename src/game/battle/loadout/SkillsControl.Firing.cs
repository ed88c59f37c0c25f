using System.Numerics;
using Brinehold.Engine;
using View;
using ZEM.Shop;

namespace Logic;

// Filling the skill buttons and firing a skill: a charge is spent and the skill's template is spawned.
public sealed partial class SkillsControl
{
    /// <summary>Its x is where every skill object is made.</summary>
    public Vector3 maxLeftPosition;

    /// <summary>A skill button fired its skill; every skill button then recharges for that button's time.</summary>
    public event Action<IngameShopControls>? SkillUsed;

    /// <summary>The tutorial's full-screen skill icon is to go.</summary>
    public static event Action? TutorialSkillIconDisabledReqiested;

    /// <summary>
    /// Fills one skill button from its slot, with the template's recharge at the skill's level and the
    /// shop's price of a charge, and hands back the template and the recharge; an empty slot hides the button.
    /// </summary>
    public (Template? Prefab, float Recharge) SetIngameSkill(int slot, IngameShopControls button)
    {
        var t = slot >= 0 && slot < skillIndexes.Length ? skillIndexes[slot] : -1;
        if (t < 0)
        {
            button.InitializeSkill(SkillType.None, null, 0f, 0f, 0f);
            return (null, 0f);
        }
        var template = InTable(skillPrefabByIndex, t) ? skillPrefabByIndex[t] : null;
        var recharge = template?.SpecimenObject.Get<SkillsMain>()?.StatsByLevel(GetSkillUpgradeLevel((SkillType)t))?.Cooldown ?? 0f;
        var type = InTable(skillTypeByIndex, t) ? skillTypeByIndex[t] : (SkillType)t;
        button.InitializeSkill(type, GetSpriteByIndex(t), recharge, GetBoughtSkillsCount((SkillType)t), PriceOf((SkillType)t));
        return (template, recharge);
    }

    float PriceOf(SkillType type)
    {
        if (_products is not null)
            foreach (var product in _products.GetProducts<SkillProduct>())
                if (product.Type == type) return product.BuyPrice;
        Log.Warning($"The shop sells no {type} to price it in battle.");
        return -1f;
    }

    /// <summary>The skill component of the template in the button's slot.</summary>
    public SkillsMain? GetSkill(IngameShopControls button)
    {
        var templates = IngameShop.instance?.skillInSlotPrefabs;
        var slot = button.slotIndex;
        return templates is not null && slot >= 0 && slot < templates.Length ? templates[slot]?.SpecimenObject.Get<SkillsMain>() : null;
    }

    static bool UsesArea(SkillType type) => type is not (SkillType.FullMapStorm or SkillType.MegaShield or SkillType.TowerHeal);

    bool IsDragSkill(IngameShopControls button) => GetSkill(button)?.SkillUseType == SkillUseType.DragToPosition;

    /// <summary>A tap fires a tap-type skill; a drag-type skill ignores it.</summary>
    public void OnClick(IngameShopControls button)
    {
        if (GetSkill(button)?.SkillUseType == SkillUseType.Click) ActiveSkill(button);
    }

    public bool CanShowPricePanel(IngameShopControls button) => IsDragSkill(button) || GetSkillCount(button.slotIndex) <= 0;

    public bool NeedToDeselectAfterBuy(IngameShopControls button) => GetSkill(button)?.SkillUseType == SkillUseType.Click;

    static bool PlayerCanUseSkills() =>
        GlobalLogic.instance?.playerCatapult is { } catapult && catapult.IsAlive() && catapult.playerSide == GameSides.Player1;

    /// <summary>
    /// Fires the button's skill: one charge is spent (not the first skill of the skill tutorial), the
    /// skill's object is made, and every skill button hears of it and recharges.
    /// </summary>
    public void ActiveSkill(IngameShopControls button)
    {
        if (button.isSkillRecharging || !PlayerCanUseSkills()) return;
        var slot = button.slotIndex;
        var t = skillIndexes[slot];
        var tutorial = TutorialManager.Instance;
        var freeInTutorial = tutorial is not null && tutorial.CurrentStep == TutorialManager.TutorialSteps.UseSkill
            && !tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.UseSkill);
        if (!freeInTutorial) SetCharges((SkillType)t, GetBoughtSkillsCount((SkillType)t) - 1);
        InstantiateSkill(slot, maxLeftPosition);
        tutorial?.CompleteTutorialStep(TutorialManager.TutorialSteps.UseSkill);
        SkillUsed?.Invoke(button);
    }

    /// <summary>The slot's skill object, at the point's x and the template's own y, prepared at once.</summary>
    public SkillsMain? InstantiateSkill(int slot, Vector3 position)
    {
        var templates = IngameShop.instance?.skillInSlotPrefabs;
        if (templates is null || slot < 0 || slot >= templates.Length || templates[slot] is not { } template) return null;
        var at = new Vector3(position.X, template.SpecimenObject.Transform.Position.Y, 0f);
        var copy = template.SpawnComponent();
        copy.Transform.Position = at;
        copy.Transform.Angle = 0f;
        var skill = copy.Object.Get<SkillsMain>();
        skill?.Init(GetUpgradeLevel(slot), GetSkillType(slot), GameMenuControl.instance?.skillArea);
        if (skill is WaterWhirlpool whirlpool) currentWhirlpool = whirlpool;
        return skill;
    }

    public void DisableFullScreenSpellIcon() => TutorialSkillIconDisabledReqiested?.Invoke();
}
