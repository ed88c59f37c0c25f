/*
 * Pairs each catapult's description with a template whose callback hands the spawned root and that
 * description to CatapultBuilder; CatapultLooks reads the same descriptions for its sprite tables,
 * so both follow one list of looks.
 */
using Brinehold.Content.Characters;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Catapults;

/// <summary>The player's three catapults, each with a wooden, a reinforced and a metal look.</summary>
public static class Catapults
{
    /// <summary>
    /// Looks run in level order: the builder takes its starting sprites and part material from
    /// entry 0, and the sprite tables use the position as the level. Crew stays at its default, one
    /// hauler.
    /// </summary>
    public static readonly CatapultKind SimpleKind = new()
    {
        Name = "catapult-simple",
        Type = CatapultLogic.CatapultType.Simple,
        Looks = ["catapult-simple-wood", "catapult-simple-reinforced", "catapult-simple-metal"],
    };

    public static readonly CatapultKind TrebuchetKind = new()
    {
        Name = "catapult-trebuchet",
        Type = CatapultLogic.CatapultType.Trebuchet,
        Looks = ["catapult-trebuchet-wood", "catapult-trebuchet-reinforced", "catapult-trebuchet-metal"],
    };

    /// <summary>
    /// The Double type makes the builder seek a second projectile seat, "seat-second", on the
    /// spoon.
    /// </summary>
    public static readonly CatapultKind DoubleKind = new()
    {
        Name = "catapult-double",
        Type = CatapultLogic.CatapultType.Double,
        Looks = ["catapult-double-wood", "catapult-double-reinforced", "catapult-double-metal"],
        Crew = [Stickmen.Crew.HaulerLook, Stickmen.Crew.HaulerLook with { Name = "crewman second", Facing = Facing.Left }],
    };

    /// <summary>
    /// Static fields initialise in textual order, so the templates must stay below the kinds: Make
    /// reads kind.Name at once and would fail on null.
    /// </summary>
    public static readonly Template<CatapultLogic> Simple = Make(SimpleKind);
    public static readonly Template<CatapultLogic> Trebuchet = Make(TrebuchetKind);
    public static readonly Template<CatapultLogic> Double = Make(DoubleKind);

    /// <summary>By <see cref="CatapultLogic.CatapultType"/> value, as the battle's catapult table wants them.</summary>
    public static readonly Template<CatapultLogic>[] ByType = [Simple, Trebuchet, Double];

    static Template<CatapultLogic> Make(CatapultKind kind) => new(kind.Name, root => CatapultBuilder.Build(root, kind));
}
