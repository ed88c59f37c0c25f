namespace Brinehold.Engine;

/// <summary>
/// A particle system drawn as one visual: sprites (or solid squares) born at a rate and in bursts
/// over an emission cycle, each moving, turning, growing and changing colour over its life.
/// It simulates once a frame after the late ticks, with cosmetic randomness only, allocating
/// nothing once its particle store has grown. When it stops by itself (emission over and the last
/// particle gone) it raises <see cref="Stopped"/> once, which is how pooled effects go home.
/// </summary>
public sealed partial class ParticleEmitter : Visual, IRostered
{
    public const float StandardGravity = 9.81f;

    enum Phase { Stopped, Emitting, Draining }

    Phase phase;
    bool paused;
    bool noticeArmed;

    int IRostered.RosterSlot { get; set; } = -1;

    // ---- settings -------------------------------------------------------------------

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Cycles repeat until stopped; otherwise emission ends after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays whenever the emitter is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units a second.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Height of a particle in world units; the width follows the sprite's shape.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over each particle's life (0..1).</summary>
    public ColorRamp? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life (0..1).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiple of <see cref="StandardGravity"/> pulling down the world's y.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles born a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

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

    /// <summary>Particles beyond this many are not born.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Raised once each time a played system has stopped by itself or been stopped and cleared.</summary>
    public event Action<ParticleEmitter>? Stopped;

    // ---- state and control -------------------------------------------------------------

    /// <summary>Playing: emitting, or letting the last particles of its emission live out.</summary>
    public bool IsPlaying => phase != Phase.Stopped && !paused;

    public bool IsEmitting => phase == Phase.Emitting && !paused;

    public bool IsPaused => paused;

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => phase != Phase.Stopped || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => cycleTime;

    /// <summary>Starts emitting from the start of a cycle; resumes a paused system; nothing while already emitting.</summary>
    public void Play()
    {
        if (paused)
        {
            paused = false;
            if (phase == Phase.Emitting) return;
        }
        if (phase == Phase.Emitting) return;
        phase = Phase.Emitting;
        noticeArmed = true;
        cycleTime = 0f;
        cycleFresh = true;
        rateCarry = 0f;
    }

    /// <summary>Ends emission; live particles live out their lives, unless <paramref name="clear"/> removes them too.</summary>
    public void Stop(bool clear = false)
    {
        paused = false;
        if (phase == Phase.Emitting) phase = Phase.Draining;
        if (clear)
        {
            count = 0;
            bounds = Bounds.Empty;
            if (phase == Phase.Draining) EndPlay();
        }
    }

    /// <summary>Holds every particle where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (phase != Phase.Stopped || count > 0) paused = true;
    }

    /// <summary>Removes the live particles; emission goes on.</summary>
    public void Clear()
    {
        count = 0;
        bounds = Bounds.Empty;
    }

    /// <summary>Births <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        PrepareFrame();
        for (var i = 0; i < n; i++) Spawn();
        UpdateBounds();
    }

    void EndPlay()
    {
        phase = Phase.Stopped;
        if (!noticeArmed) return;
        noticeArmed = false;
        var handlers = Stopped;
        if (handlers is null) return;
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{this} stopped");
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Runtime.Require.Particles.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Runtime.Current?.Particles.Remove(this);
        // Switched off is not stopping by itself: no notice, and a fresh start when enabled again.
        phase = Phase.Stopped;
        paused = false;
        noticeArmed = false;
        Clear();
        base.OnDisable();
    }
}
