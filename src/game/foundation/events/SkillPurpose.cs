namespace Logic;

/// <summary>What a skill is for: the tutorial picks its skill lesson by it.</summary>
public enum SkillPurpose
{
    Attack = 0,
    Defence = 1,
}
