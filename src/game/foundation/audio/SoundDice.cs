using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The random picks of sound: which variant of a cue, at what volume and after what delay. They draw
/// from the cosmetic generator, never the gameplay one, so that switching sound on or off (which
/// decides whether a pick is made at all) leaves a seeded battle's course exactly as it was.
/// </summary>
static class SoundDice
{
    /// <summary>A uniformly drawn element; an empty list is refused with "empty array", as the gameplay pick refuses it.</summary>
    public static T Pick<T>(IReadOnlyList<T> clips)
    {
        if (clips.Count == 0) throw new ArgumentException("empty array");
        return clips[Rand.Cosmetic.Next(clips.Count)];
    }

    /// <summary>A uniformly drawn element, or the default, without drawing, for an empty list.</summary>
    public static T? PickOrNone<T>(IReadOnlyList<T> clips) => clips.Count == 0 ? default : clips[Rand.Cosmetic.Next(clips.Count)];

    /// <summary>A uniform value between the range's ends, both included (the gameplay draw's grain of 2^-24).</summary>
    public static float Between(RangedFloat range)
    {
        const int Steps = 1 << 24;
        var fraction = (float)(Rand.Cosmetic.Next(0, Steps + 1) / (double)Steps);
        return range.MinValue + (range.MaxValue - range.MinValue) * fraction;
    }
}
