namespace Logic;

/// <summary>The cloud save's skills: the three skill slots and the charges and level of each skill, in <see cref="SkillType"/> order.</summary>
public sealed class SkillsSavedData
{
    /// <summary>The <see cref="SkillType"/> value in each skill slot; -1 is an empty slot.</summary>
    public int[] selectedSkills = [0, 0, 0];

    public OneSkillSavedData[] skillsData = [];

    public SkillsSavedData()
    {
    }

    public SkillsSavedData(int count)
    {
        skillsData = new OneSkillSavedData[count];
        for (var i = 0; i < count; i++) skillsData[i] = new OneSkillSavedData();
    }
}

/// <summary>One skill: its <see cref="SkillType"/> name, its charges, its upgrade level and whether its shop slot is still locked.</summary>
public sealed class OneSkillSavedData
{
    public string skillId = "";
    public int skillCount;
    public int skillUpgrade;
    public bool isLocked;
}
