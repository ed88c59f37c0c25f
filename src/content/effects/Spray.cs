using Brinehold.Engine;

namespace Brinehold.Content.Effects;

/// <summary>
/// One emitter of an effect, as a designer would set it: a burst (or a short stream) of one sprite of
/// the particle sheet, how it flies and how it fades. Sizes are world units, speeds units a second,
/// times seconds, angles degrees.
/// </summary>
sealed record Spray(string Sprite)
{
    /// <summary>Particles born at once when the emitter starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second over <see cref="Emitting"/>.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Emitting { get; init; } = 0.1f;

    public FloatRange Speed { get; init; } = 5f;
    public FloatRange Lifetime { get; init; } = 0.6f;
    public FloatRange Size { get; init; } = 0.4f;
    public FloatRange Turn { get; init; } = new(0f, 360f);
    public FloatRange Spin { get; init; }

    /// <summary>Multiple of standard gravity; negative rises.</summary>
    public float Gravity { get; init; }

    public EmitShape Shape { get; init; } = EmitShape.Circle;
    public float Radius { get; init; } = 0.2f;
    public float Cone { get; init; } = 25f;

    /// <summary>Multiplies the sprite's colours: a palette colour tints the pale puff.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>Over each particle's life; by default it holds, then fades out over the last third.</summary>
    public ColorRamp? Fade { get; init; }

    /// <summary>Size over each particle's life; none keeps it.</summary>
    public Curve? Growth { get; init; }

    public SimulationSpace Space { get; init; } = SimulationSpace.World;

    /// <summary>Dust and smoke draw behind the pieces they are thrown up with.</summary>
    public bool Behind { get; init; }

    /// <summary>The longest a particle of this spray is seen, from the start of its emitter.</summary>
    public float Span => Emitting + Lifetime.Max;
}
