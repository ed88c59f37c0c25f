using System.Reflection;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

/// <summary>
/// A small clip library of steady clips, whose level in the mixer's output reads off directly, and a
/// scene with a sound manager over it. Built inside each sandboxed body.
/// </summary>
static class AudioKit
{
    public const int Rate = AudioMixer.DefaultSampleRate;

    /// <summary>Each list's one clip holds this value for two seconds; rain loops a quarter-second clip.</summary>
    public const float ClipLevel = 0.5f;
    public const float RainClipSeconds = 0.25f;

    public static SoundClip Steady(string name, float seconds, float value = ClipLevel)
    {
        var samples = new float[(int)(seconds * Rate)];
        Array.Fill(samples, value);
        return new SoundClip(name, Rate, 1, samples);
    }

    /// <summary>One clip per list and per key, named after it; the lists named in <paramref name="empty"/> hold none, and so does the music's unless <paramref name="music"/>.</summary>
    public static AudioCollection Collection(bool music = false, params string[] empty)
    {
        var collection = new AudioCollection();
        var samples = new float[2 * Rate];
        Array.Fill(samples, ClipLevel);
        foreach (var field in typeof(AudioCollection).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(SoundClip[])) continue;
            var none = empty.Contains(field.Name) || (field.Name == nameof(AudioCollection.backgroundMusic) && !music);
            var clip = field.Name == nameof(AudioCollection.rainSound) ? Steady("rainSound", RainClipSeconds) : new SoundClip(field.Name, Rate, 1, samples);
            field.SetValue(collection, none ? Array.Empty<SoundClip>() : new[] { clip });
        }
        collection._customSounds =
        [
            .. Enum.GetValues<AudioClipKey>().Where(k => k != AudioClipKey.Unset && !empty.Contains(k.ToString()))
                .Select(k => new AudioCollection.KeyedClip(k, [new SoundClip(k.ToString(), Rate, 1, samples)])),
        ];
        return collection;
    }

    /// <summary>Loads a scene with a manager over <paramref name="collection"/> and runs its first frame, which makes the pool.</summary>
    public static SoundMgr Manager(Testing.Game game, AudioCollection? collection = null)
    {
        collection ??= Collection();
        game.Load("Sound", () => new SceneObject("SoundMgr").Add<SoundMgr>(m => m.audioCollection = collection));
        game.Frames(1);
        return SoundMgr.instance!;
    }

    /// <summary>Pool entries playing a clip of <paramref name="list"/>.</summary>
    public static int Playing(SoundMgr manager, SoundClip[] list) =>
        manager.SourcePool.Count(e => e.Source!.IsPlaying && list.Contains(e.Source.Clip));

    /// <summary>Runs <paramref name="frames"/> frames, pulling a frame of samples after each as a device would, and returns the left channel's mean over the last frame.</summary>
    public static float Listen(Testing.Game game, int frames = 3)
    {
        const int frame = Rate / 60;
        var heard = new float[frame * 2];
        for (var i = 0; i < frames; i++)
        {
            game.Frames(1);
            game.Runtime.Audio.Render(heard);
        }
        double sum = 0;
        for (var i = 0; i < frame; i++) sum += heard[2 * i];
        return (float)(sum / frame);
    }

    /// <summary>A looped or one-shot effect of one steady clip.</summary>
    public static AudioEffect Effect(string name, bool looped = false, int priority = SoundSource.DefaultPriority, float seconds = 2f) => new()
    {
        _clips = [Steady(name, seconds)],
        _looped = looped,
        _priority = priority,
        _prewentSpamming = false,
    };
}
