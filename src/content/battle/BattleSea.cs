using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle's sea as drawn: the water behind the hulls and over them, with the sea floor, laid so
/// that its surface is at <see cref="Level"/>; and, until the rippling water surface takes its place,
/// one buoyant fluid below that level that floats whatever falls in.
/// </summary>
public static class BattleSea
{
    public const float Level = -16f;
    public const float Density = 4f;

    /// <summary>The front water sorts on the "Water" layer, over ships of any layer below it.</summary>
    public const string FrontLayer = "Water";
    public const int BehindOrder = -20;
    public const int FrontOrder = 0;

    public static Swell Build()
    {
        var behind = Scenery.Lay("sea", BehindOrder, null, "water-behind");
        var front = Scenery.Lay("sea", FrontOrder, null, "water", "sea-floor", "water-glints", "foam-line");
        foreach (var visual in front.GetAllInChildren<SpriteVisual>()) visual.SortingLayerName = FrontLayer;

        var water = new SceneObject("water") { Layer = Layers.Water, Tag = Logic.Utilities.TAGS.WATER };
        water.Transform.Position = new Vector3(0f, Level, 0f);
        // The fluid reaches well past the view on both sides, and down to the floor.
        water.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(160f, 16f); c.Offset = new Vector2(-5f, -7.5f); });
        var fluid = water.Add<BuoyancyEffector>(b => { b.Density = Density; b.LinearDrag = 1.5f; b.AngularDrag = 1.5f; });
        return water.Add<Swell>(s => { s.Fluid = fluid; s.Behind = behind.Transform; s.Front = front.Transform; });
    }
}
