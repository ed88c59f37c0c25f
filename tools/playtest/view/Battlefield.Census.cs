using Brinehold.Engine;

namespace Brinehold.Playtest;

// What the player reads off the scene between two frames: one walk of the tree gathers every
// component, and each question sifts that list, instead of walking the whole tree for each kind of
// thing it looks for. Nothing moves between two frames, so the gathering is kept until the next.
sealed partial class Battlefield
{
    readonly List<Component> census = [];
    long censusFrame = -1;
    Scene? censusScene;
    IReadOnlyList<Target>? targets;

    /// <summary>The live components of the active scene's active objects, depth first in sibling order, as this frame left them.</summary>
    List<Component> Census()
    {
        var scene = runtime.Scenes.Active;
        if (censusFrame != runtime.Clock.Frame || censusScene != scene)
        {
            census.Clear();
            scene.FindAll(into: census);
            censusFrame = runtime.Clock.Frame;
            censusScene = scene;
            targets = null;
        }
        return census;
    }

    /// <summary>What <see cref="Scene.FindAll{T}"/> finds in the active scene now, in its order, read off the census.</summary>
    IEnumerable<T> All<T>() where T : class
    {
        var all = Census();
        for (var i = 0; i < all.Count; i++)
            if (all[i] is T found) yield return found;
    }
}
