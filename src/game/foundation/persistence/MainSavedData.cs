namespace Logic;

/// <summary>The cloud save's coins, settings and campaign progress.</summary>
public sealed class MainSavedData
{
    public float playerMoney;

    /// <summary>An <see cref="AimingTipType"/> value.</summary>
    public int playerAiming = (int)AimingTipType.Dot;

    /// <summary>A <see cref="ControlType"/> value.</summary>
    public int playerControlHand;

    /// <summary>The last unlocked campaign level; loading opens every level up to it.</summary>
    public int lastOpenedLevel;

    /// <summary>A <see cref="LocalNotifications"/> value.</summary>
    public int playerNotifications;
}
