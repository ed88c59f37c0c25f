using Brinehold.Engine;

namespace Brinehold.Content.Weapons;

/// <summary>The objects a weapon's moving parts are built from, each on its parent's layer.</summary>
static class WeaponParts
{
    /// <summary>A new object under <paramref name="parent"/>, turned on it by <paramref name="angle"/> degrees.</summary>
    internal static SceneObject Child(string name, SceneObject parent, float angle)
    {
        var child = new SceneObject(name, parent.Transform) { Layer = parent.Layer };
        child.Transform.LocalAngle = angle;
        return child;
    }
}
