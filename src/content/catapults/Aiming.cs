using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Catapults;

/// <summary>
/// The aiming aid of the battle: the dotted path of the loaded stone, drawn while the player charges.
/// The dots are small stones, shrinking along the path.
/// </summary>
public static class Aiming
{
    // A dot's size against the stone it shows, and the path: 40 physics steps' worth of flight in 16 dots.
    const float DotScale = 0.3f;
    const float PathLength = 40f;
    const int Dots = 16;

    public static readonly Template<AimingPointer> Dot = new("aiming dot", static o =>
    {
        var sprite = new SceneObject("look", o.Transform);
        sprite.Transform.LocalScale = new System.Numerics.Vector3(DotScale);
        var renderer = sprite.Add<SpriteVisual>(s => s.Sprite = Runtime.Require.Art.Sprite("shot/stone"));
        return o.Add<AimingPointer>(p => p._renderer = renderer);
    });

    public static readonly Template<TrajectoryDrawer> Drawer = new("trajectory drawer", static o => o.Add<TrajectoryDrawer>(d =>
    {
        d._lenght = PathLength;
        d._dotsCount = Dots;
        d._pointersSizeScaler = Curve.Linear((0f, 1f), (1f, 0.55f));
        d._aimingPointerPrefab = Dot;
    }));

    /// <summary>Kept across scenes once placed; a later copy stays idle.</summary>
    public static readonly Template<AimingHelper> Helper = new("aiming helper", static o => o.Add<AimingHelper>());
}
