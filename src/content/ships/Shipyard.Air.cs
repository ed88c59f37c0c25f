using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

// The airship road: a kinematic root that the air spawner moves, and under it the balloon and the
// hull, two kinematic bodies hinged together at the foot of the balloon, until one of the ways down
// sets them loose.
public static partial class Shipyard
{
    // The outline the air spawner's probe copies covers this share of the drawing's extent.
    const float OutlineShare = 0.85f;
    // A hull hanging from one side swings on its end, half a unit in from the outline.
    const float HangInset = 0.5f;
    // The outer corner stands this far beyond the drawing, so the airship's place keeps it clear of the heads-up display:
    // the pause button and the wallet reach 5 units down from the top of the view.
    static readonly Vector2 ClearOfHud = new(1f, 5.5f);

    public static Template<ShipMain> Airship(AirshipRecord record) =>
        new(record.Name, root => BuildAirship(record, root));

    static FlyingShip BuildAirship(AirshipRecord record, SceneObject root)
    {
        var drawing = Runtime.Require.Art.Drawing(record.Drawing);
        // The root stands at the middle of the picture: the place the air spawner gives is the airship's centre.
        var (low, high) = new Hangar(record, drawing, Vector2.Zero).Extent();
        var hangar = new Hangar(record, drawing, (low + high) * 0.5f);
        root.Layer = Layers.AirMarkers;
        root.Tag = Utilities.TAGS.ACTIVE_COLLIDERS;
        root.Add<DrawGroup>();
        root.Add<Body>(b => { b.Type = BodyType.Kinematic; b.GravityScale = 0f; b.CanSleep = false; });
        var (min, max) = hangar.Extent();
        var s = record.Scale;
        var extent = (max - min) * s;
        // The root's own collider tells its size in blocks: a square whose width and height add up to
        // four per block and a half over. The outline the spawner's probe copies is the picture's.
        root.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(2f * record.Size + 1f); });
        var outlined = new SceneObject("outline", root.Transform) { Layer = Layers.AirMarkers, Tag = Utilities.TAGS.ACTIVE_COLLIDERS };
        var outline = outlined.Add<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = extent * OutlineShare;
            c.Axis = extent.X >= extent.Y ? CapsuleAxis.Horizontal : CapsuleAxis.Vertical;
            c.Offset = (min + max) * 0.5f * s;
        });
        var health = root.Add<ShipHealthSystem>();
        var frame = new SceneObject("frame", root.Transform);
        frame.Transform.LocalScale = new Vector3(s, s, 1f);

        // The balloon first: its main bag is then the first sail the airship finds.
        var foot = hangar.BalloonFoot();
        var balloon = hangar.Body("balloon", frame.Transform, foot);
        var hull = hangar.Body("hull", frame.Transform, hangar.Waterline);
        var modules = hangar.BuildModules(hull);
        hangar.BuildParts(modules, balloon, hull);
        // The hull weighs and turns by its sections' outlines; the balloon only pulls, and needs none.
        hangar.Weigh(hull, p => hangar.Parts.Sections.Any(o => o.Name == p.Name) && !hangar.IsAloft(p));
        var balloonBody = balloon.Object.Add<Body>(b =>
        {
            b.Type = BodyType.Kinematic;
            b.GravityScale = 0f;
            b.Constraints = BodyConstraints.FreezeRotation;
            b.Mass = 1f;
        });
        var hullBody = hull.Object.Add<Body>(b => { b.Type = BodyType.Kinematic; b.Mass = record.HullMass; b.CanSleep = false; });
        hull.Object.Add<IAttachParent>();
        var hinge = balloon.Object.Add<HingeJoint>(j => { j.ConnectedBody = hullBody; j.AutoConfigureConnectedAnchor = true; });
        var hang = hull.Object.Add<HingeJoint>(j => { j.ConnectedBody = balloonBody; j.Enabled = false; });
        var (bow, stern) = (Marker(frame.Transform, "left anchor", new Vector2(min.X + HangInset, hangar.Waterline.Y)), Marker(frame.Transform, "right anchor", new Vector2(max.X - HangInset, hangar.Waterline.Y)));
        var corner = Marker(frame.Transform, "outer corner", max + ClearOfHud / s);
        // A pierced airship is pulled forward and down as it starts to fall.
        var pull = Marker(frame.Transform, "fall pull", new Vector2(min.X, min.Y));

        var ship = root.Add<FlyingShip>(f =>
        {
            f._shipId = record.Name;
            f.shipProperties = ShipBalance.For(record.Name);
            f.shipKind = record.Kind;
            f.shipCategory = ShipMain.ShipCategory.Flying;
            f.isFlyingShip = true;
            f.isBoss = record.IsBoss;
            f.useReservedPosition = record.UseReservedPosition;
            f.canFly = record.CanFly;
            f.shipRigidbody = hullBody;
            f.balloonRigidbody = balloonBody;
            f.balloonJoint = hinge;
            f._bodyJoint = hang;
            f._leftJointAnchor = bow;
            f._rightJointAnchot = stern;
            f.offsetPosition = pull;
            f._shipEndPositionProvider = corner;
            f.boundingCollider = outline;
            f.activeAllColliders = outline;
            f.parusColliders = [.. balloon.Object.GetAllInChildren<ClothTrigger>(includeInactive: true)];
            f.ropes = [.. hangar.Ropes];
        });
        health.shipModules = [.. modules.Values];
        health.shipMain = ship;
        Crews.Man(ship, hangar.Parts, drawing, record.Crew);
        AirGuns.Arm(ship, hangar.Parts, drawing, record.Barrels);
        AirRacks.Arm(ship, frame.Transform, hangar.Parts, drawing, (low + high) * 0.5f, record.Racks);
        AirRacks.Arm(ship, frame.Transform, hangar.Parts, drawing, (low + high) * 0.5f, record.Bombs);
        DropPods.Hang(ship, hangar.Parts, drawing, record.Pod);
        TowedBalloons.Tie(ship, hangar.Parts, record.Towed);
        Tentacles.Hang(hangar.Parts, hangar.MainBalloon(), record.Tentacles);
        if (record.Drifts) Drifting.Rig(ship);
        Crews.Arm(ship, hangar.Parts, drawing, record.Guns);
        return ship;
    }

    static Transform Marker(Transform parent, string name, Vector2 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o.Transform;
    }
}
