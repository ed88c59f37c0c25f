using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>One count of the live objects: every object not destroyed in the kept and the active scene, those on, and the ships among them.</summary>
public sealed record LiveCount(double Second, int Objects, int On, int Ships, int Score);

/// <summary>
/// Counts the live objects every <see cref="EverySeconds"/> of game time, so a long battle shows whether
/// anything piles up: pooled objects and objects left behind count, switched off or not.
/// </summary>
sealed class LiveObjects(float everySeconds)
{
    readonly List<LiveCount> counts = [];
    float next;

    public float EverySeconds { get; } = everySeconds;

    public IReadOnlyList<LiveCount> Counts => counts;

    /// <summary>Takes a count once its time has come.</summary>
    public void Watch(Runtime runtime)
    {
        if (runtime.Clock.Time < next) return;
        next = runtime.Clock.Time + EverySeconds;
        Take(runtime);
    }

    public void Take(Runtime runtime)
    {
        int objects = 0, on = 0;
        foreach (var scene in new[] { runtime.Scenes.Kept, runtime.Scenes.Active })
            foreach (var root in scene.Roots) Count(root.Transform, ref objects, ref on);
        var ships = runtime.Scenes.Active.FindAll<Logic.ShipMain>().Count;
        var score = Logic.InitController.instance is { } init && init.IsAlive() ? init.GetPoint() : 0;
        counts.Add(new LiveCount(Math.Round(runtime.Clock.Time, 1), objects, on, ships, score));
    }

    static void Count(Transform transform, ref int objects, ref int on)
    {
        if (transform.Object.IsDestroyed) return;
        objects++;
        if (transform.Object.IsOnInTree) on++;
        foreach (var child in transform.Children) Count(child, ref objects, ref on);
    }
}
