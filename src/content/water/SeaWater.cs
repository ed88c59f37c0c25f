using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Water;

/// <summary>
/// The battle's sea: one wavy water under the level's water switcher. The water body is a mesh that
/// lies over the hulls, Lagoon at 55 % near the surface darkening to Deep at the floor, with a foam
/// line riding the surface; the back water of the sea drawing shows behind the hulls, and the sea
/// floor and glints over the body. A fluid of density 4 floats what falls in; two side bodies,
/// off until a whirlpool opens a hole between them, float what is left and right of the hole.
/// </summary>
public static class SeaWater
{
    /// <summary>The back water sorts under the hulls on the default layer; the water body and all on it on the water layer, over any ship.</summary>
    public const int BehindOrder = -20;
    public const int BodyOrder = 0;
    public const int WaterLayer = (int)Utilities.SortingLayers.Water;

    static readonly Color SurfaceColor = Palette.Lagoon.WithAlpha(0.55f);
    static readonly Color FloorColor = Palette.Deep.WithAlpha(0.9f);

    /// <summary>The switcher with its one water, active from the start; the scene references should hold it.</summary>
    public static WaterChanger Build(Transform? parent = null)
    {
        var changer = new SceneObject("waters", parent);
        var wavy = Surface(changer.Transform, WaterTuning.Shipped);
        return changer.Add<WaterChanger>(c => c.waters = [wavy.Object]);
    }

    /// <summary>One water object at the surface's left end, built from <paramref name="t"/>.</summary>
    public static VornelWater2D Surface(Transform? parent, WaterTuning t)
    {
        Lay("water-behind", (int)Utilities.SortingLayers.Default, BehindOrder, parent);
        var o = new SceneObject("water", parent) { Layer = Layers.Water, Tag = Utilities.TAGS.WATER };
        o.Transform.Position = new Vector3(t.left, t.level, 0f);
        o.Add<MeshVisual>();
        var body = o.Add<BoxCollider>(c => c.IsTrigger = true);
        // The water on either side of a whirlpool's hole; the water shapes them to its depth, switched off.
        var leftSide = o.Add<PolygonCollider>(c => { c.IsTrigger = true; c.Enabled = false; });
        var rightSide = o.Add<PolygonCollider>(c => { c.IsTrigger = true; c.Enabled = false; });
        var leftAnchor = new SceneObject("left-side", o.Transform).Transform;
        var rightAnchor = new SceneObject("right-side", o.Transform).Transform;
        o.Add<BuoyancyEffector>(b => { b.Density = t.density; b.LinearDrag = t.fluidDrag; b.AngularDrag = t.fluidDrag; });
        var splashes = Sprays.AddChild(o, "splashes", Splash, playOnEnable: false, BodyOrder + 4);
        splashes.MaxParticles = 400;
        splashes.SortingLayer = WaterLayer;
        var bubbles = Sprays.AddChild(o, "bubbles", Bubble, playOnEnable: true, BodyOrder + 1);
        bubbles.Looping = true;
        bubbles.SortingLayer = WaterLayer;
        bubbles.MaxParticles = 160;
        o.Add<VornelWaterExtentions>();
        var water = o.Add<VornelWater2D>(w =>
        {
            w.topColor = SurfaceColor;
            w.bottomColor = FloorColor;
            w.width = t.width;
            w.resolution = t.resolution;
            w.waterBounce = t.spring;
            w.waterDamping = t.damping;
            w.waterWaveSpread = t.spread;
            w.waveSpreadLength = t.spreadPasses;
            w.velocityMultiplier = t.splashVelocity;
            w.maxForce = t.maxForce;
            w.enableWave = true;
            w.enabledOutsideScreen = true;
            w.waveHeight = t.waveHeight;
            w.waveSpeed = t.waveSpeed;
            w.waveFrequency = t.waveFrequency;
            w.waveLimit = t.waveLimit;
            w.noise = t.noise;
            w.randomSplash = t.randomSplash;
            w.randomSplashDelay = t.randomSplashDelay;
            w.wavePower = t.wavePower;
            w.wavePowerOnShip = t.wavePowerOnShip;
            w.sortingOrder = BodyOrder;
            w.sortingLayer = WaterLayer;
            // The body is drawn in its vertices' colours alone, with no page to lay coordinates on.
            w.CreateUV = false;
            w.particles = splashes;
            w.particleSplashPower = t.splashPower;
            w.particleSplashEmit = t.splashEmit;
            w.bubbleParticles = bubbles;
            w.bubbleParticlesEmissionRate = t.bubblesPerUnit;
            w.mainWaterCollider = body;
            w.leftCollider = leftSide;
            w.rightCollider = rightSide;
            w.leftColliderPosition = leftAnchor;
            w.rightColliderPosition = rightAnchor;
        });
        // Floor and glints lie in the water body; the foam rides its surface.
        Lay("sea-floor", WaterLayer, BodyOrder + 2, parent);
        Lay("water-glints", WaterLayer, BodyOrder + 2, parent);
        new SceneObject("foam", o.Transform).Add<SurfaceFoam>(f => f.Water = water);
        return water;
    }

    // A part of the sea drawing, whose origin is the world's, as a sprite at its pivot. A runtime
    // without art (headless rules tests) lays nothing.
    static void Lay(string part, int sortingLayer, int order, Transform? parent)
    {
        var art = Runtime.Require.Art;
        if (!art.TryGetDrawing("sea", out var sea)) return;
        var drawn = sea.Part(part);
        var o = new SceneObject(part, parent);
        o.Transform.LocalPosition = new Vector3(drawn.Pivot, 0f);
        o.Add<SpriteVisual>(v => { v.Sprite = art.Sprite($"sea/{part}"); v.SortingLayer = sortingLayer; v.Order = order; });
    }

    // Drops thrown up where something strikes the surface; the water sets their speed and life by the blow.
    static readonly Spray Splash = new("drop")
    {
        Shape = EmitShape.Cone,
        Cone = 16f,
        Radius = 0.35f,
        Lifetime = 0.6f,
        Size = new(0.35f, 0.7f),
        Turn = 0f,
        Gravity = 2f,
    };

    static readonly Spray Bubble = new("drop")
    {
        Rate = 1f,
        Emitting = 1f,
        Speed = new(0.3f, 0.8f),
        Lifetime = new(1.5f, 3f),
        Size = new(0.12f, 0.25f),
        Turn = 0f,
        Gravity = -0.05f,
        Shape = EmitShape.Box,
        Tint = Palette.Mist.WithAlpha(0.6f),
        Fade = ColorRamp.FadeOut(Color.White),
    };
}
