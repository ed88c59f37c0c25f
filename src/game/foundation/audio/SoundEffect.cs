using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Plays a keyed clip list of the sound manager when its object wakes or is enabled (splashes, cannon
/// shots, blasts that come with their object), with a repeat guard in real seconds: its own, or one
/// shared by every sound effect of the same key.
/// </summary>
public sealed class SoundEffect : Component
{
    /// <summary>Keys whose shared cooldown is running.</summary>
    static readonly HashSet<AudioClipKey> _playedClips = [];

    public AudioClipKey _soundkey;
    public float _volume = 1f;
    /// <summary>Seconds before the clip starts.</summary>
    public float _delay;
    public bool _playOnAwake = true;
    public bool _playOnEnable;
    public bool _prewentSpamming = true;
    /// <summary>Seconds of real time before the effect may sound again.</summary>
    public float _spamTreshold = 0.2f;
    public bool _isThesholdGlobal;

    bool _isOnCooldown;
    Routine? _routine;
    Action? endCooldown;

    /// <summary>A game that starts forgets the shared cooldowns of one that ended: their ends were that game's delayed calls, which will never run.</summary>
    internal static void ForgetSharedCooldowns() => _playedClips.Clear();

    public void PlaySound()
    {
        if (!SoundMgr.instance.IsAlive()) return;
        if (_prewentSpamming && _isThesholdGlobal)
        {
            if (!_playedClips.Add(_soundkey)) return;
            // Hosted by the dispatcher, which outlives every scene: the cooldown ends even if this object goes.
            var key = _soundkey;
            Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, () => _playedClips.Remove(key), _spamTreshold);
        }
        else if (_prewentSpamming)
        {
            if (_isOnCooldown) return;
            _routine = Utilities.InvokeDelayedUnscaled(this, endCooldown ??= EndCooldown, _spamTreshold);
            // A cooldown that could not start (the object is inactive) would never end.
            _isOnCooldown = _routine is not null;
        }
        SoundMgr.instance.PlaySoundByKey(_soundkey, _volume, _delay);
    }

    void EndCooldown()
    {
        _isOnCooldown = false;
        _routine = null;
    }

    protected override void OnWake()
    {
        if (_playOnAwake) PlaySound();
    }

    protected override void OnEnable()
    {
        if (_playOnEnable) PlaySound();
    }

    /// <summary>Deactivation ends the pending cooldown call with it, so the cooldown ends here instead of never.</summary>
    protected override void OnDisable()
    {
        StopRoutine(_routine);
        EndCooldown();
    }

    protected override void OnRemove() => StopRoutine(_routine);
}
