using Brinehold.Content.Characters;
using Logic;

namespace Brinehold.Content.Catapults;

/// <summary>What tells one catapult from another: its kind, its drawings by look and its crew.</summary>
public sealed record CatapultKind
{
    /// <summary>
    /// Every part a catapult may have, in the order of the sprite tables: a part's place here is its
    /// index in the registry's sprites of every level.
    /// </summary>
    public static readonly string[] PartNames =
        ["frame", "spoon", "hub", "winch", "wheel-rear", "wheel-front", "weight", "plate-front", "plate-post", "plate-side"];

    public required string Name { get; init; }

    public required CatapultLogic.CatapultType Type { get; init; }

    /// <summary>The drawings of the looks, by catapult level for looks: 0 wood, 1 reinforced, 2 metal.</summary>
    public required string[] Looks { get; init; }

    /// <summary>Who stands at the crew mounts: the first at "crew", a second at "crew-second".</summary>
    public StickmanLook[] Crew { get; init; } = [Stickmen.Crew.HaulerLook];
}
