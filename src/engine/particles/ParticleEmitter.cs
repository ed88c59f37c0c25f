namespace Brinehold.Engine;

/// <summary>
/// A particle system drawn as one visual: sprites (or solid squares) born at a rate and in puffs
/// over an emission cycle, each moving, turning, growing and changing colour over its life.
/// It simulates once a frame after the late ticks, with cosmetic randomness only, allocating
/// nothing once its particle store has grown. When it stops by itself (emission over and the last
/// particle gone) it raises <see cref="Stopped"/> once, which is how pooled effects go home.
/// </summary>
public sealed partial class ParticleEmitter : Visual, IFramePassed
{
    public const float StandardGravity = 9.81f;

    enum Phase { Stopped, Emitting, Draining }

    Phase phase;
    bool paused;
    bool noticeArmed;

    int IRostered.RosterSlot { get; set; } = -1;

    void IFramePassed.Advance(float dt) => Advance(dt);

    /// <summary>Raised once each time a played system has stopped by itself or been stopped and cleared.</summary>
    public event Action<ParticleEmitter>? Stopped;

    /// <summary>Playing: emitting, or letting the last particles of its emission live out.</summary>
    public bool IsPlaying => phase != Phase.Stopped && !paused;

    /// <summary>Playing and giving birth to particles.</summary>
    public bool IsEmitting => phase == Phase.Emitting && !paused && Emits;

    /// <summary>
    /// Whether a playing system gives birth to particles by its rate and puffs. Off, it plays on
    /// without births while its live particles live out; on again, it births from where its cycle
    /// stands. A system may be played with its births off, to have them start later.
    /// </summary>
    public bool Emits { get; set; } = true;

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
            boundedCount = 0;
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
        boundedCount = 0;
    }

    /// <summary>Births <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        PrepareFrame();
        for (var i = 0; i < n; i++) Spawn();
        BoundBirths();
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
