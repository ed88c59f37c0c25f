using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A designer-made sound effect: clips to choose from, a random volume and start delay, looping, a
/// repeat guard, a limit of same-time instances for looped ones, a priority and per-clip volume
/// corrections. Content makes each one once; two effects are the same only when they are the same
/// object, so the sound manager's maps key them by identity.
/// </summary>
public sealed class AudioEffect
{
    /// <summary>A volume factor for one clip of the effect, evening out clips recorded louder or softer.</summary>
    public sealed class VolumeAdjustments(SoundClip? clip, float adjustment = 1f)
    {
        public SoundClip? _clip = clip;
        public float _adjustment = adjustment;
    }

    /// <summary>Output mixer group; none goes straight to the master.</summary>
    public SoundGroup? _group;
    public SoundClip[] _clips = [];
    /// <summary>Random volume range, both ends included.</summary>
    [MinMaxRange(0f, 2f)]
    public RangedFloat _volume = new(1f, 1f);
    /// <summary>Random start delay range in seconds.</summary>
    [MinMaxRange(0f, 5f)]
    public RangedFloat _delay = new(0f, 0f);
    public bool _looped;
    public bool _prewentSpamming = true;
    /// <summary>Seconds of game time during which the effect is not started again.</summary>
    public float _spamTreshold = 0.2f;
    /// <summary>How many instances of a looped effect may sound at once.</summary>
    public int _maxPlayedInstances = 100;
    /// <summary>Audio source priority, 0 to 256.</summary>
    public int _priority = SoundSource.DefaultPriority;
    public VolumeAdjustments[] _volumeAdjustments = [];

    public SoundGroup? MixerGroup => _group;

    public bool IsLooped => _looped;

    public bool PrewentSpamming => _prewentSpamming;

    public float SpamTreshold => _spamTreshold;

    public int MaxSameTimePlayedInstances => _maxPlayedInstances;

    public int Proority => _priority;

    /// <summary>A random clip; an effect without clips is a content error and throws "empty array".</summary>
    public SoundClip RandomClip => SoundDice.Pick(_clips);

    /// <summary>A random start delay in seconds.</summary>
    public float RandomDelay => SoundDice.Between(_delay);

    /// <summary>A random volume of the range, times the clip's correction.</summary>
    public float GetRandomVolume(SoundClip clip) => SoundDice.Between(_volume) * GetVolumeAdjustment(clip);

    /// <summary>The correction of the first entry for the clip; 1 without one.</summary>
    public float GetVolumeAdjustment(SoundClip clip)
    {
        foreach (var entry in _volumeAdjustments)
        {
            if (entry._clip == clip) return entry._adjustment;
        }
        return 1f;
    }
}
