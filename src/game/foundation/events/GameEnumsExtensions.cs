namespace Logic;

public static class GameEnumsExtensions
{
    /// <summary>The shield and the heal defend; every other skill, and no skill at all, attacks.</summary>
    public static SkillPurpose GetPurpose(this SkillType skill) =>
        skill is SkillType.MegaShield or SkillType.TowerHeal ? SkillPurpose.Defence : SkillPurpose.Attack;
}
