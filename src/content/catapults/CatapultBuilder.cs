using System.Numerics;
using Brinehold.Content.Audio;
using Brinehold.Content.Characters;
using Brinehold.Content.Config;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Catapults;

/// <summary>
/// Builds a catapult from its drawings, one per look (wood, reinforced, metal). The first look gives
/// the shape; a part only a later look has takes its shape from there and has no sprite, and so no
/// existence, at the levels that lack it. The frame is a body standing on the deck and carries the
/// fittings as kinematic children; the spoon hangs on the hub by a hinge and is thrown by a spring.
/// Every part has its wreckage beside it, hidden until the part breaks.
/// </summary>
static class CatapultBuilder
{
    const int FrameOrder = 4, FittingOrder = 5, SpoonOrder = 3, WheelOrder = 6;
    const int CrewOrder = 10;

    public static CatapultLogic Build(SceneObject root, CatapultKind kind)
    {
        var art = Runtime.Require.Art;
        var tuning = CatapultTuning.Shipped;
        var sounds = PartSounds.Current;
        var shape = art.Drawing(kind.Looks[0]);
        root.Tag = Utilities.TAGS.CATAPULT;
        root.Layer = Layers.Catapult;
        root.Add<DrawGroup>();
        var ground = shape.Mount("ground").Position;

        var parts = new List<CatapultComponent>();
        Body? frameBody = null;
        SceneObject? frame = null;
        CatapultComponent? spoon = null;
        var wheels = new List<SceneObject>();
        for (var index = 0; index < CatapultKind.PartNames.Length; index++)
        {
            var name = CatapultKind.PartNames[index];
            if (PartOf(art, kind, name) is not { } part) continue;
            var isFrame = name == "frame";
            var isSpoon = part.Data.ContainsKey("spoon");
            var parent = isFrame || isSpoon || frame is null ? root : frame;
            var o = new SceneObject(name, parent.Transform) { Tag = Utilities.TAGS.CATAPULT, Layer = Layers.Catapult };
            Place(o, part.Pivot - ground, part.Angle, parent == frame ? frame : null);
            var body = o.Add<Body>(b =>
            {
                b.Type = isFrame || isSpoon ? BodyType.Dynamic : BodyType.Kinematic;
                b.Mass = isFrame ? tuning.frameMass : isSpoon ? tuning.spoonMass : tuning.partDensity * Outlines.Area(part.Outlines);
            });
            Outlines.AddColliders(o, part.Outlines);
            var order = isFrame ? FrameOrder : isSpoon ? SpoonOrder : name.StartsWith("wheel", StringComparison.Ordinal) ? WheelOrder : FittingOrder;
            var sprite = o.Add<SpriteVisual>(s => { s.Sprite = SpriteOf(art, kind.Looks[0], name); s.Order = order; });
            var player = o.Add<AudioEffectPlayer>();
            var material = kind.Looks[0].EndsWith("metal", StringComparison.Ordinal) ? GameMaterial.Metal : GameMaterial.Wood;
            var component = o.Add<CatapultComponent>(c =>
            {
                c.material = material;
                c.health = tuning.HealthOf(name);
                c.isCriticalPart = part.Data.ContainsKey("critical");
                c._type = part.Data.ContainsKey("shield") ? CatapultComponent.Type.Shield : CatapultComponent.Type.Base;
                c.isSpoon = isSpoon;
                c.upgradeShopIndex = index;
                c._renderer = sprite;
                c._audioPlayer = player;
                c._hitAudioEffect = material == GameMaterial.Metal ? sounds?.MetalHit : sounds?.WoodHit;
                c._destroyAudioEffect = isSpoon ? sounds?.SpoonBroke : sounds?.WoodBroke;
            });
            component.destroyComponents = CatapultWreckage.Build(root, art, kind, name, part, ground);
            parts.Add(component);
            if (isFrame)
            {
                frame = o;
                frameBody = body;
            }
            if (isSpoon) spoon = component;
            if (name.StartsWith("wheel", StringComparison.Ordinal))
            {
                wheels.Add(o);
                // The frame stands on its wheels: their rims are the frame's own feet too, since a
                // kinematic wheel riding on it holds nothing up.
                if (frame is not null) Outlines.AddColliders(frame, part.Outlines, p => frame.Transform.PointToLocal(o.Transform.PointToWorld(p)));
            }
        }

        var seat = Seat(spoon, art, kind, "seat");
        var secondSeat = kind.Type == CatapultLogic.CatapultType.Double ? Seat(spoon, art, kind, "seat-second") : null;
        // A plate shield rides just seaward of the shot's seat, where the drawing marks it.
        var shieldSeat = Seat(spoon, art, kind, "spoon-shield") ?? seat;
        if (spoon is not null && frameBody is not null) Joints(spoon, frameBody, tuning);

        var crew = Crew(root, shape, kind, ground);
        var logic = root.Add<CatapultLogic>(c =>
        {
            c._catapultType = kind.Type;
            c._settings = CatapultScales.Shipped;
            c.catapultDataFile = CatapultTuning.HealthAsset;
            c._spoon = spoon;
            c._stickmans = crew;
            c.catapultWheels = [.. wheels];
            c._projectilePosition = seat;
            c._additionalProjectilePosition = secondSeat;
            c.spoonShieldPosition = shieldSeat;
            c.allCatapultComponents = [.. parts];
        });
        foreach (var part in parts) part._catapult = logic;
        ClearZone(root, logic, shape, ground);
        foreach (var stickman in crew) stickman._catapult = logic;
        KeepCrewClear(root, crew);
        return logic;
    }

    // The first look that has the part gives its shape.
    static DrawingPart? PartOf(ArtLibrary art, CatapultKind kind, string name)
    {
        foreach (var look in kind.Looks)
            if (art.Drawing(look).TryGetPart(name, out var part)) return part;
        return null;
    }

    static Sprite? SpriteOf(ArtLibrary art, string look, string part) =>
        art.Drawing(look).TryGetPart(part, out _) ? art.Sprite($"{look}/{part}") : null;

    // A fitting rides on the frame: its pose is written in the frame's space.
    static void Place(SceneObject o, Vector2 position, float angle, SceneObject? frame)
    {
        if (frame is null)
        {
            o.Transform.SetLocalPose(new Vector3(position, 0f), angle);
            return;
        }
        o.Transform.SetLocalPose(new Vector3(frame.Transform.PointToLocal(frame.Transform.Parent!.PointToWorld(position)), 0f), angle - frame.Transform.LocalAngle);
    }

    static Transform? Seat(CatapultComponent? spoon, ArtLibrary art, CatapultKind kind, string mount)
    {
        if (spoon is null || PartOf(art, kind, "spoon") is not { } part) return null;
        var at = part.Mounts.FirstOrDefault(m => m.Name == mount);
        if (at is null) return null;
        var seat = new SceneObject(mount, spoon.Transform);
        seat.Transform.LocalPosition = new Vector3(at.Position, 0f);
        return seat.Transform;
    }

    // The hinge holds the spoon on the hub between its stops; the spring pulls its arm forward and up.
    // The stops count from the drawing's pulled-back pose, but the spoon is set down where the spring
    // holds it, pressed against the forward stop, so a catapult stands still as a battle opens.
    static void Joints(CatapultComponent spoon, Body frame, CatapultTuning tuning)
    {
        var drawn = spoon.Transform.LocalAngle;
        spoon.Object.Add<HingeJoint>(h =>
        {
            h.ConnectedBody = frame;
            h.ReferenceAngle = spoon.Transform.Angle - frame.Transform.Angle;
            h.UseLimits = true;
            h.LowerAngle = tuning.forwardStop - drawn;
            h.UpperAngle = tuning.backStop;
        });
        var arm = new Vector2(-1.2f, 0f);
        var pivot = spoon.Transform.LocalPosition;
        var pull = frame.Transform.PointToLocal(spoon.Transform.Parent!.PointToWorld(new Vector2(pivot.X + 1.3f, pivot.Y + 1.1f)));
        spoon.Object.Add<SpringJoint>(s =>
        {
            s.ConnectedBody = frame;
            s.Anchor = arm;
            s.ConnectedAnchor = pull;
            s.AutoConfigureDistance = false;
            s.Distance = tuning.springDistance;
            s.Damping = tuning.springDamping;
            s.SpringFrequency = 3.2f;
        });
        spoon.Transform.LocalAngle = tuning.forwardStop - HingeJoint.LimitGive;
    }

    static CharacterLogic[] Crew(SceneObject root, Engine.Drawing shape, CatapultKind kind, Vector2 ground)
    {
        var crew = new List<CharacterLogic>();
        for (var i = 0; i < kind.Crew.Length; i++)
        {
            var mount = i == 0 ? "crew" : "crew-second";
            var at = shape.Mounts.FirstOrDefault(m => m.Name == mount)?.Position ?? Vector2.Zero;
            var stickman = Stickmen.Make(kind.Crew[i]).Spawn(root.Transform);
            stickman.Transform.LocalPosition = new Vector3(at - ground, 0f);
            if (stickman.Get<DrawGroup>() is { } group) group.Order = CrewOrder;
            crew.Add(stickman);
        }
        return [.. crew];
    }

    // A trigger over the deck around the catapult, the width of its drawing and twice its height.
    static void ClearZone(SceneObject root, CatapultLogic logic, Engine.Drawing shape, System.Numerics.Vector2 ground)
    {
        var bounds = Bounds.Empty;
        foreach (var part in shape.Parts)
            foreach (var outline in part.Outlines) bounds = bounds.Encapsulate(part.Pivot - ground + outline.Center);
        var zone = new SceneObject("clear zone", root.Transform) { Layer = Layers.Catapult };
        zone.Add<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new System.Numerics.Vector2(bounds.Size.X + 2f, bounds.Size.Y * 2f + 1f);
            b.Offset = new System.Numerics.Vector2(bounds.Center.X, bounds.Size.Y);
        });
        zone.Add<CatapultClearZone>(z => z._protectedCatapult = logic);
    }

    // The crew stands in the catapult's frame: their limbs and its parts pass each other.
    static void KeepCrewClear(SceneObject root, CharacterLogic[] crew)
    {
        var parts = new List<Collider>();
        foreach (var part in root.GetAllInChildren<CatapultComponent>(includeInactive: true))
            part.Object.GetAll(parts);
        foreach (var stickman in crew)
            foreach (var limb in stickman.GetAllInChildren<Collider>(includeInactive: true))
                foreach (var part in parts) limb.IgnoreCollision(part);
    }
}
