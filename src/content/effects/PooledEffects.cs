using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Effects;

/// <summary>
/// Short effects taken from the object pools: each plays its sprays once and completes when the
/// last particle has lived out, so giving it back cuts nothing short.
/// </summary>
public static class PooledEffects
{
    /// <summary>Smoke rolling up and spreading as it thins.</summary>
    public static readonly Template<AEffect> Smoke = Effect("smoke",
        new Spray("puff") { Burst = 3, Rate = 14f, Emitting = 0.5f, Speed = new(0.6f, 1.6f), Lifetime = new(0.9f, 1.4f), Size = new(0.8f, 1.3f), Spin = new(-40f, 40f), Tint = Palette.Rock, Gravity = -0.08f, Growth = Sprays.Swell, Fade = new ColorRamp((0f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f))) });

    /// <summary>A splash where something falls into the sea: drops thrown up, foam spreading at the surface.</summary>
    public static readonly Template<AEffect> Splash = Effect("splash",
        new Spray("drop") { Burst = 22, Shape = EmitShape.Cone, Cone = 22f, Radius = 0.5f, Speed = new(5f, 9f), Lifetime = new(0.6f, 1f), Size = new(0.25f, 0.5f), Turn = 0f, Gravity = 2f },
        new Spray("puff") { Burst = 5, Shape = EmitShape.Box, Speed = new(0.3f, 0.8f), Lifetime = new(0.4f, 0.7f), Size = new(0.5f, 0.8f), Tint = Palette.Cream, Fade = Sprays.Thin, Growth = Sprays.Swell, Behind = true });

    /// <summary>Sparks off a shield or a blade: a quick shower of glints.</summary>
    public static readonly Template<AEffect> Sparks = Effect("sparks",
        new Spray("glint") { Burst = 14, Speed = new(3.5f, 8f), Lifetime = new(0.2f, 0.45f), Size = new(0.18f, 0.35f), Gravity = 1.2f, Growth = Sprays.PopAndShrink },
        new Spray("glint") { Burst = 1, Speed = 0f, Lifetime = 0.12f, Size = 1f, Growth = Sprays.PopAndShrink, Fade = ColorRamp.FadeOut(Color.White) });

    /// <summary>The first spray sits on the root and is the one the effect plays; the others play with the object.</summary>
    static Template<AEffect> Effect(string name, Spray main, params Spray[] others) => Effect(name, null, main, others);

    /// <summary>As the plain effect, with <paramref name="dress"/> adding what the effect does besides being seen.</summary>
    internal static Template<AEffect> Effect(string name, Action<SceneObject>? dress, Spray main, params Spray[] others) => new(name, o =>
    {
        dress?.Invoke(o);
        var emitter = Sprays.Add(o, main, playOnEnable: false);
        var span = main.Span;
        for (var i = 0; i < others.Length; i++)
        {
            Sprays.AddChild(o, $"{name}-{i + 1}", others[i], playOnEnable: true);
            span = MathF.Max(span, others[i].Span);
        }
        return o.Add<SimpleParticleEffect>(e =>
        {
            e._particles = emitter;
            e._overrideDuration = true;
            e._duration = span;
        });
    });
}
