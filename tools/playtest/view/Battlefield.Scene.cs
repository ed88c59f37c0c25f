using System.Globalization;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

// Finding the battle in the scene, and reading what the player sees of it.
sealed partial class Battlefield
{
    /// <summary>The battle in the active scene, recognised by its battle singleton; null while the scene holds none.</summary>
    public static Battlefield? Find(Runtime runtime, int level) =>
        GlobalLogic.instance.IsAlive() && GlobalLogic.instance.Object.Scene == runtime.Scenes.Active ? new Battlefield(runtime, level) : null;

    static GlobalLogic? Battle => GlobalLogic.instance.IsAlive() ? GlobalLogic.instance : null;

    /// <summary>
    /// Decided once the in-game menu ends the level (its end panel shows, the game pauses under it), or
    /// once the game marks the level passed.
    /// </summary>
    public Outcome? Outcome
    {
        get
        {
            if (GameMenuControl.instance.IsAlive() && GameMenuControl.instance.gameEnd)
                return GameMenuControl.instance.IsLevelWon ? Playtest.Outcome.Won : Playtest.Outcome.Lost;
            return LevelPassed ? Playtest.Outcome.Won : null;
        }
    }

    /// <summary>The lowest a path is followed to: the sea floor.</summary>
    public float Lowest => -30f;

    /// <summary>The score, the level's coins, the ships afloat and the health of everything that has health, rounded to whole points.</summary>
    string Activity()
    {
        var health = 0.0;
        var all = Healths;
        for (var i = 0; i < all.Count; i++) health += all[i].Health;
        var count = all.Count;
        var score = InitController.instance.IsAlive() ? InitController.instance.GetPoint() : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{score} {Battle?.oneGameCoins ?? 0f:0.#} {ShipsAfloat} {count} {Math.Round(health)}");
    }
}
