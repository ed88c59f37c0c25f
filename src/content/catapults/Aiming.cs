using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Catapults;

/// <summary>
/// The aiming aid of the battle: the dotted arc of the loaded stone, drawn while the player charges.
/// The dots are inked cream rings, close together, shrinking along the arc.
/// </summary>
public static class Aiming
{
    // The arc: a dot every 0.0375 s of flight (the drawer's length times the physics step over its
    // velocity iterations), 36 dots, so about 1.35 s of flight, a dot every two units at a full pull.
    const float PathLength = 15f;
    const int Dots = 36;

    public static readonly Template<AimingPointer> Dot = new("aiming dot", static o =>
    {
        var sprite = new SceneObject("look", o.Transform);
        var renderer = sprite.Add<SpriteVisual>(s => s.Sprite = Runtime.Require.Art.Sprite("effects/aim-dot"));
        return o.Add<AimingPointer>(p => p._renderer = renderer);
    });

    public static readonly Template<TrajectoryDrawer> Drawer = new("trajectory drawer", static o => o.Add<TrajectoryDrawer>(d =>
    {
        d._lenght = PathLength;
        d._dotsCount = Dots;
        d._pointersSizeScaler = Curve.Linear((0f, 1.15f), (1f, 0.6f));
        d._aimingPointerPrefab = Dot;
    }));

    /// <summary>Kept across scenes once placed; a later copy stays idle.</summary>
    public static readonly Template<AimingHelper> Helper = new("aiming helper", static o => o.Add<AimingHelper>());
}
