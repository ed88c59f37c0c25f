using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Audio;

/// <summary>
/// The effects that catapult parts and tower blocks play when struck and when they break, and the
/// crackle of the fires that burn on them and on everything else, over the library of the scene's
/// sound manager. One set serves every part, since the manager guards an effect against repeats and
/// counts a loop's instances by the effect itself: a volley landing on the whole catapult at once is
/// heard as one blow, not as one per part, and a fleet on fire as a few fires, not as a roar.
/// </summary>
public sealed class PartSounds
{
    /// <summary>Fires heard at once; one lit beyond them burns in silence.</summary>
    const int FiresHeard = 3;

    static PartSounds? made;

    readonly AudioCollection from;

    PartSounds(AudioCollection sounds)
    {
        from = sounds;
        WoodHit = new AudioEffect { _clips = sounds.woodHit };
        MetalHit = new AudioEffect { _clips = sounds.metalHit };
        StoneHit = new AudioEffect { _clips = sounds.stoneHit };
        WoodBroke = new AudioEffect { _clips = sounds.woodBroke };
        SpoonBroke = new AudioEffect { _clips = sounds.spoonDestroy };
        Burning = new AudioEffect { _clips = sounds.fireProjectile, _looped = true, _volume = new(0.45f, 0.6f), _maxPlayedInstances = FiresHeard };
    }

    public AudioEffect WoodHit { get; }
    public AudioEffect MetalHit { get; }
    public AudioEffect StoneHit { get; }
    public AudioEffect WoodBroke { get; }
    public AudioEffect SpoonBroke { get; }

    /// <summary>
    /// The loop a fire plays while it burns, softer than a burning shot's flying past; of the fires a
    /// volley lights in one moment, the first is heard.
    /// </summary>
    public AudioEffect Burning { get; }

    /// <summary>
    /// The set over the current sound manager's library, made again only when the library is another;
    /// none without a manager, and the parts built then stay silent as they would without one.
    /// </summary>
    public static PartSounds? Current
    {
        get
        {
            var manager = SoundMgr.instance;
            if (!manager.IsAlive()) return null;
            var sounds = manager.audioCollection;
            if (made is null || made.from != sounds) made = new PartSounds(sounds);
            return made;
        }
    }
}
