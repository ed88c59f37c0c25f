using Brinehold.Content.Characters;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using static Logic.ShipMain.ShipKind;
using static Logic.ShipMovementController.ShipType;
using static Logic.StickmanAnimationController.StickmanType;

namespace Brinehold.Content.Ships;

/// <summary>
/// The kamikaze boats: a rowed or steam-driven hull that carries its charge to the shore and blows up
/// on the tower. The charge is the drawing's part marked as one: a bomb of the enemy's side riding on
/// the bow, tagged "Kamikadze" so that shots, arrows and mines recognise it; the boat's root stays
/// "WaterShip". Sunk on the water first, the boat's charge goes off where it is.
/// </summary>
public static class Kamikaze
{
    /// <summary>The one-block rowed boat with a bomb on its bow.</summary>
    public static readonly Template<ShipMain> Rower = Shipyard.WaterShip(new()
    {
        Drawing = "bomb-boat",
        Kind = Ship_1B_Water_KamikadzeRower,
        Size = Ship_1_Blocks,
        Category = ShipMain.ShipCategory.WaterKamikadze,
        IsKamikaze = true,
        Crew = [new(KamikadzeRower, "rower", Stickmen.Pirate.KamikazeRower)],
    });

    /// <summary>The one-block steam launch: faster, its driver at the lever.</summary>
    public static readonly Template<ShipMain> Launch = Shipyard.WaterShip(new()
    {
        Drawing = "steam-launch",
        Kind = Ship_1B_Water_KamikadzeEngine,
        Size = Ship_1_Blocks,
        Category = ShipMain.ShipCategory.WaterKamikadze,
        IsKamikaze = true,
        HasEngine = true,
        Crew = [new(KamikadzeRower, "driver", Stickmen.Pirate.Stoker)],
    });

    /// <summary>The two-oared gig heaped with powder kegs: a heavier charge, slower, two rowers.</summary>
    public static readonly Template<ShipMain> BigRower = Shipyard.WaterShip(new()
    {
        Drawing = "powder-gig",
        Kind = Ship_2B_Water_KamikadzeRower,
        Size = Ship_2_Blocks,
        Category = ShipMain.ShipCategory.WaterKamikadze,
        IsKamikaze = true,
        Crew = [new(KamikadzeRower, "rower-1", Stickmen.Pirate.KamikazeRower), new(KamikadzeRower, "rower-2", Stickmen.Pirate.KamikazeRower)],
    });

    /// <summary>The two-block steam boat with a mine on its bow and a paddle wheel astern.</summary>
    public static readonly Template<ShipMain> Engine = Shipyard.WaterShip(new()
    {
        Drawing = "engine-boat",
        Kind = Ship_2B_Water_KamikadzeEngine,
        Size = Ship_2_Blocks,
        Category = ShipMain.ShipCategory.WaterKamikadze,
        IsKamikaze = true,
        HasEngine = true,
        Crew = [new(KamikadzeRower, "driver", Stickmen.Pirate.Stoker)],
    });

    public static IReadOnlyList<Template<ShipMain>> All => [Rower, Launch, BigRower, Engine];

    /// <summary>Makes the built boat a kamikaze: its run to the shore, its engine and its charge.</summary>
    internal static void Rig(ShipMain ship, ShipRecord record, Yard.Parts parts, Drawing drawing)
    {
        var rower = ship.enemies.Select(e => e.enemy?.Get<CharacterLogic>()).FirstOrDefault(c => c is not null);
        var charge = Charge(drawing, parts);
        var engine = record.HasEngine ? ship.Object.Add<SoundSource>(s => s.Loop = true) : null;
        ship.Object.Add<KamikadzeShip>(k =>
        {
            k.characterLogic = rower;
            k.kamikadzeBomb = charge;
            k.hasEngine = record.HasEngine;
            k.engineAudioSource = engine;
        });
    }

    static ProjectileBomb? Charge(Drawing drawing, Yard.Parts parts)
    {
        foreach (var (part, o) in parts.Mounted)
        {
            if (part.Data.GetValueOrDefault("device") != "charge") continue;
            o.Tag = Utilities.TAGS.KAMIKADZE;
            o.Layer = Layers.ShipParts;
            o.Add<Body>(b => b.Type = BodyType.Kinematic);
            Outlines.AddColliders(o, part.Outlines);
            var solid = o.GetAll<Collider>().FirstOrDefault();
            return o.Add<ProjectileBomb>(b =>
            {
                b.projectileType = ProjectileType.KamikadzeBomb;
                b.launchFrom = GameSides.AI;
                b.isEnemyProjectile = true;
                b._spriteRenderer = o.Get<SpriteVisual>();
                b._mainCollider = solid;
                b._canExplodeInWater = true;
                b._defaultExplosionEffectTemplate = Blasts.Kamikaze.Specimen;
                b._groundExplosionEffectTemplate = Blasts.KamikazeOnGround.Specimen;
                // It is no pooled shot: when it goes off its object goes with it.
                b.UseLegacyPool = false;
            });
        }
        Log.Warning($"{drawing.Name} has no charge for its kamikaze boat");
        return null;
    }
}
