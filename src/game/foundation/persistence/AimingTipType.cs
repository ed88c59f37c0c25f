namespace Logic;

/// <summary>Whether the battle draws the aiming dots. Stored as its value under "AimingHelp".</summary>
public enum AimingTipType
{
    None = 0,
    Dot = 1,
}
