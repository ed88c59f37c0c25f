using Brinehold.Content.Audio;
using Brinehold.Engine;
using Brinehold.Engine.Synthesis;

namespace Brinehold.Content;

/// <summary>
/// The sampler's sounds, made from the game's own recipes once per run and played round a
/// small pool of sources, so that quick repeats overlap instead of cutting each other off.
/// </summary>
sealed class SamplerSounds : Component
{
    const int Voices = 6;

    static SoundClip[]? knocks, splashes, thuds;
    static SoundClip? click, clang;

    readonly SoundSource[] sources = new SoundSource[Voices];
    int next;

    public static SamplerSounds Build(Transform parent)
    {
        // Rendered once a process: the clips do not change from one scene load to the next.
        var bank = new SoundBank();
        knocks ??= SoundLibrary.Clips(bank, "shipWoodHit");
        splashes ??= SoundLibrary.Clips(bank, "woodSplash");
        thuds ??= SoundLibrary.Clips(bank, "stoneHit");
        click ??= SoundLibrary.Clips(bank, "click")[0];
        clang ??= SoundLibrary.Clips(bank, "metalHit")[0];
        var o = new SceneObject("sounds", parent);
        var sounds = o.Add<SamplerSounds>();
        for (var i = 0; i < Voices; i++) sounds.sources[i] = o.Add<SoundSource>();
        return sounds;
    }

    public void Knock() => Play(Pick(knocks!), 0.9f);

    public void Splash(float volume) => Play(Pick(splashes!), volume);

    public void Thud() => Play(Pick(thuds!), 0.8f);

    public void Click() => Play(click!, 0.7f);

    public void Clang() => Play(clang!, 0.8f);

    static SoundClip Pick(SoundClip[] takes) => takes[Rand.Cosmetic.Next(takes.Length)];

    void Play(SoundClip clip, float volume)
    {
        var source = sources[next];
        next = (next + 1) % Voices;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }
}
