namespace Brinehold.Engine.Synthesis;

/// <summary>
/// The dice a recipe rolls while it is built. Each variant of a recipe has its own seed, so variants
/// differ from each other and each renders the same every time.
/// </summary>
public sealed class Variation
{
    SynthRandom random;

    internal Variation(ulong seed, int index)
    {
        random = new SynthRandom(seed);
        Index = index;
    }

    /// <summary>Which variant is being built, from 0.</summary>
    public int Index { get; }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * random.NextUnit();

    /// <summary><paramref name="value"/> moved by up to ± <paramref name="spread"/> of itself (0.1 is ±10%).</summary>
    public float Vary(float value, float spread) => value * (1f + spread * random.NextSigned());

    public T Pick<T>(params T[] choices) => choices[(int)(random.NextUnit() * choices.Length)];
}
