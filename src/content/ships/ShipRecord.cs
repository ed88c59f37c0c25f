using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// What sets one water ship apart: its drawing (sections, fittings and mounts come from it), its
/// kind, size and balance row, and who stands at which mount.
/// </summary>
public sealed record ShipRecord
{
    /// <summary>The drawing under assets/art, also the ship's id and its balance row.</summary>
    public required string Drawing { get; init; }

    public required ShipMain.ShipKind Kind { get; init; }

    public required ShipMovementController.ShipType Size { get; init; }

    public ShipMain.ShipCategory Category { get; init; } = ShipMain.ShipCategory.Water;

    public bool IsKamikaze { get; init; }

    public bool IsBoss { get; init; }

    /// <summary>The spawners place it on the lane's reserved blocks.</summary>
    public bool UseReservedPosition { get; init; }

    /// <summary>Crew by the mount they stand on.</summary>
    public IReadOnlyList<Berth> Crew { get; init; } = [];
}

/// <summary>A stickman of the ship's crew and the mount of the drawing it stands on.</summary>
public sealed record Berth(StickmanAnimationController.StickmanType Type, string Mount);
