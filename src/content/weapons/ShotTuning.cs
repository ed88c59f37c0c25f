using Brinehold.Engine;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The numbers of one shot's look and feel, read from shots.json by the shot's name: its radius, how
/// hard its point effector pushes what it strikes, and its trail's width and fade with speed.
/// </summary>
/// <remarks>
/// Player shots are 0.6 to 1 unit across at mass 10; a push of 1500 N for the 0.1 s the effector is on
/// gives a 20 kg piece of wreckage about 7 units a second, enough to send it tumbling off the deck.
/// </remarks>
public sealed class ShotTuning
{
    public static readonly TextAsset Asset = TextAsset.File("shots.json");

    static readonly ShippedTable<ShotTuning> shipped = new(Asset, static a => Json.Read<File>(a.Text).shots, "tuning");

    public float radius = 0.7f;
    /// <summary>Newtons, while the effector is on.</summary>
    public float pushForce;
    public float trailWidth;
    /// <summary>Speeds (units a second) over which the trail fades in.</summary>
    public float[] trailSpeed = [0f, 0f];
    /// <summary>The trail's alpha factor at the low and at the high end of <see cref="trailSpeed"/>.</summary>
    public float[] trailAlpha = [0f, 0f];

    internal sealed class File
    {
        public Dictionary<string, ShotTuning> shots = [];
    }

    /// <summary>The shipped tuning of a shot; a name the file lacks is reported and gets the built-in values.</summary>
    public static ShotTuning Of(string name) => shipped.Find(name) ?? new ShotTuning();
}
