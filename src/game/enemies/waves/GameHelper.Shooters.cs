using Brinehold.Engine;

namespace Logic;

// The weapons: registration, and weakening and restoring them.
public sealed partial class GameHelper
{
    /// <summary>A weapon's settings from before the assist changed it.</summary>
    public sealed class CachedShooterSettings
    {
        public RandomizerConstraint? _hitConstraint;
        public RandomizerConstraint? _critHitConstraint;
        public ShipPropertiesTemplate.CannonData _settings;
    }

    /// <summary>Adds a weapon once, when it starts; while the assist is on it is weakened at once. None is ignored.</summary>
    public void RegisterShooter(IShooter? shooter)
    {
        if (shooter is null || _registeredShooters.Contains(shooter)) return;
        if (_isActive) HelpWith(shooter);
        _registeredShooters.Add(shooter);
    }

    /// <summary>Drops every weapon that no longer exists, then this one, its earlier settings put back first while the assist is on.</summary>
    public void UnregisterShooter(IShooter? shooter)
    {
        foreach (var gone in _registeredShooters.Where(Gone).ToArray())
        {
            _registeredShooters.Remove(gone);
            _cachedConstraints.Remove(gone);
        }
        if (shooter is null) return;
        if (_isActive) RestoreHelp(shooter);
        _registeredShooters.Remove(shooter);
        _cachedConstraints.Remove(shooter);
    }

    static bool Gone(IShooter shooter) => shooter is Component c && !c.IsAlive();

    /// <summary>
    /// Keeps copies of the weapon's constraints and settings, then lowers its hit and critical-hit
    /// shares by the accuracy help, lengthens its four delays by the cooldown help and lowers its extra
    /// damage by the damage help.
    /// </summary>
    void HelpWith(IShooter? shooter)
    {
        if (shooter is null) return;
        var help = Current;
        if (!_cachedConstraints.TryGetValue(shooter, out var cache)) _cachedConstraints[shooter] = cache = new CachedShooterSettings();
        var hit = shooter.HitConstraint;
        var crit = shooter.CritHitConstraint;
        cache._hitConstraint = new RandomizerConstraint(hit);
        cache._critHitConstraint = new RandomizerConstraint(crit);
        var settings = shooter.Settings;
        cache._settings = settings;
        hit.RemapProbability(help.HelpMultiplier_Accuracy * hit.LossyProbability);
        crit.RemapProbability(help.HelpMultiplier_Accuracy * crit.LossyProbability);
        var cooldown = help.HelpMultiplier_Cooldown;
        settings.MinStartShootDelay *= cooldown;
        settings.MaxStartShootDelay *= cooldown;
        settings.MinRepeatShootDelay *= cooldown;
        settings.MaxRepeatShootDelay *= cooldown;
        settings._additionalDamagePercentage *= help.HelpMultiplier_Damage;
        shooter.Settings = settings;
    }

    /// <summary>Gives the weapon its cached constraints and settings back; nothing without a cache entry.</summary>
    void RestoreHelp(IShooter? shooter)
    {
        if (shooter is null || !_cachedConstraints.TryGetValue(shooter, out var cache)) return;
        if (cache._hitConstraint is { } hit) shooter.HitConstraint = hit;
        if (cache._critHitConstraint is { } crit) shooter.CritHitConstraint = crit;
        shooter.Settings = cache._settings;
    }
}
