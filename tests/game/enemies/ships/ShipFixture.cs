using Brinehold.Engine;
using Logic;

namespace Brinehold.Game.Tests.Enemies.Ships;

/// <summary>
/// A small water ship built in code: a hull body with a box keel, and one module per side, each of
/// the parts asked for. Part health comes from the balance row below.
/// </summary>
static class ShipFixture
{
    public static readonly ShipPropertiesTemplate Row = new()
    {
        destroyShipPrize = 10,
        shipMoveSpeed = new() { MinSpeed = 2f, MaxSpeed = 2f },
        LightPart = 30f,
        MediumPart = 40f,
        CriticalPart = 20f,
        Parus = 15f,
    };

    /// <summary>A ship whose hull meets only water and ground, as in the battle, and whose modules hold the parts named, by side: "critical", "medium", "light", "sail", "dependent".</summary>
    public static DrownShip Build(SceneObject root, params (ShipModule.DrownShipSide Side, string[] Parts)[] modules)
    {
        root.Layer = Layers.Hulls;
        var hull = root.Add<Body>(b => b.Mass = 10f);
        // The keel is the parts' own outline, as a drawn hull's is its sections'.
        root.Add<BoxCollider>();
        var health = root.Add<ShipHealthSystem>();
        var built = new List<ShipModule>();
        foreach (var (side, parts) in modules)
        {
            var o = new SceneObject(side.ToString(), root.Transform);
            var module = o.Add<ShipModule>(m => m.downSide = side);
            for (var i = 0; i < parts.Length; i++)
            {
                var p = new SceneObject($"{side} {i} {parts[i]}", o.Transform) { Tag = Utilities.TAGS.SCRAP_PART, Layer = Layers.ShipParts };
                p.Add<Body>();
                p.Add<BoxCollider>();
                module.scrapParts.Add(p.Add<ShipScrap>(s =>
                {
                    s.scrapPartType = parts[i] switch
                    {
                        "critical" => ScrapPartType.Critical,
                        "medium" => ScrapPartType.Medium,
                        "sail" => ScrapPartType.Parus,
                        _ => ScrapPartType.Light,
                    };
                    s.isDependentPart = parts[i] == "dependent";
                }));
            }
            built.Add(module);
        }
        health.shipModules = [.. built];
        var ship = root.Add<DrownShip>(s => { s.shipProperties = Row; s.rb = hull; });
        health.shipMain = ship;
        return ship;
    }

    public static ShipScrap Part(ShipMain ship, ShipModule.DrownShipSide side, int index) => ship.GetModule(side)!.scrapParts[index];
}
