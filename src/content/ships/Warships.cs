using Brinehold.Content.Characters;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using static Logic.CannonType;
using static Logic.ShipMain.ShipKind;
using static Logic.ShipMovementController.ShipType;
using static Logic.StickmanAnimationController.StickmanType;

namespace Brinehold.Content.Ships;

/// <summary>
/// The fighting ships: cutters and war ships with deck guns, gun ships with one huge barrel, the
/// ironclad behind its plates and sprung shield, the mortar ketch and the trebuchet barge, and the
/// two water bosses with their many-barrelled guns and rams.
/// </summary>
public static class Warships
{
    /// <summary>A fast two-block single-master with a swivel gun on the bow.</summary>
    public static readonly Template<ShipMain> Cutter = Shipyard.WaterShip(new()
    {
        Drawing = "cutter",
        Kind = Ship_2B_Water_2,
        Size = Ship_2_Blocks,
        Crew = [new(Archer, "archer"), new(Static, "crew"), new(Cannoneer, "cannoneer")],
        Guns = [new(Cannons.Deck, "bow-gun")],
    });

    /// <summary>A longboat of axe boarders: it fights by landing its warriors, who swim ashore and climb the tower.</summary>
    public static readonly Template<ShipMain> Longboat = Shipyard.WaterShip(new()
    {
        Drawing = "longboat",
        Kind = Ship_3B_Water_2,
        Size = Ship_3_Blocks,
        Crew = [new(Warrior, "warrior-1"), new(Warrior, "warrior-2"), new(Warrior, "warrior-3")],
    });

    /// <summary>A two-decked square-rigger with three guns, and a spring rail on her quarterdeck that throws homing missiles.</summary>
    public static readonly Template<ShipMain> WarShip = Shipyard.WaterShip(new()
    {
        Drawing = "war-ship",
        Kind = Ship_4B_Water2_1,
        Size = Ship_4_Blocks,
        Crew = [new(Archer, "archer"), new(Static, "crew"), new(Cannoneer, "cannoneer"), new(Static, "captain", Stickmen.Pirate.Captain)],
        Guns = [new(Cannons.Deck, "gun"), new(Cannons.Deck, "gun-fore"), new(Cannons.Deck, "bow-gun")],
        Racks = [new(SpringRail.Launcher, "rail", "rail-bed") { AlongMount = true }],
    });

    /// <summary>The war ship's raider: low, rammed and lateen-rigged, as well gunned, with a launching boom on her poop that swings homing missiles up out of the magazine.</summary>
    public static readonly Template<ShipMain> Corsair = Shipyard.WaterShip(new()
    {
        Drawing = "corsair",
        Kind = Ship_4B_Water2_2,
        Size = Ship_4_Blocks,
        Crew = [new(Archer, "archer"), new(Static, "crew"), new(Cannoneer, "cannoneer"), new(Static, "captain", Stickmen.Pirate.Captain)],
        Guns = [new(Cannons.Deck, "gun"), new(Cannons.Deck, "gun-fore"), new(Cannons.Deck, "bow-gun")],
        Fittings = [new LaunchBoom("boom-step", "boom", "hatch")],
    });

    /// <summary>The galleon's round-sterned sister with her tall castles; a rack on her aftcastle lets gliders go.</summary>
    public static readonly Template<ShipMain> Carrack = Shipyard.WaterShip(new()
    {
        Drawing = "carrack",
        Kind = Ship_4B_Water1_2,
        Size = Ship_4_Blocks,
        Crew = [new(Archer, "archer"), new(Static, "crew"), new(Static, "captain", Stickmen.Pirate.Captain), new(Static, "officer", Stickmen.Pirate.Captain), new(Archer, "lookout")],
        Guns = [new(Cannons.Deck, "gun"), new(Cannons.Deck, "gun-fore")],
        Racks = [new(Launchers.GliderRack, "glider", "glider-rack")],
    });

    /// <summary>One huge barrel on a carriage amidships, served by its cannoneer.</summary>
    public static readonly Template<ShipMain> GunShip = Shipyard.WaterShip(new()
    {
        Drawing = "gun-ship",
        Kind = Ship_3B_Water_BigGun_1,
        Size = Ship_3_Blocks,
        Crew = [new(Cannoneer, "cannoneer")],
        Fittings = [new DrawnGun("barrel", GunLoad.BigGun, "carriage", "gear")],
    });

    /// <summary>The gun ship's sister: one very long barrel on a turntable behind its shield, slower to fire, harder hitting.</summary>
    public static readonly Template<ShipMain> CulverinShip = Shipyard.WaterShip(new()
    {
        Drawing = "culverin-ship",
        Kind = Ship_3B_Water_BigGun_2,
        Size = Ship_3_Blocks,
        Crew = [new(Cannoneer, "cannoneer"), new(Static, "crew")],
        Fittings = [new DrawnGun("barrel", GunLoad.BigGun, "turntable", "gun-shield")],
    });

    /// <summary>A turret gun behind wood, iron and gold plates, and a sprung shield at the bow that throws shots back.</summary>
    public static readonly Template<ShipMain> Ironclad = Shipyard.WaterShip(new()
    {
        Drawing = "ironclad",
        Kind = Ship_3B_Water_BigGun_3,
        Size = Ship_3_Blocks,
        Crew = [new(Archer, "lookout")],
        Fittings = [new DrawnGun("barrel", GunLoad.BigGun), new SprungShield("bounce-shield")],
    });

    /// <summary>A junk-rigged ketch whose mortar lobs bombs onto the tower.</summary>
    public static readonly Template<ShipMain> MortarKetch = Shipyard.WaterShip(new()
    {
        Drawing = "mortar-ketch",
        Kind = Ship_3B_Water_Mortier_1,
        Size = Ship_3_Blocks,
        Crew = [new(Cannoneer, "crew")],
        Fittings = [new DrawnGun("barrel", GunLoad.Mortar, "bed")],
    });

    /// <summary>A barge with a trebuchet that slings boulders.</summary>
    public static readonly Template<ShipMain> TrebuchetBarge = Shipyard.WaterShip(new()
    {
        Drawing = "trebuchet-barge",
        Kind = Ship_3B_Water_Mortier_2,
        Size = Ship_3_Blocks,
        Crew = [new(Static, "driver")],
        Fittings = [new TrebuchetRig("frame", "arm", "counterweight", "sling")],
    });

    /// <summary>
    /// Old Marrow: a skull-rammed boss with a triple gun on its bow. Its barrels are shot off one by
    /// one, the top one firing first; the yoke under them carries the gun, and its loss ends it.
    /// </summary>
    public static readonly Template<ShipMain> Marrow = Shipyard.WaterShip(new()
    {
        Drawing = "marrow",
        Kind = Ship_4B_Water_Boss1,
        Size = Ship_4_Blocks,
        IsBoss = true,
        UseReservedPosition = true,
        Crew = [new(Static, "captain", Stickmen.Pirate.Captain)],
        Fittings =
        [
            new BossGun("gun-mount", GunLoad.BossGun,
            [
                new("gun-yoke", HardPartCannon, Critical: true),
                new("barrel-lower", NormalPartCannon, Shoots: true),
                new("barrel-middle", NormalPartCannon, Shoots: true),
                new("barrel-upper", NormalPartCannon, Shoots: true),
            ]),
            new Ram("ram"),
        ],
    });

    /// <summary>
    /// The Ironclaw: a paddle steamer with a claw ram and a rotary gun before its tower, fed from
    /// the hopper on the tower; shoot off the hopper and the barrels go with it and the gun falls
    /// silent, shoot off its mount and it is gone.
    /// </summary>
    public static readonly Template<ShipMain> Ironclaw = Shipyard.WaterShip(new()
    {
        Drawing = "ironclaw",
        Kind = Ship_4B_Water_Boss2,
        Size = Ship_4_Blocks,
        IsBoss = true,
        UseReservedPosition = true,
        Crew = [new(Static, "captain", Stickmen.Pirate.Captain)],
        Fittings =
        [
            new BossGun("gun-breech", GunLoad.BossGun,
            [
                new("gun-mount", HardPartCannon, false, true),
                new("gun-gear", LightPartCannon),
                new("gun-hopper", NormalPartCannon, false, false, "gun-barrels"),
                new("gun-barrels", NormalPartCannon, Shoots: true) { Turns = true },
            ]),
            new Ram("ram"),
        ],
    });

    /// <summary>Every kind of the fleet, each passing the fleet's table.</summary>
    public static IReadOnlyList<Template<ShipMain>> All =>
        [Cutter, Longboat, WarShip, Corsair, Carrack, GunShip, CulverinShip, Ironclad, MortarKetch, TrebuchetBarge, Marrow, Ironclaw];
}
