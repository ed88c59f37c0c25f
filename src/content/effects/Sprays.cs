using Brinehold.Engine;

namespace Brinehold.Content.Effects;

/// <summary>Builds the emitters of effects from their <see cref="Spray"/> records.</summary>
static class Sprays
{
    /// <summary>In front of ships, towers and crews.</summary>
    public const int EffectOrder = 300;

    static readonly ColorRamp holdThenFade = new((0f, Color.White), (0.65f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>
    /// The emitter of <paramref name="spray"/> on <paramref name="o"/>. One that plays when enabled
    /// suits objects that are switched on to be shown; effects that start themselves play it.
    /// </summary>
    public static ParticleEmitter Add(SceneObject o, Spray spray, bool playOnEnable, int order = EffectOrder) =>
        o.Add<ParticleEmitter>(e =>
        {
            e.Sprite = ParticleArt.Get(spray.Sprite);
            e.Looping = false;
            e.PlayOnEnable = playOnEnable;
            e.Duration = spray.Emitting;
            e.Rate = spray.Rate;
            e.Puffs = spray.Burst > 0 ? [new Puff(0f, spray.Burst)] : [];
            e.Speed = spray.Speed;
            e.Lifetime = spray.Lifetime;
            e.Size = spray.Size;
            e.Angle = spray.Turn;
            e.Spin = spray.Spin;
            e.Gravity = spray.Gravity;
            e.Shape = spray.Shape;
            e.ShapeRadius = spray.Radius;
            e.ConeAngle = spray.Cone;
            e.Tint = spray.Tint;
            e.ColorByAge = spray.Fade ?? holdThenFade;
            e.SizeByAge = spray.Growth;
            e.Space = spray.Space;
            e.MaxParticles = Math.Max(16, spray.Burst + (int)MathF.Ceiling(spray.Rate * spray.Emitting) + 4);
            e.Order = spray.Behind ? order - 1 : order;
        });

    /// <summary>A further emitter on a child, for an effect of several sprays; it plays with the object.</summary>
    public static ParticleEmitter AddChild(SceneObject parent, string name, Spray spray, bool playOnEnable, int order = EffectOrder) =>
        Add(new SceneObject(name, parent.Transform), spray, playOnEnable, order);

    /// <summary>
    /// A steady stream of <paramref name="spray"/> on <paramref name="o"/>: its rate each second, again
    /// and again, from when the object comes on for as long as it is on.
    /// </summary>
    public static ParticleEmitter Stream(SceneObject o, Spray spray, int order = EffectOrder)
    {
        var emitter = Add(o, spray with { Emitting = 1f }, playOnEnable: true, order);
        emitter.Looping = true;
        return emitter;
    }

    /// <summary>A steady stream on a child of <paramref name="parent"/>, for an effect of several sprays.</summary>
    public static ParticleEmitter StreamChild(SceneObject parent, string name, Spray spray, int order = EffectOrder) =>
        Stream(new SceneObject(name, parent.Transform), spray, order);

    /// <summary>Puffs that swell as they fade.</summary>
    public static readonly Curve Swell = Curve.Linear((0f, 0.5f), (1f, 1.4f));

    /// <summary>Dust and smoke: thin from the start and thinning to nothing.</summary>
    public static readonly ColorRamp Thin = new((0f, Color.White.WithAlpha(0.75f)), (0.5f, Color.White.WithAlpha(0.55f)), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Shapes that pop out and shrink away.</summary>
    public static readonly Curve PopAndShrink = Curve.Linear((0f, 0.6f), (0.15f, 1f), (1f, 0.3f));
}
