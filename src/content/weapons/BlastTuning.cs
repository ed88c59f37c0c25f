using Brinehold.Engine;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The numbers of one kind of blast, read from explosions.json by its name: its radius, the damage at
/// its centre, how hard it pushes, how well it pierces blast armour, and how hot its fire burns.
/// </summary>
/// <remarks>
/// The damage falls off to nothing at the rim. A push of 9000 N for one 1/50 s step gives a 20 kg
/// piece of wreckage about 9 units a second, enough to throw it clear of the deck.
/// </remarks>
public sealed class BlastTuning
{
    public static readonly TextAsset Asset = TextAsset.File("explosions.json");

    static readonly ShippedTable<BlastTuning> shipped = new(Asset, static a => Json.Read<File>(a.Text).explosions, "tuning");

    /// <summary>Units.</summary>
    public float radius = 3.5f;
    /// <summary>At the centre, before the bomb's scaler.</summary>
    public float damage = 30f;
    /// <summary>Newtons, for the one step the push lasts, and the random spread about it.</summary>
    public float force = 8000f;
    public float forceVariation;
    public float penetration = 1f;
    /// <summary>Damage a second of the fire a burning blast sets; 0 for a blast that sets none.</summary>
    public float fireDamagePerSecond;
    /// <summary>The drawn fireball, "small" or "large" (blast/explosion-NAME).</summary>
    public string fireball = "small";
    /// <summary>The fireball's width (units) when fully grown, against the blast's diameter.</summary>
    public float fireballSize = 0.9f;
    /// <summary>Seconds the fireball grows from a third of its size and fades; the shock ring widens as long.</summary>
    public float fireballSeconds = 0.45f;
    /// <summary>Seconds the drawn smoke puffs rise after the blast.</summary>
    public float smokeSeconds = 1.4f;

    internal sealed class File
    {
        public Dictionary<string, BlastTuning> explosions = [];
    }

    /// <summary>The shipped tuning of a blast; a name the file lacks is reported and gets the built-in values.</summary>
    public static BlastTuning Of(string name) => shipped.Find(name) ?? new BlastTuning();
}
