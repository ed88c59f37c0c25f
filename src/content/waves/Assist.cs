using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// The difficulty assist's thresholds and amounts, tuned in game-helper.json, and the kept holder that
/// hands them to the assist once per run.
/// </summary>
public static class Assist
{
    public static readonly TextAsset Asset = TextAsset.File("game-helper.json");

    public sealed class Tuning
    {
        /// <summary>Failures of a level in a row from which the assist may come on, and by which it has.</summary>
        public int minimumFailuresToActivate = 4;
        public int maximumFailuresToActivate = 5;
        /// <summary>Shares taken off the enemy's hit chances, added to its shooting delays, taken off its extra damage and off the kamikaze boats' speed.</summary>
        public float accuracyHelp = 0.4f;
        public float cooldownHelp = 0.4f;
        public float damageHelp = 0.25f;
        public float movementSpeedHelp = 0.5f;
    }

    public static GameHelperSettings Settings(Tuning t)
    {
        var settings = new GameHelperSettings
        {
            _minimumFailuresCountToActivateGameHelper = t.minimumFailuresToActivate,
            _maximumFailuresCountToActivateGameHelper = t.maximumFailuresToActivate,
            _helpAmount_accuracy = t.accuracyHelp,
            _helpAmount_cooldown = t.cooldownHelp,
            _helpAmount_damage = t.damageHelp,
            _helpAmount_movementSpeed = t.movementSpeedHelp,
        };
        settings.Validate();
        return settings;
    }

    static readonly ShippedFile<GameHelperSettings> shipped = new(Asset, static a => Settings(Json.Read<Tuning>(a.Text)));

    public static GameHelperSettings Shipped => shipped.Value;

    /// <summary>Placed by the first scenes; the first copy keeps itself and hands the settings over, later copies step aside.</summary>
    public static readonly Template<GameHelperInitializator> Keeper =
        new("GameHelperInitializator", static root => root.Add<GameHelperInitializator>(static i => i._settings = Shipped));
}
