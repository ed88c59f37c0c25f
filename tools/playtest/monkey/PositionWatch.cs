using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Looks after each frame for a position that is not a finite number: any live object's world position
/// and any body's, in the kept and the active scene. Each object that goes wrong is told once a life, by
/// its path in the tree, as an error.
/// </summary>
sealed class PositionWatch
{
    readonly HashSet<string> told = [];

    /// <summary>The objects whose position went wrong in this frame and had not been told yet.</summary>
    public List<string> AfterFrame(Runtime runtime)
    {
        var found = new List<string>();
        foreach (var scene in new[] { runtime.Scenes.Kept, runtime.Scenes.Active })
            foreach (var root in scene.Roots) Visit(root.Transform, scene.Name, found);
        return found;
    }

    void Visit(Transform transform, string path, List<string> found)
    {
        var o = transform.Object;
        if (o.IsDestroyed) return;
        path += "/" + o.Name;
        var p = transform.Position2;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) Tell(path, "its position", p, found);
        foreach (var component in o.Components)
            if (component is Body body && body.Position is var b && (!float.IsFinite(b.X) || !float.IsFinite(b.Y)))
                Tell(path, "its body's position", b, found);
        foreach (var child in transform.Children) Visit(child, path, found);
    }

    void Tell(string path, string what, Vector2 value, List<string> found)
    {
        if (told.Add(path + " " + what)) found.Add($"{path}: {what} is {value.X}, {value.Y}");
    }
}
