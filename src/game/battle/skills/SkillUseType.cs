namespace Logic;

/// <summary>How the item bar fires a skill.</summary>
public enum SkillUseType
{
    /// <summary>Dragged from its button onto the battlefield, where the skill area shows its reach.</summary>
    DragToPosition = 0,

    /// <summary>Fired by a tap on its button.</summary>
    Click = 1,
}
