using Brinehold.Engine;

namespace Brinehold.Content.Skills;

/// <summary>
/// The timing of one rain, read from rains.json by the skill's kind: the flight from the launch
/// points to the water, and the bounds of each projectile's random launch delay.
/// </summary>
/// <remarks>
/// A rain's object lives 10 s, so every launch must come well inside that: the delays end at 2 s and a
/// flight of 1.5 s puts the last shot on the water at 3.5 s.
/// </remarks>
public sealed class RainTuning
{
    public static readonly TextAsset Asset = TextAsset.File("rains.json");

    static readonly ShippedTable<RainTuning> shipped = new(Asset, static a => Json.Read<File>(a.Text).rains, "timing");

    public float flyingSeconds = 1.5f;
    public float minSpawnSeconds = 0.5f;
    public float maxSpawnSeconds = 2f;

    internal sealed class File
    {
        public Dictionary<string, RainTuning> rains = [];
    }

    /// <summary>The shipped timing of a rain; a kind the file lacks is reported and gets the built-in values.</summary>
    public static RainTuning Of(string kind) => shipped.Find(kind) ?? new RainTuning();
}
