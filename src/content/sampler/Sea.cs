using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// The battle's sea: the water drawn behind the hulls and over them, and one fluid below y -16 that
/// floats whatever falls in and splashes where it lands.
/// </summary>
static class Sea
{
    public const float Level = -16f;
    public const float Density = 4f;

    /// <summary>Sorting orders: the back water under the hulls, the front water over them.</summary>
    public const int BehindOrder = -20;
    public const int FrontOrder = 20;

    public static Swell Build(SamplerEffects effects)
    {
        var behind = Scenery.Lay("sea", BehindOrder, null, "water-behind");
        var front = Scenery.Lay("sea", FrontOrder, null, "water", "sea-floor", "water-glints", "foam-line");

        var water = new SceneObject("water") { Layer = Layers.Water };
        water.Transform.Position = new Vector3(0f, Level, 0f);
        // The fluid reaches well past the view on both sides, and down to the floor.
        water.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(160f, 16f); c.Offset = new Vector2(-5f, -7.5f); });
        var fluid = water.Add<BuoyancyEffector>(b => { b.Density = Density; b.LinearDrag = 1.5f; b.AngularDrag = 1.5f; });
        water.Add<SplashWatcher>(w => { w.Fluid = fluid; w.Effects = effects; });
        return water.Add<Swell>(s => { s.Fluid = fluid; s.Behind = behind.Transform; s.Front = front.Transform; });
    }
}
