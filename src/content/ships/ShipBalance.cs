using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>The ships' balance rows (prize, speed range, part health), read from ships.json by drawing name.</summary>
static class ShipBalance
{
    public static readonly TextAsset Asset = TextAsset.File("ships.json");

    /// <summary>The file's rows, one per ship drawing.</summary>
    internal sealed class Rows
    {
        public ShipPropertiesTemplate? rowboat = null;
        public ShipPropertiesTemplate? sloop = null;
        public ShipPropertiesTemplate? brig = null;
        public ShipPropertiesTemplate? galleon = null;
        public ShipPropertiesTemplate? bombBoat = null;
        public ShipPropertiesTemplate? steamLaunch = null;
        public ShipPropertiesTemplate? powderGig = null;
        public ShipPropertiesTemplate? engineBoat = null;
        public ShipPropertiesTemplate? midgetSub = null;
        public ShipPropertiesTemplate? torpedoSub = null;
        public ShipPropertiesTemplate? subCruiser = null;
        public ShipPropertiesTemplate? rocketSub = null;
        public ShipPropertiesTemplate? missileSub = null;
        public ShipPropertiesTemplate? cutter = null;
        public ShipPropertiesTemplate? longboat = null;
        public ShipPropertiesTemplate? warShip = null;
        public ShipPropertiesTemplate? corsair = null;
        public ShipPropertiesTemplate? carrack = null;
        public ShipPropertiesTemplate? gunShip = null;
        public ShipPropertiesTemplate? culverinShip = null;
        public ShipPropertiesTemplate? ironclad = null;
        public ShipPropertiesTemplate? mortarKetch = null;
        public ShipPropertiesTemplate? trebuchetBarge = null;
        public ShipPropertiesTemplate? marrow = null;
        public ShipPropertiesTemplate? ironclaw = null;
        public ShipPropertiesTemplate? maw = null;
        public ShipPropertiesTemplate? podBoat = null;
    }

    static Rows? rows;

    /// <summary>The row of <paramref name="id"/>; a missing row is reported and replaced by a built-in one.</summary>
    public static ShipPropertiesTemplate For(string id)
    {
        rows ??= Json.Read<Rows>(Asset.Text);
        var row = id switch
        {
            "rowboat" => rows.rowboat,
            "sloop" => rows.sloop,
            "brig" => rows.brig,
            "galleon" => rows.galleon,
            "bomb-boat" => rows.bombBoat,
            "steam-launch" => rows.steamLaunch,
            "powder-gig" => rows.powderGig,
            "engine-boat" => rows.engineBoat,
            "midget-sub" => rows.midgetSub,
            "torpedo-sub" => rows.torpedoSub,
            "sub-cruiser" => rows.subCruiser,
            "rocket-sub" => rows.rocketSub,
            "missile-sub" => rows.missileSub,
            "cutter" => rows.cutter,
            "longboat" => rows.longboat,
            "war-ship" => rows.warShip,
            "corsair" => rows.corsair,
            "carrack" => rows.carrack,
            "gun-ship" => rows.gunShip,
            "culverin-ship" => rows.culverinShip,
            "ironclad" => rows.ironclad,
            "mortar-ketch" => rows.mortarKetch,
            "trebuchet-barge" => rows.trebuchetBarge,
            "marrow" => rows.marrow,
            "ironclaw" => rows.ironclaw,
            "maw" => rows.maw,
            "pod-boat" => rows.podBoat,
            _ => null,
        };
        if (row is not null) return row;
        if (AirshipBalance.TryGet(id, out var airship)) return airship;
        Log.Warning($"ships.json has no row '{id}'");
        return Fallback;
    }

    static readonly ShipPropertiesTemplate Fallback = new()
    {
        destroyShipPrize = 10,
        shipMoveSpeed = new() { MinSpeed = 2f, MaxSpeed = 2.5f },
        LightPart = 20f,
        MediumPart = 35f,
        CriticalPart = 50f,
        Parus = 15f,
    };
}
