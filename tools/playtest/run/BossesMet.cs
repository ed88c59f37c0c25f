using Logic;

namespace Brinehold.Playtest;

/// <summary>One boss the battle brought: its template's name, the second of game time it was first seen afloat, and whether it was destroyed.</summary>
public sealed record BossMet(string Ship, double Second, bool Sunk);

/// <summary>
/// Looks once a second of game time for boss ships in the battle, so a long battle shows which bosses
/// it met and when. A ship is known by its object; its name is its template's. The battle's end is
/// looked at once more, so a boss that went down in the battle's last second counts as sunk.
/// </summary>
sealed class BossesMet
{
    const float EverySeconds = 1f;
    readonly List<(ShipMain Ship, string Name, double Second, bool Sunk)> met = [];
    float next;

    public IReadOnlyList<BossMet> Met => [.. met.Select(static m => new BossMet(m.Name, m.Second, m.Sunk))];

    /// <summary>Looks at the battle when a second has passed since the last look; <paramref name="second"/> is the battle's game second.</summary>
    public void Watch(Battlefield field, float second)
    {
        if (second < next) return;
        next = second + EverySeconds;
        Look(field, second);
    }

    /// <summary>The last look, at the battle's end.</summary>
    public void Settle(Battlefield field, float second) => Look(field, second);

    void Look(Battlefield field, float second)
    {
        for (var i = 0; i < met.Count; i++)
            if (!met[i].Sunk && (met[i].Ship.IsDestroyed || met[i].Ship.IsDrowned)) met[i] = met[i] with { Sunk = true };
        foreach (var ship in field.Ships)
            if (ship.isBoss && !ship.IsDestroyed && !met.Any(m => m.Ship == ship))
                met.Add((ship, ship.Object.Name, Math.Round(second, 1), ship.IsDrowned));
    }
}
