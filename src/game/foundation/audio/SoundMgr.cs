using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// The sound manager of a scene: everything else plays sound through it. It becomes <see cref="instance"/>
/// when it wakes and dies with its scene. Sound plays on a fixed pool of <see cref="poolSize"/> sources on
/// its own object, made just before its first frame (requests before then are not served); when all are
/// busy a request takes over the busy source of the highest priority value below its own, else it is
/// dropped. It owns the player's sound and music switches, stored under "Sound" and "Music".
/// </summary>
public sealed partial class SoundMgr : Component
{
    public const int poolSize = 30;

    /// <summary>Priority of every named cue, on the engine's scale of 0 to 256.</summary>
    const int CuePriority = 128;

    /// <summary>Seconds of game time between two decay steps of the hit counters.</summary>
    const float DecayInterval = 0.2f;

    /// <summary>The current manager: the one that woke last, none once it is gone.</summary>
    public static SoundMgr? instance;

    /// <summary>The clip library, set by content before the manager wakes.</summary>
    public AudioCollection audioCollection = new();

    /// <summary>The switches as in force.</summary>
    public bool musicEnabled, soundEnabled;

    /// <summary>Designer effects are served; while false <see cref="PlayEffect"/> and <see cref="StopEffect"/> ignore them.</summary>
    public bool AudioEffectaEnabled = true;

    PooledSource[] sourcePool = [];
    SoundSource? musicDedicatedSource;

    // Burst counters of the hit cues and the registered outside sources, with their caps.
    int woodCalled, woodSplashCalled, arrowHits, arrowWaterHits, fallInWaterSounds, towerHits, shipHits;
    int bombSound, rocketSound, engineSounds, currentFireDebrisSounds;
    readonly int maxWoodAllowed = 2, maxWoodSplashAllowed = 3, maxArrowHits = 6, maxArrowWaterHits = 3, maxFallInWaterSounds = 3,
        maxTowerHitsSounds = 6, maxShipHitsSounds = 1, maxBombSounds = 3, maxRocketSounds = 2, maxengineSounds = 3, maxFireSounds = 3;
    float soundTick;

    SoundSource? currentAimingSource, rainAudioSource, whirlpoolMainAudioSource;
    SoundClip? currentAimingSound;
    bool bloodSoundAllowed;

    /// <summary>The pooled sources that play each effect, oldest first.</summary>
    readonly MultiDictionary<AudioEffect, PooledSource> _activeSources = new();
    readonly Dictionary<AudioEffect, int> _sameTimeEffectsRequests = [];
    readonly List<TresholdTimer> _spamTreshold = [];
    readonly List<SmoothStop> _smoothStops = [];

    // Sources that live on projectiles and ships; the manager only starts, pauses and stops them.
    List<SoundSource> bombSounds = [], rocketSounds = [], fireSounds = [], fireDebrisSounds = [];
    readonly List<SoundSource> boatEngineSounds = [];

    /// <summary>The pool, in scan order; empty until the manager's first frame.</summary>
    public IReadOnlyList<PooledSource> SourcePool => sourcePool;

    /// <summary>The source the background music plays on; none until the manager's first frame.</summary>
    public SoundSource? MusicSource => musicDedicatedSource;

    protected override void OnWake()
    {
        instance = this;
        woodCalled = arrowHits = arrowWaterHits = bombSound = currentFireDebrisSounds = 0;
        soundTick = 0f;
        currentAimingSource = rainAudioSource = whirlpoolMainAudioSource = null;
        currentAimingSound = null;
        bloodSoundAllowed = true;
    }

    protected override void OnBegin()
    {
        musicDedicatedSource = Object.Add<SoundSource>();
        var pool = new PooledSource[poolSize];
        for (var i = 0; i < pool.Length; i++) pool[i] = new PooledSource(Object.Add<SoundSource>());
        sourcePool = pool;
        // Written back as read: both take effect, and both keys exist from now on.
        IsSoundEnabled = IsSoundEnabled;
        IsMusicEnabled = IsMusicEnabled;
    }

    protected override void OnTick()
    {
        var delta = Runtime.Require.Clock.Delta;
        DecayHitCounters(delta);
        AdvanceTimers(delta);
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }
}
