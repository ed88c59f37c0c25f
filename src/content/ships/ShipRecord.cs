using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// What sets one water ship apart: its drawing (sections, fittings and mounts come from it), its
/// kind, size and balance row, and who stands at which mount.
/// </summary>
public sealed record ShipRecord
{
    /// <summary>The drawing under assets/art.</summary>
    public required string Drawing { get; init; }

    /// <summary>The ship's id (its template's name and its balance row); the drawing's name unless set.</summary>
    public string? Id { get; init; }

    public string Name => Id ?? Drawing;

    public required ShipMain.ShipKind Kind { get; init; }

    public required ShipMovementController.ShipType Size { get; init; }

    public ShipMain.ShipCategory Category { get; init; } = ShipMain.ShipCategory.Water;

    public bool IsKamikaze { get; init; }

    /// <summary>A kamikaze boat driven by an engine rather than oars: its engine sounds while it runs.</summary>
    public bool HasEngine { get; init; }

    public bool IsBoss { get; init; }

    /// <summary>The spawners place it on the lane's reserved blocks.</summary>
    public bool UseReservedPosition { get; init; }

    /// <summary>Crew by the mount they stand on.</summary>
    public IReadOnlyList<Berth> Crew { get; init; } = [];

    /// <summary>Guns by the mount they stand on; a gun takes the cannoneer of the ship's "cannoneer" mount.</summary>
    public IReadOnlyList<Gun> Guns { get; init; } = [];

    /// <summary>Missile racks and torpedo tubes by the root mount where their round sits.</summary>
    public IReadOnlyList<ShipRack> Racks { get; init; } = [];

    /// <summary>Weapons and devices drawn into the ship's own drawing, fitted on its parts once the hull stands.</summary>
    public IReadOnlyList<Fitting> Fittings { get; init; } = [];

    /// <summary>Whether the drawing's part belongs to one of the fittings rather than to the hull.</summary>
    public bool IsFittingPiece(string part) => Fittings.Any(f => f.Pieces.Contains(part));

    /// <summary>What one kind fits beyond crew and guns (a carrier's hatch and its boats), once the ship is built.</summary>
    internal Action<ShipMain, Yard.Parts, Drawing>? Fit { get; init; }
}

/// <summary>
/// A launcher, the drawing's root mount where its round sits, and the part it rides on and breaks
/// with: a missile rack or torpedo tube, or an airship's thrower of plain bombs.
/// </summary>
public record Rack<T>(Template<T> Launcher, string Mount, string Carrier) where T : AProjectileLauncher;

/// <summary>A ship's missile rack or torpedo tube, which may be a fixed rail laid along its mount.</summary>
public sealed record ShipRack(Template<MissileLauncher> Launcher, string Mount, string Carrier) : Rack<MissileLauncher>(Launcher, Mount, Carrier)
{
    /// <summary>Whether the launcher's up axis is laid along the mount's angle (a fixed rail); otherwise it stands as built.</summary>
    public bool AlongMount { get; init; }
}

/// <summary>A cannon and the mount of the drawing its carriage stands on.</summary>
public sealed record Gun(Template<BigCannonLogic> Cannon, string Mount);

/// <summary>A stickman of the ship's crew, the mount of the drawing it stands on, and who it is when not the type's usual pirate.</summary>
public sealed record Berth(StickmanAnimationController.StickmanType Type, string Mount, Template<CharacterLogic>? Who = null);
