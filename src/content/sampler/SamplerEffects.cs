using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// The sampler's effects, one emitter of each kind moved to where it is needed: spray where things
/// hit the water, wood chips where a stone strikes a ship; each with its sound.
/// </summary>
sealed class SamplerEffects : Component
{
    const int SplashOrder = Sea.FrontOrder + 10;

    ParticleEmitter splash = null!;
    ParticleEmitter chips = null!;

    public SamplerSounds Sounds { get; private set; } = null!;

    public static SamplerEffects Build()
    {
        var art = Runtime.Require.Art;
        var o = new SceneObject("effects");
        var effects = o.Add<SamplerEffects>();
        effects.Sounds = SamplerSounds.Build(o.Transform);
        effects.splash = Emitter(o, "splash", e =>
        {
            e.Sprite = art.Sprite("effects/droplet");
            e.Shape = EmitShape.Cone;
            e.ShapeRadius = 0.5f;
            e.ConeAngle = 22f;
            e.Speed = new FloatRange(5f, 13f);
            e.Lifetime = new FloatRange(0.5f, 1.1f);
            e.Size = new FloatRange(0.25f, 0.6f);
            e.Gravity = 2f;
            e.ColorByAge = new ColorRamp((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        });
        effects.chips = Emitter(o, "chips", e =>
        {
            e.Sprite = art.Sprite("effects/chip");
            e.Shape = EmitShape.Circle;
            e.ShapeRadius = 0.3f;
            e.Speed = new FloatRange(4f, 11f);
            e.Lifetime = new FloatRange(0.6f, 1.3f);
            e.Size = new FloatRange(0.3f, 0.6f);
            e.Angle = new FloatRange(0f, 360f);
            e.Spin = new FloatRange(-720f, 720f);
            e.Gravity = 1.5f;
            e.ColorByAge = ColorRamp.FadeOut(Color.White);
        });
        return effects;
    }

    static ParticleEmitter Emitter(SceneObject parent, string name, Action<ParticleEmitter> configure) =>
        new SceneObject(name, parent.Transform).Add<ParticleEmitter>(e =>
        {
            e.Looping = false;
            e.PlayOnEnable = false;
            e.Rate = 0f;
            e.Space = SimulationSpace.World;
            e.MaxParticles = 400;
            e.Order = SplashOrder;
            configure(e);
        });

    /// <summary>Spray thrown up from the surface at <paramref name="at"/>; <paramref name="strength"/> 0..1 by how hard it landed.</summary>
    public void Splash(Vector2 at, float strength)
    {
        splash.Transform.Position = new Vector3(at, 0f);
        splash.Emit(8 + (int)(30 * strength));
        Sounds.Splash(0.4f + 0.6f * strength);
    }

    /// <summary>Chips flying off a struck plank at <paramref name="at"/>.</summary>
    public void Chips(Vector2 at)
    {
        chips.Transform.Position = new Vector3(at, 0f);
        chips.Emit(18);
        Sounds.Knock();
    }
}
