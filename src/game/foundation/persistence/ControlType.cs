namespace Logic;

/// <summary>The hand the player aims with; right-hand control mirrors the battle camera. Stored under "ControlHand".</summary>
public enum ControlType
{
    LeftHand = 0,
    RightHand = 1,
}
