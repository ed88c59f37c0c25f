using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The difficulty assist, created on first use and kept for the whole run. Every enemy weapon
/// registers here when it starts and unregisters when it goes, so that the assist can weaken the
/// weapons in play while a player keeps losing a level.
/// </summary>
public sealed class GameHelper
{
    static GameHelper? _instance;
    readonly List<IShooter> _shooters = [];
    readonly List<ShipMain> _ships = [];

    public static GameHelper Instance => _instance ??= new GameHelper();

    /// <summary>The weapons in play, in the order they registered.</summary>
    public IReadOnlyList<IShooter> Shooters => _shooters;

    /// <summary>The ships in play, in the order they registered.</summary>
    public IReadOnlyList<ShipMain> Ships => _ships;

    /// <summary>Adds a ship once, when it starts; none is ignored.</summary>
    public void RegisterShip(ShipMain? ship)
    {
        if (ship is null || _ships.Contains(ship)) return;
        _ships.Add(ship);
    }

    /// <summary>Drops every ship that no longer exists, then this one, when it is destroyed.</summary>
    public void UnregisterShip(ShipMain? ship)
    {
        _ships.RemoveAll(static s => !s.IsAlive());
        if (ship is not null) _ships.Remove(ship);
    }

    /// <summary>Adds a weapon once; none is ignored.</summary>
    public void RegisterShooter(IShooter? shooter)
    {
        if (shooter is null || _shooters.Contains(shooter)) return;
        _shooters.Add(shooter);
    }

    /// <summary>Drops every weapon that no longer exists, then this one.</summary>
    public void UnregisterShooter(IShooter? shooter)
    {
        _shooters.RemoveAll(static s => s is Component c && !c.IsAlive());
        if (shooter is not null) _shooters.Remove(shooter);
    }
}
