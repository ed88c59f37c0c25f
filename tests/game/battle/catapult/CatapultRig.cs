using Brinehold.Game.Tests.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Battle.Catapult;

/// <summary>
/// A catapult as content assembles one, from plain shapes: a frame, a spoon on a hinge and a spring,
/// a seat on the spoon's -x axis, and the loadout that gives it its shots. The main camera looks at
/// the origin from 22 units above and below.
/// </summary>
static class CatapultRig
{
    public static readonly Vector2 Pivot = new(0f, 1f);

    /// <summary>Where the player presses: the drag from here sets the power, one unit of power a world unit.</summary>
    public static readonly Vector2 Grip = new(-10f, 5f);

    /// <summary>The loadout: index 0 the stone, index 1 the steel ball; it reads what it owns from the store when it begins.</summary>
    public static ProjectileControl Loadout()
    {
        return new SceneObject("loadout").Add<ProjectileControl>(p =>
        {
            p.projectileTypeByIndex = [ProjectileType.SimpleStone, ProjectileType.SteelBall];
            p.projectilePrefabByIndex = [ShotRig.Stone, ShotRig.SteelBall];
            p.projectileRechargeByIndex = [0.5f, 1f];
        });
    }

    public static CatapultLogic Build(CatapultLogic.CatapultType type = CatapultLogic.CatapultType.Simple, CharacterLogic[]? crew = null)
    {
        var root = new SceneObject("catapult") { Tag = Utilities.TAGS.CATAPULT, Layer = Layers.Catapult };
        var frame = new SceneObject("frame", root.Transform) { Layer = Layers.Catapult };
        var frameBody = frame.Add<Body>(b => b.Type = BodyType.Kinematic);
        frame.Add<BoxCollider>(c => c.Size = new Vector2(4f, 1f));

        var spoon = new SceneObject("spoon", root.Transform) { Layer = Layers.Catapult };
        spoon.Transform.LocalPosition = new Vector3(Pivot, 0f);
        spoon.Transform.LocalAngle = -100f;
        spoon.Add<Body>(b => { b.Mass = 2f; b.GravityScale = 0f; });
        spoon.Add<BoxCollider>(c => { c.Size = new Vector2(3f, 0.3f); c.Offset = new Vector2(-1.5f, 0f); });
        spoon.Add<HingeJoint>(h => h.ConnectedBody = frameBody);
        spoon.Add<SpringJoint>(s =>
        {
            s.ConnectedBody = frameBody;
            s.Anchor = new Vector2(-1f, 0f);
            s.ConnectedAnchor = new Vector2(1.5f, 2f);
            s.Distance = 0.5f;
        });
        var part = spoon.Add<CatapultComponent>(c => { c.health = 50f; c.isSpoon = true; });
        var seat = new SceneObject("seat", spoon.Transform);
        seat.Transform.LocalPosition = new Vector3(-2.8f, 0.4f, 0f);
        Transform? second = null;
        if (type == CatapultLogic.CatapultType.Double)
        {
            second = new SceneObject("seat 2", spoon.Transform).Transform;
            second.LocalPosition = new Vector3(-1.8f, 0.4f, 0f);
        }

        foreach (var stickman in crew ?? []) stickman.Transform.SetParent(root.Transform, keepWorldPose: true);
        return root.Add<CatapultLogic>(c =>
        {
            c._catapultType = type;
            c._spoon = part;
            c._projectilePosition = seat.Transform;
            c._additionalProjectilePosition = second;
            c._stickmans = crew ?? [];
            c.allCatapultComponents = [part];
            part._catapult = c;
        });
    }

    public static Camera MainCamera()
    {
        var eye = new SceneObject("camera");
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        return eye.Add<Camera>(c => c.IsMain = true);
    }

    /// <summary>The velocity a shot of <paramref name="power"/> leaves with along <paramref name="direction"/>: power factor ÷ the native mass 10.</summary>
    public static Vector2 Expected(Vector2 direction, float power) => direction * Model.GameMath.Power(power) / 10f;
}
