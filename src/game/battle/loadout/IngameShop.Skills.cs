using Brinehold.Engine;
using View;

namespace Logic;

// The three skill buttons, positions 3 to 5, filled from skill slots 0 to 2.
public sealed partial class IngameShop
{
    /// <summary>The skill template of each skill slot; none for an empty slot. The skill loadout spawns skills from it.</summary>
    public Template?[] skillInSlotPrefabs = new Template?[3];

    /// <summary>The recharge seconds of each skill slot's skill.</summary>
    public float[] skillsRechargeTime = new float[3];

    public void SetSkillsInSlots()
    {
        var loadout = _mainSkillControl ?? SkillsControl.instance;
        if (!loadout.IsAlive()) return;
        for (var slot = 0; slot < 3; slot++)
        {
            if (Button(3 + slot) is not { } button) continue;
            (skillInSlotPrefabs[slot], skillsRechargeTime[slot]) = loadout.SetIngameSkill(slot, button);
        }
    }

    /// <summary>Whether the skill buttons take input; the dragged button's own image is left alone.</summary>
    public void ToggleSkills(bool isOn, UiImage? dragged)
    {
        foreach (var button in _controls)
            if (button is { buttonType: InGameButtonType.Skill, buttonImage: { } image } && image != dragged) image.HitTarget = isOn;
    }
}
