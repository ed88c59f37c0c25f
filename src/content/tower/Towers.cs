using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tower;

/// <summary>The six towers, one per tower upgrade level: the driftwood perch up to the iron fortress.</summary>
public static class Towers
{
    static readonly TextAsset Health = TextAsset.File("tower-health.json");

    internal sealed class HealthFile
    {
        public TowerLogic.TowerPartsHp[] towers = [];
    }

    public static readonly Template<TowerLogic> DriftwoodPerch = Make(1);
    public static readonly Template<TowerLogic> LogStockade = Make(2);
    public static readonly Template<TowerLogic> HarbourTower = Make(3);
    public static readonly Template<TowerLogic> StoneKeep = Make(4);
    public static readonly Template<TowerLogic> GraniteBastion = Make(5);
    public static readonly Template<TowerLogic> IronFortress = Make(6);

    /// <summary>By tower upgrade level from 0, as the registry's tower table wants them.</summary>
    public static readonly Template<TowerLogic>[] ByLevel = [DriftwoodPerch, LogStockade, HarbourTower, StoneKeep, GraniteBastion, IronFortress];

    // The blocks' surfaces stand against the physics' own grip of 0.4 without bounce that every other
    // surface of the game keeps (the shore, the hulls, the shots).

    /// <summary>A wooden beam's surface: it grips a little more than the game's other surfaces and gives back a little of a blow.</summary>
    public static readonly SurfaceMaterial Wood = new("wood", 0.5f, 0.1f);

    /// <summary>A stone block's surface: it grips hard and lies where it falls.</summary>
    public static readonly SurfaceMaterial Stone = new("stone", 0.7f, 0f);

    /// <summary>An iron plate's surface: it slides more than wood or stone and rings back a little.</summary>
    public static readonly SurfaceMaterial Metal = new("metal", 0.3f, 0.05f);

    /// <summary>Hands the blocks' surfaces to a scene's references, from which each block takes its own as the tower is set up.</summary>
    public static void HandSurfaces(ReferencesHolder references)
    {
        references.woodMaterial = Wood;
        references.stoneMaterial = Stone;
        references.metalMaterial = Metal;
    }

    static Template<TowerLogic> Make(int number) => new($"tower-{number}", root => TowerBuilder.Build(root, $"tower-{number}", HealthOf(number)));

    // Each tower reads its own row of the health file as its part health record.
    static TextAsset HealthOf(int number)
    {
        var rows = Json.Read<HealthFile>(Health.Text).towers;
        if (number - 1 < rows.Length) return TextAsset.FromText($"tower-{number} health", Json.Write(rows[number - 1]));
        Log.Warning($"tower-health.json has no row for tower {number}");
        return TextAsset.FromText($"tower-{number} health", "");
    }
}
