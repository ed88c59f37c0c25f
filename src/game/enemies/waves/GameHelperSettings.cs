namespace Logic;

/// <summary>
/// When the difficulty assist may switch on and how much it helps. The failures count consecutive
/// losses of one campaign level; the shares are fractions of the weapons' chances, delays and extra
/// damage and of the kamikaze boats' speed.
/// </summary>
public sealed class GameHelperSettings
{
    public int _minimumFailuresCountToActivateGameHelper = 4;
    public int _maximumFailuresCountToActivateGameHelper = 5;
    public float _helpAmount_accuracy = 0.4f;
    public float _helpAmount_cooldown = 0.4f;
    public float _helpAmount_damage = 0.25f;
    public float _helpAmount_movementSpeed = 0.5f;

    public int MinimumFailuresCountToActivateGameHelper => _minimumFailuresCountToActivateGameHelper;

    public int MaximumFailuresCountToActivateGameHelper => _maximumFailuresCountToActivateGameHelper;

    /// <summary>The level starts in the window from the minimum to the maximum failures.</summary>
    public int RandomizerExperimentsCount => MaximumFailuresCountToActivateGameHelper - MinimumFailuresCountToActivateGameHelper + 1;

    public float HelpMultiplier_Accuracy => 1f - _helpAmount_accuracy;

    public float HelpMultiplier_Cooldown => 1f + _helpAmount_cooldown;

    public float HelpMultiplier_Damage => 1f - _helpAmount_damage;

    public float HelpMultiplier_MovementSpeed => 1f - _helpAmount_movementSpeed;

    /// <summary>Puts an edited record right: a maximum below the minimum is raised to it.</summary>
    public void Validate()
    {
        if (_maximumFailuresCountToActivateGameHelper < _minimumFailuresCountToActivateGameHelper)
            _maximumFailuresCountToActivateGameHelper = _minimumFailuresCountToActivateGameHelper;
    }
}
