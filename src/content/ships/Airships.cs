using Brinehold.Content.Characters;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using static Logic.CannonType;
using static Logic.ShipMain.ShipKind;
using static Logic.StickmanAnimationController.StickmanType;

namespace Brinehold.Content.Ships;

/// <summary>
/// The airships: balloons of one block, airships of two and three, the big-gun airships and the two
/// air bosses, each its drawing, its kind, its crew at their mounts and the barrels that fire.
/// </summary>
public static class Airships
{
    public static readonly Template<ShipMain> ArcherBalloon = Shipyard.Airship(new()
    {
        Drawing = "archer-balloon",
        Kind = Ship_1B_Flying,
        Crew = [new(Archer, "archer")],
    });

    public static readonly Template<ShipMain> CannonBalloon = Shipyard.Airship(new()
    {
        Drawing = "cannon-balloon",
        Kind = Ship_1B_Flying_Cannon_1,
        Crew = [new(Cannoneer, "driver")],
        Barrels = [new("barrel", SingleSmallCannon, Shots.CannonBall)],
    });

    public static readonly Template<ShipMain> CannonBalloon2 = Shipyard.Airship(new()
    {
        Drawing = "cannon-balloon",
        Id = "cannon-balloon-2",
        Kind = Ship_1B_Flying_Cannon_2,
        Crew = [new(Cannoneer, "driver")],
        Barrels = [new("barrel", SingleSmallCannon, Shots.CannonBall)],
    });

    public static readonly Template<ShipMain> Airship2 = Shipyard.Airship(new()
    {
        Drawing = "gun-airship",
        Id = "airship-2",
        Kind = Ship_2B_Flying,
        Crew = [new(Archer, "crew")],
    });

    public static readonly Template<ShipMain> Airship2B = Shipyard.Airship(new()
    {
        Drawing = "gun-airship",
        Id = "airship-2b",
        Kind = Ship_2B_Flying_2,
        Crew = [new(Archer, "crew")],
    });

    public static readonly Template<ShipMain> BigGun1 = Shipyard.Airship(new()
    {
        Drawing = "gun-airship",
        Id = "airship-BigGun-1",
        Kind = Ship_2B_Flying_BigGun_1,
        Crew = [new(Cannoneer, "crew")],
        Barrels = [new("barrel", SingleNormalCannon, Shots.CannonBall)],
    });

    public static readonly Template<ShipMain> BigGun2 = Shipyard.Airship(new()
    {
        Drawing = "gun-airship",
        Id = "airship-BigGun-2",
        Kind = Ship_2B_Flying_BigGun_2,
        Crew = [new(Cannoneer, "crew")],
        Barrels = [new("barrel", AirMortier, Shots.CannonBall)],
    });

    public static readonly Template<ShipMain> BigGun3 = Shipyard.Airship(new()
    {
        Drawing = "gun-airship",
        Id = "airship-BigGun-3",
        Kind = Ship_2B_Flying_BigGun_3,
        Crew = [new(Cannoneer, "crew")],
        Barrels = [new("barrel", AirBigMortier, Shots.CannonBall)],
    });

    public static readonly Template<ShipMain> Airship3 = Shipyard.Airship(new()
    {
        Drawing = "missile-airship",
        Id = "airship-3",
        Kind = Ship_3B_Flying,
        Crew = [new(Archer, "driver")],
    });

    public static readonly Template<ShipMain> MissileAirship = Shipyard.Airship(new()
    {
        Drawing = "missile-airship",
        Kind = Ship_3B_Flying_2,
        Crew = [new(Archer, "driver")],
    });

    /// <summary>The octopus: two guns in its arms and under its keel.</summary>
    public static readonly Template<ShipMain> Admiral = Shipyard.Airship(new()
    {
        Drawing = "admiral",
        Kind = Ship_4B_Flying_Boss,
        IsBoss = true,
        UseReservedPosition = true,
        Scale = 0.85f,
        HullMass = 20f,
        Crew = [new(Cannoneer, "captain", Stickmen.Pirate.Captain)],
        Barrels = [new("barrel-lower", SingleNormalCannon, Shots.CannonBall), new("barrel-upper", SingleNormalCannon, Shots.CannonBall)],
    });

    /// <summary>The dragon: three guns, its mouth the biggest.</summary>
    public static readonly Template<ShipMain> Wyrm = Shipyard.Airship(new()
    {
        Drawing = "wyrm",
        Kind = Ship_5B_Flying_Boss,
        IsBoss = true,
        UseReservedPosition = true,
        Scale = 0.8f,
        HullMass = 25f,
        Crew = [new(Cannoneer, "captain", Stickmen.Pirate.Captain)],
        Barrels =
        [
            new("barrel-lower", SingleNormalCannon, Shots.CannonBall),
            new("barrel-upper", SingleNormalCannon, Shots.CannonBall),
            new("barrel-mouth", SingleNormalCannon, Shots.CannonBall),
        ],
    });

    public static IReadOnlyList<Template<ShipMain>> All =>
        [ArcherBalloon, CannonBalloon, CannonBalloon2, Airship2, Airship2B, BigGun1, BigGun2, BigGun3, Airship3, MissileAirship, Admiral, Wyrm];
}
