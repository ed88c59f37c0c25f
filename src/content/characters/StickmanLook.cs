using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Characters;

/// <summary>Which way a stickman faces: the crew looks out to sea, pirates look at the shore.</summary>
public enum Facing
{
    Right = 1,
    Left = -1,
}

/// <summary>
/// What tells one stickman from another: its side, its role, what it wears and holds, and its clips.
/// Parts are names of the stickman drawing; one the drawing lacks is simply left off.
/// </summary>
public sealed record StickmanLook
{
    public required string Name { get; init; }

    public Facing Facing { get; init; } = Facing.Right;

    public CharacterLogic.EnemyType Role { get; init; } = CharacterLogic.EnemyType.None;

    /// <summary>The crew's pulling animation: 1 hauls the rope; 0 plays none.</summary>
    public int AnimatorType { get; init; }

    public string Face { get; init; } = "face";

    /// <summary>The face while hauling; the worn face when none.</summary>
    public string? StrainFace { get; init; }

    /// <summary>The face while cheering a win; the worn face when none.</summary>
    public string? WinFace { get; init; }

    public string? Hat { get; init; }

    /// <summary>Wears the player's helmet and mail: a crew member.</summary>
    public bool WearsArmour { get; init; }

    public string? Sash { get; init; }

    /// <summary>What the front hand holds (a bow, an oar, a linstock), hung at the forearm's hand.</summary>
    public string? Prop { get; init; }

    /// <summary>The clip played from the start.</summary>
    public string DefaultState { get; init; } = StickmanClips.Idle;

    /// <summary>A boarding warrior: its jump takes it over the side into the sea, and it has the boarding steps; others leap where they stand.</summary>
    public bool Boards { get; init; }

    public string Tag { get; init; } = Utilities.TAGS.ENEMY;

    public int Layer { get; init; } = Layers.EnemyCrew;

    public GameSides Side { get; init; } = GameSides.AI;
}
