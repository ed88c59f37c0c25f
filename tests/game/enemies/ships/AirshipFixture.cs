/*
 * Builds an airship by hand and returns its FlyingShip, so that the tests need no drawn content.
 * Build hangs the object tree under a given root, keeping each body, joint and anchor as it is
 * made, and adds the ship component once they all exist. Load wraps Build in a scene, places the
 * ship and runs two frames. A test that needs extra children or crew present from the start calls
 * Build inside its own scene load instead.
 */
using System.Numerics;
using Brinehold.Engine;
using Logic;
using Side = Logic.ShipModule.DrownShipSide;

namespace Brinehold.Game.Tests.Enemies.Ships;

/// <summary>
/// A small airship built in code: a kinematic root with its outline capsule, a hull of mass 10 with
/// a left, centre and right module of one critical part each, and a balloon hinged to the hull whose
/// sail comes down when asked. Anchors for hanging stand at the hull's ends.
/// </summary>
static class AirshipFixture
{
    /// <summary>
    /// Equal minimum and maximum speeds leave one possible speed, 5, so flight times can be worked
    /// out: 10 units take 2 seconds. The one instance is shared by every ship built here, so a test
    /// that changed a value would change it for the others too.
    /// </summary>
    public static readonly ShipPropertiesTemplate Row = new()
    {
        destroyShipPrize = 10,
        shipMoveSpeed = new() { MinSpeed = 5f, MaxSpeed = 5f },
        LightPart = 30f,
        MediumPart = 40f,
        CriticalPart = 20f,
        Parus = 15f,
    };

    public static FlyingShip Build(SceneObject root, ShipMain.ShipKind kind = ShipMain.ShipKind.Ship_2B_Flying, bool canFly = true)
    {
        root.Layer = Layers.Hulls;
        root.Add<Body>(b => { b.Type = BodyType.Kinematic; b.GravityScale = 0f; });
        var outline = root.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(6f, 4f); c.Axis = CapsuleAxis.Horizontal; });
        var health = root.Add<ShipHealthSystem>();

        var hull = new SceneObject("hull", root.Transform) { Layer = Layers.Hulls };
        var hullBody = hull.Add<Body>(b => b.Type = BodyType.Kinematic);
        hull.Add<BoxCollider>(c => c.Size = new Vector2(4f, 1f));
        hullBody.Mass = 10f;
        var modules = new List<ShipModule>();
        // The sideways offset goes on the part, not on the module object, which stays at the
        // hull's origin. At -1.5, 0 and 1.5 the part centres lie within the hull box, which spans
        // -2 to 2.
        foreach (var (side, x) in new[] { (Side.Left, -1.5f), (Side.Center, 0f), (Side.Right, 1.5f) })
        {
            var o = new SceneObject(side.ToString(), hull.Transform);
            var module = o.Add<ShipModule>(m => m.downSide = side);
            var p = new SceneObject($"{side} keel", o.Transform) { Tag = Utilities.TAGS.SCRAP_PART, Layer = Layers.ShipParts };
            p.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            p.Add<Body>(b => b.Type = BodyType.Kinematic);
            p.Add<BoxCollider>();
            module.scrapParts.Add(p.Add<ShipScrap>(s => s.scrapPartType = ScrapPartType.Critical));
            modules.Add(module);
        }
        health.shipModules = [.. modules];

        var balloon = new SceneObject("balloon", root.Transform) { Layer = Layers.Hulls };
        balloon.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var balloonBody = balloon.Add<Body>(b => { b.Type = BodyType.Kinematic; b.Constraints = BodyConstraints.FreezeRotation; });
        balloon.Add<CircleCollider>(c => c.Radius = 1.5f);
        balloonBody.Mass = 1f;
        // The balloon stands 3 above the root and its anchor 3 below itself, so the hinge point
        // falls on the hull's centre: 3 - 3 = 0. Moving the balloon without changing the anchor
        // would shift the pivot.
        var hinge = balloon.Add<HingeJoint>(j => { j.ConnectedBody = hullBody; j.Anchor = new Vector2(0f, -3f); j.AutoConfigureConnectedAnchor = true; });
        var standing = new SceneObject("standing", balloon.Transform);
        var cloth = new SceneObject("cloth", new SceneObject("cloth holder", balloon.Transform).Transform);
        balloon.Add<SailSwapScr>(s => { s.Plane = standing; s.Plane_1 = cloth; });
        // A second hinge, this time from the hull to the balloon. It needs the balloon's body, so
        // it can only be added after that exists.
        var bodyJoint = hull.Add<HingeJoint>(j => j.ConnectedBody = balloonBody);
        var left = new SceneObject("left anchor", hull.Transform);
        // Half the hull box's width and height, so the two anchors mark its upper corners at (-2,
        // 0.5) and (2, 0.5).
        left.Transform.LocalPosition = new Vector3(-2f, 0.5f, 0f);
        var right = new SceneObject("right anchor", hull.Transform);
        right.Transform.LocalPosition = new Vector3(2f, 0.5f, 0f);
        var offset = new SceneObject("offset", root.Transform);
        // Lies to the left of the hull, which is why a pierced airship is expected to be pulled
        // with a negative X velocity.
        offset.Transform.LocalPosition = new Vector3(-6f, 0f, 0f);
        var rope = new SceneObject("rope", root.Transform);

        var ship = root.Add<FlyingShip>(s =>
        {
            s.shipProperties = Row;
            s.shipKind = kind;
            s.canFly = canFly;
            s.shipRigidbody = hullBody;
            s.balloonRigidbody = balloonBody;
            s.balloonJoint = hinge;
            s._bodyJoint = bodyJoint;
            s._leftJointAnchor = left.Transform;
            s._rightJointAnchot = right.Transform;
            s.offsetPosition = offset.Transform;
            s.boundingCollider = outline;
            s.activeAllColliders = outline;
            s.ropes = [rope];
        });
        // The health system was added before the ship component existed, so this link back to the
        // ship has to be set last.
        health.shipMain = ship;
        return ship;
    }

    /// <summary>Loads a scene with the airship at <paramref name="at"/> and lets it wake.</summary>
    public static FlyingShip Load(Testing.Game game, Vector3 at, ShipMain.ShipKind kind = ShipMain.ShipKind.Ship_2B_Flying, bool canFly = true)
    {
        FlyingShip? ship = null;
        game.Load("Airships", () =>
        {
            ship = Build(new SceneObject("airship"), kind, canFly);
            ship.Transform.Position = at;
        });
        // Tests read state that the ship sets up once it runs, so it gets two frames before it is
        // handed over.
        game.Frames(2);
        return ship!;
    }
}
