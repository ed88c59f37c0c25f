using Brinehold.Engine;

namespace Brinehold.Testing;

/// <summary>A clip's stored samples as the tests measure them: floats, and the loudest of them.</summary>
public static class ClipSamples
{
    /// <summary>A new array of the clip's samples as floats, each stored sample times <see cref="SoundClip.Step"/>.</summary>
    public static float[] ToFloats(this SoundClip clip)
    {
        var pcm = clip.Pcm;
        var floats = new float[pcm.Length];
        for (var i = 0; i < floats.Length; i++) floats[i] = pcm[i] * SoundClip.Step;
        return floats;
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(this SoundClip clip)
    {
        var peak = 0;
        foreach (var s in clip.Pcm) peak = Math.Max(peak, Math.Abs((int)s));
        return peak * SoundClip.Step;
    }
}
