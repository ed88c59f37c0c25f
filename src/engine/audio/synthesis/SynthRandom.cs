namespace Brinehold.Engine.Synthesis;

/// <summary>
/// A small seeded generator of our own, so that a recipe renders the same samples on every
/// machine and runtime version (the disk cache relies on it).
/// </summary>
struct SynthRandom(ulong seed)
{
    ulong state = seed;

    /// <summary>Scrambles a counter or a seed into a well-spread 64-bit value.</summary>
    public static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    public static ulong Hash(string text)
    {
        var h = 14695981039346656037;
        foreach (var c in text) h = (h ^ c) * 1099511628211;
        return h;
    }

    public ulong Next()
    {
        state += 0x9E3779B97F4A7C15;
        return Mix(state - 0x9E3779B97F4A7C15);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextUnit() * 2f - 1f;
}
