namespace View;

/// <summary>The kinds of item-bar buttons.</summary>
public enum InGameButtonType
{
    Projectile = 0,
    Shield = 1,
    Skill = 2,
}
