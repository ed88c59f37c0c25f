using System.Numerics;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Playtest;

/// <summary>A skill button a player can use now: where it is on the screen, and whether it is dragged out or tapped.</summary>
readonly record struct SkillButton(Vector2 Screen, bool Dragged);

// The item bar's skill buttons, as a player finds them on the screen.
sealed partial class Battlefield
{
    int skillsUsed;
    SkillsControl? heard;

    /// <summary>
    /// The skill buttons that would fire now, in the bar's order: shown, with charges, not recharging,
    /// with the battle still open. Every use recharges all of them, so they come ready together.
    /// </summary>
    public IReadOnlyList<SkillButton> ReadySkills(Camera camera)
    {
        HearSkills();
        var ready = new List<SkillButton>();
        if (Battle is not { isGameEnded: false, willEndGame: false } || !IngameShop.instance.IsAlive() || SkillsControl.instance is not { } skills) return ready;
        foreach (var button in IngameShop.instance._controls)
        {
            if (button is not { buttonType: InGameButtonType.Skill, isSkillRecharging: false } || !button.IsEnabledAndOn) continue;
            if (button.SkillType == SkillType.None || skills.GetSkillCount(button.slotIndex) <= 0) continue;
            if (skills.GetSkill(button) is not { } skill || button.Get<UiRect>() is not { } rect) continue;
            ready.Add(new SkillButton(camera.WorldToScreen(rect.WorldCenter), skill.SkillUseType == SkillUseType.DragToPosition));
        }
        return ready;
    }

    /// <summary>Skills the game fired in this battle, as the skill loadout announces them.</summary>
    public int SkillsUsed => skillsUsed;

    void HearSkills()
    {
        if (SkillsControl.instance is not { } skills || skills == heard) return;
        StopHearing();
        heard = skills;
        skills.SkillUsed += CountSkill;
    }

    void CountSkill(IngameShopControls _) => skillsUsed++;

    /// <summary>
    /// Stops listening to the skill loadout, which the game keeps from battle to battle: still
    /// subscribed, this field and every component of its battle it gathered would stay in memory.
    /// </summary>
    public void StopHearing()
    {
        if (heard is not null) heard.SkillUsed -= CountSkill;
        heard = null;
    }
}
