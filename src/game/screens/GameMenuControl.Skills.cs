using Brinehold.Engine;

namespace Logic;

// The skills under the menu's screens: a screen that comes over the battle ends any skill drag.
public sealed partial class GameMenuControl
{
    /// <summary>The tutorial's skill hint goes, a skill drag ends, and the skill area is hidden with its layout restored.</summary>
    public void StopSkills()
    {
        if (SkillsControl.instance.IsAlive())
        {
            SkillsControl.instance.DisableFullScreenSpellIcon();
            SkillsControl.instance.DisableDraging();
        }
        if (!skillArea.IsAlive()) return;
        skillArea.ResetAreaSize();
        skillArea.ToggleArea(false);
    }

    /// <summary>The battle is over or about to be: the skill area and the dragged skill's icon go.</summary>
    public static void HideSkillArea()
    {
        if (instance.IsAlive() && instance.skillArea.IsAlive()) instance.skillArea.DisableSkillAreaAndSkillIcon();
    }
}
