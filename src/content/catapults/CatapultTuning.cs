using Brinehold.Engine;

namespace Brinehold.Content.Catapults;

/// <summary>
/// The catapult's numbers, from catapult-parts.json: each part's base health before the level's factor,
/// the frame's and spoon's masses, and the spring and stops the spoon swings between.
/// </summary>
/// <remarks>
/// Enemy stones strike at speed × factor, tens a hit: the frame outlasts a few, the wheels and the
/// winch go first. The spoon rests upright against its forward stop (-100° lets the seat lean a
/// little seaward) and charges back to -27°; its back stop is relative to the drawn pose.
/// </remarks>
public sealed class CatapultTuning
{
    public static readonly TextAsset Asset = TextAsset.File("catapult-parts.json");

    /// <summary>The catapult health record of every catapult: the level factors.</summary>
    public static readonly TextAsset HealthAsset = TextAsset.File("catapult-health.json");

    static readonly ShippedFile<CatapultTuning> shipped = new(Asset, static a => Json.Read<CatapultTuning>(a.Text));

    public Dictionary<string, float> health = [];
    public float frameMass = 30f;

    /// <summary>Mass per square unit of the parts that ride on the frame and of the wreckage.</summary>
    public float partDensity = 2f;

    public float spoonMass = 3f;
    public float springDistance = 0.3f;
    public float springDamping = 0.4f;

    /// <summary>The spoon's resting world angle, in degrees, against which the spring holds it.</summary>
    public float forwardStop = -100f;

    /// <summary>How far past the drawn pose the spoon may lean back, in degrees.</summary>
    public float backStop = 10f;

    public static CatapultTuning Shipped => shipped.Value;

    /// <summary>A part's base health; a part the file lacks is reported and gets 20.</summary>
    public float HealthOf(string part)
    {
        if (health.TryGetValue(part, out var value)) return value;
        Log.Warning($"catapult-parts.json has no health for the part {part}");
        return 20f;
    }
}
