using Brinehold.Engine;

namespace Logic;

// The ships: registration, and slowing the kamikaze boats.
public sealed partial class GameHelper
{
    /// <summary>Adds a ship once, when it starts; while the assist is on a kamikaze boat is slowed at once. None is ignored.</summary>
    public void RegisterShip(ShipMain? ship)
    {
        if (ship is null || _registeredShips.Contains(ship)) return;
        if (_isActive) SlowDown(ship);
        _registeredShips.Add(ship);
    }

    /// <summary>Drops every ship that no longer exists, then this one; while the assist is on a slowed boat gets its earlier speed back.</summary>
    public void UnregisterShip(ShipMain? ship)
    {
        foreach (var gone in _registeredShips.Where(static s => !s.IsAlive()).ToArray())
        {
            _registeredShips.Remove(gone);
            _cachedMovementSettings.Remove(gone);
        }
        if (ship is null) return;
        if (_isActive && IsAffectedShip(ship) && _cachedMovementSettings.TryGetValue(ship, out var earlier) && ship.shipMovementController is { } mover && mover.IsAlive())
            mover.MovementSettings = earlier;
        _registeredShips.Remove(ship);
        _cachedMovementSettings.Remove(ship);
    }

    /// <summary>
    /// Gives a kamikaze boat a new speed override: its current multiplier (1 without one) times the
    /// movement help. The cache keeps a copy of the earlier override, or none when it had none.
    /// </summary>
    void SlowDown(ShipMain ship)
    {
        if (!IsAffectedShip(ship) || ship.shipMovementController is not { } mover || !mover.IsAlive()) return;
        var slowed = new ShipMovementOverrideSettings { movementSpeedMultiplier = 1f };
        if (mover.MovementSettings is { } current)
        {
            _cachedMovementSettings.TryAdd(ship, new ShipMovementOverrideSettings { movementSpeedMultiplier = current.movementSpeedMultiplier });
            slowed.movementSpeedMultiplier = current.movementSpeedMultiplier;
        }
        else _cachedMovementSettings.TryAdd(ship, null);
        slowed.movementSpeedMultiplier *= Current.HelpMultiplier_MovementSpeed;
        mover.MovementSettings = slowed;
    }
}
