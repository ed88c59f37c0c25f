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
        Size = 1,
        Crew = [new(Archer, "archer")],
    });

    public static readonly Template<ShipMain> CannonBalloon = Shipyard.Airship(new()
    {
        Drawing = "cannon-balloon",
        Kind = Ship_1B_Flying_Cannon_1,
        Size = 1,
        Crew = [new(Cannoneer, "driver")],
        Barrels = [new("barrel", SingleSmallCannon, Shots.CannonBall)],
    });

    /// <summary>The jellyfish: it rises and sinks about its place, its tentacles wagging under the skirt.</summary>
    public static readonly Template<ShipMain> JellyBalloon = Shipyard.Airship(new()
    {
        Drawing = "jelly-balloon",
        Kind = Ship_1B_Flying_Cannon_2,
        Size = 1,
        CanFly = false,
        Drifts = true,
        Tentacles = ["tentacle-1", "tentacle-2", "tentacle-3", "tentacle-4"],
        Crew = [new(Cannoneer, "driver")],
        Barrels = [new("barrel", SingleSmallCannon, Shots.CannonBall)],
    });

    public static readonly Template<ShipMain> Blimp = Shipyard.Airship(new()
    {
        Drawing = "blimp",
        Kind = Ship_2B_Flying,
        Size = 2,
        Crew = [new(Archer, "archer"), new(Cannoneer, "driver")],
        Guns = [new(Cannons.Deck, "gun")],
    });

    public static readonly Template<ShipMain> Manta = Shipyard.Airship(new()
    {
        Drawing = "manta",
        Kind = Ship_2B_Flying_2,
        Size = 2,
        Crew = [new(Archer, "archer"), new(Cannoneer, "driver")],
        Guns = [new(Cannons.Deck, "gun")],
    });

    public static readonly Template<ShipMain> GunAirship = Shipyard.Airship(new()
    {
        Drawing = "gun-airship",
        Id = "gun-airship-BigGun",
        Kind = Ship_2B_Flying_BigGun_1,
        Size = 2,
        Crew = [new(Cannoneer, "crew")],
        Barrels = [new("barrel", SingleNormalCannon, Shots.CannonBall)],
    });

    public static readonly Template<ShipMain> MortarAirship = Shipyard.Airship(new()
    {
        Drawing = "mortar-airship",
        Id = "mortar-airship-BigGun",
        Kind = Ship_2B_Flying_BigGun_2,
        Size = 2,
        Crew = [new(Cannoneer, "cannoneer")],
        Barrels = [new("barrel", AirMortier, Shots.MortarBomb, "air-mortar")],
    });

    public static readonly Template<ShipMain> BombardAirship = Shipyard.Airship(new()
    {
        Drawing = "bombard-airship",
        Id = "bombard-airship-BigGun",
        Kind = Ship_2B_Flying_BigGun_3,
        Size = 2,
        // Its crowned bag stands taller than any other two-block airship's; a little smaller, it keeps under the sky's top.
        Scale = 0.95f,
        Crew = [new(Cannoneer, "cannoneer"), new(Static, "crew")],
        Barrels = [new("barrel", AirBigMortier, Shots.MortarBomb, "air-mortar")],
    });

    /// <summary>The frigate tows a supply crate under a small balloon, which rises away once the frigate breaks up.</summary>
    public static readonly Template<ShipMain> SkyFrigate = Shipyard.Airship(new()
    {
        Drawing = "sky-frigate",
        Kind = Ship_3B_Flying,
        Size = 3,
        Towed = new("supply-balloon", "supply-tow"),
        Crew = [new(Archer, "archer"), new(Static, "crew"), new(Cannoneer, "cannoneer"), new(Archer, "driver")],
        Guns = [new(Cannons.Deck, "gun")],
    });

    public static readonly Template<ShipMain> MissileAirship = Shipyard.Airship(new()
    {
        Drawing = "missile-airship",
        Kind = Ship_3B_Flying_2,
        Size = 3,
        Crew = [new(Archer, "driver")],
        Racks = [new(Launchers.HomingRack, "missile-1", "rack"), new(Launchers.HomingRack, "missile-2", "rack")],
        Pod = ["pod-shell", "pod-nose", "pod-fin-1", "pod-fin-2"],
    });

    /// <summary>The octopus: two guns in its arms and under its keel, and a bomb thrown from its curled arm.</summary>
    public static readonly Template<ShipMain> Admiral = Shipyard.Airship(new()
    {
        Drawing = "admiral",
        Kind = Ship_4B_Flying_Boss,
        Size = 4,
        IsBoss = true,
        UseReservedPosition = true,
        ToughBalloons = true,
        Scale = 0.85f,
        HullMass = 20f,
        Crew = [new(Cannoneer, "captain", Stickmen.Pirate.Captain)],
        Barrels = [new("barrel-lower", SingleNormalCannon, Shots.CannonBall), new("barrel-upper", SingleNormalCannon, Shots.CannonBall)],
        Bombs = [new(Launchers.BombThrower, "mortar-bomb", "arm-bomb")],
    });

    /// <summary>The dragon: three guns, its mouth the biggest, a missile rack, and two bombs let go from under its keel.</summary>
    public static readonly Template<ShipMain> Wyrm = Shipyard.Airship(new()
    {
        Drawing = "wyrm",
        Kind = Ship_5B_Flying_Boss,
        Size = 5,
        IsBoss = true,
        UseReservedPosition = true,
        ToughBalloons = true,
        Scale = 0.8f,
        HullMass = 25f,
        Crew = [new(Cannoneer, "captain", Stickmen.Pirate.Captain)],
        Barrels =
        [
            new("barrel-lower", SingleNormalCannon, Shots.CannonBall),
            new("barrel-upper", SingleNormalCannon, Shots.CannonBall),
            new("barrel-mouth", SingleNormalCannon, Shots.CannonBall),
        ],
        Racks = [new(Launchers.HomingRack, "missile-1", "rack"), new(Launchers.HomingRack, "missile-2", "rack")],
        Bombs = [new(Launchers.BombThrower, "mortar-bomb-1", "middle-keel"), new(Launchers.BombThrower, "mortar-bomb-2", "stern-keel")],
    });

    /// <summary>Every kind of the fleet, each passing the fleet's table.</summary>
    public static IReadOnlyList<Template<ShipMain>> All =>
        [ArcherBalloon, CannonBalloon, JellyBalloon, Blimp, Manta, GunAirship, MortarAirship, BombardAirship, SkyFrigate, MissileAirship, Admiral, Wyrm];
}
