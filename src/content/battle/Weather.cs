using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Content.Skills;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle's storm weather: the veil that darkens the sky, heavy and light rain over the whole
/// view and drops bouncing where they meet the sea. All of it rests until a storm or a boss brings it.
/// </summary>
public static class Weather
{
    /// <summary>The veil sorts over the backdrop's sky and under the shore and the sea.</summary>
    public const int VeilOrder = -50;

    // The rain falls from above the view's top (22) over its whole width (78 units about x -3.75).
    static readonly Vector3 RainTop = new(-3.75f, 23f, 0f);
    const float RainWidth = 86f;

    public static RainControl Build()
    {
        var o = new SceneObject("weather");
        var veil = new SceneObject("dark sky", o.Transform).Add<SpriteVisual>(v =>
        {
            v.Sprite = SkillArt.Get("storm-veil");
            v.SortingLayer = 0;
            v.Order = VeilOrder;
            v.Color = Color.Black.WithAlpha(0f);
        });
        SkillArt.Stretch(veil.Transform, veil.Sprite, new Vector2(RainTop.X, 0f), new Vector2(RainWidth, 48f));
        veil.Object.SetOn(false);
        var heavy = Rain(o, "rain", 80f, new(0.3f, 0.45f), new(24f, 30f), SkillArtOrder + 2);
        var light = Rain(o, "drizzle", 50f, new(0.18f, 0.28f), new(16f, 20f), SkillArtOrder - 1);
        var bounce = new SceneObject("rain bounce", o.Transform);
        bounce.Transform.Position = new Vector3(RainTop.X, WaterTuning.Shipped.level, 0f);
        var drops = Sprays.Add(bounce, new Spray("drop")
        {
            Rate = 40f,
            Emitting = 1f,
            Shape = EmitShape.Box,
            Speed = new(1.5f, 3f),
            Lifetime = new(0.25f, 0.45f),
            Size = new(0.12f, 0.22f),
            Turn = 0f,
            Gravity = 1.5f,
            Tint = Palette.Mist.WithAlpha(0.8f),
        }, playOnEnable: false, SkillArtOrder);
        drops.BoxSize = new Vector2(RainWidth, 0.2f);
        drops.Looping = true;
        drops.SortingLayer = SeaLayer;
        return o.Add<RainControl>(r =>
        {
            r.darkBackground = veil;
            r.rainParticle = heavy;
            r.rainParticle2 = light;
            r.rainBounceParticle = drops;
        });
    }

    const int SkillArtOrder = 400;
    const int SeaLayer = (int)Utilities.SortingLayers.Water;

    // A looping sheet of falling drops from above the top of the view; the emitter is turned over so
    // its box shoots downwards.
    static ParticleEmitter Rain(SceneObject weather, string name, float rate, FloatRange size, FloatRange speed, int order)
    {
        var o = new SceneObject(name, weather.Transform);
        o.Transform.Position = RainTop;
        o.Transform.LocalAngle = 180f;
        return o.Add<ParticleEmitter>(e =>
        {
            e.Sprite = ParticleArt.Get("drop");
            e.Looping = true;
            e.PlayOnEnable = false;
            e.Rate = rate;
            e.Speed = speed;
            e.Lifetime = 1.8f;
            e.Size = size;
            e.Angle = 0f;
            e.Shape = EmitShape.Box;
            e.BoxSize = new Vector2(RainWidth, 1f);
            e.Space = SimulationSpace.World;
            e.ColorByAge = new ColorRamp((0f, Palette.Mist.WithAlpha(0.7f)), (1f, Palette.Mist.WithAlpha(0.5f)));
            e.SortingLayer = SeaLayer;
            e.Order = order;
            e.MaxParticles = 400;
        });
    }
}
