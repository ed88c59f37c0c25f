namespace Brinehold.Engine;

/// <summary>What content sets on an emitter; each may change while it plays and applies from then on.</summary>
public sealed partial class ParticleEmitter
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Cycles repeat until stopped; otherwise emission ends after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays whenever the emitter is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 1f;

    /// <summary>World units a second.</summary>
    public FloatRange Speed { get; set; } = 5f;

    /// <summary>Height of a particle in world units; the width follows the sprite's shape.</summary>
    public FloatRange Size { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange Angle { get; set; } = 0f;

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; } = 0f;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Tint"/> over each particle's life (0..1).</summary>
    public ColorRamp? ColorByAge { get; set; }

    /// <summary>Multiplies <see cref="Size"/> over each particle's life (0..1).</summary>
    public Curve? SizeByAge { get; set; }

    /// <summary>Multiple of <see cref="StandardGravity"/> pulling down the world's y.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles born a second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    public Puff[] Puffs { get; set; } = [];

    public EmitShape Shape { get; set; } = EmitShape.Point;

    /// <summary>Radius of a circle, or half the width of a cone's base, in the emitter's units.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Half the spread of a cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Circles emit from their rim only.</summary>
    public bool FromEdge { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>Drawn for each particle; none draws solid squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Runs by real frame time, also while the game's time scale is 0.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Particles beyond this many are not born; 16000 at most, the most one draw run can index.</summary>
    public int MaxParticles { get; set; } = 1000;
}
