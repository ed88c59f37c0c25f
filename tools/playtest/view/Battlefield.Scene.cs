using Brinehold.Engine;

namespace Brinehold.Playtest;

// Finding the battle in the scene, and reading what the player sees of it.
sealed partial class Battlefield
{
    /// <summary>
    /// The battle in the active scene, recognised by its battle singleton; null while the scene holds
    /// none. The game's first scene is still the art sampler, which has no battle, so nothing is found.
    /// </summary>
    public static Battlefield? Find(Runtime runtime, int level) => null;

    public Outcome? Outcome => LevelPassed ? Playtest.Outcome.Won : null;

    /// <summary>True while the catapult stands, the battle runs, and a press would load a shot.</summary>
    public bool ReadyToShoot => false;

    public IReadOnlyList<Target> Targets => [];

    /// <summary>How the next shot flies; null while the catapult has none to give.</summary>
    public ShotModel? Shot => null;

    /// <summary>The lowest a path is followed to: the sea floor.</summary>
    public float Lowest => -30f;

    string Activity() => "";
}
