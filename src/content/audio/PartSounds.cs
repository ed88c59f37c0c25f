using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Audio;

/// <summary>
/// The effects that catapult parts and tower blocks play when struck and when they break, over the
/// library of the scene's sound manager. One set serves every part, since the manager guards an
/// effect against repeats by the effect itself: a volley landing on the whole catapult at once is
/// heard as one blow, not as one per part.
/// </summary>
public sealed class PartSounds
{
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
    }

    public AudioEffect WoodHit { get; }
    public AudioEffect MetalHit { get; }
    public AudioEffect StoneHit { get; }
    public AudioEffect WoodBroke { get; }
    public AudioEffect SpoonBroke { get; }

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
