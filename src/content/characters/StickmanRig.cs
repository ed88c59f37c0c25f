using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Characters;

/// <summary>
/// Builds a stickman from the stickman drawing: a tree of limbs whose animator turns them as kinematic
/// bodies, each with its collider, its limb logic and a hinge to the limb it hangs from, so that at
/// death the same tree falls as a ragdoll. The waist carries the upper body, so a lean turns about the hips.
/// </summary>
static class StickmanRig
{
    const string Drawing = "stickman";
    const string DeadFace = "face-dead";
    // Mass per square unit: lighter than the water, so a body overboard floats before it drowns.
    const float Density = 3f;
    const float LimbAngularDrag = 2f;

    /// <summary>One limb: its object name, its art, the limb it hangs from (-1: the waist or root), its hinge's freedom, its draw order.</summary>
    readonly record struct Limb(string Name, string Art, int Parent, bool OnWaist, float Limit, int Order);

    // Ragdoll order matters: 0 is the trunk, 3 and 4 take the jump's push.
    static readonly Limb[] Limbs =
    [
        new("body", "torso", -1, true, 0f, 4),
        new("head", "head", 0, false, 25f, 8),
        new("arm-front", "arm-upper", 0, false, 150f, 11),
        new("thigh-front", "leg-upper", -1, false, 80f, 5),
        new("thigh-back", "leg-upper", -1, false, 80f, 1),
        new("arm-back", "arm-upper", 0, false, 150f, 0),
        new("forearm-front", "arm-lower", 2, false, 110f, 11),
        new("forearm-back", "arm-lower", 5, false, 110f, 0),
        new("shin-front", "leg-lower", 3, false, 110f, 5),
        new("shin-back", "leg-lower", 4, false, 110f, 1),
        new("foot-front", "foot", 8, false, 30f, 5),
        new("foot-back", "foot", 9, false, 30f, 1),
    ];

    public static CharacterLogic Build(SceneObject root, StickmanLook look)
    {
        var art = Runtime.Require.Art;
        var drawing = art.Drawing(Drawing);
        var sign = (float)look.Facing;
        Vector2 Mirror(Vector2 v) => new(v.X * sign, v.Y);

        root.Tag = look.Tag;
        root.Layer = look.Layer;
        var logic = root.Add<CharacterLogic>(c =>
        {
            c.enemyType = look.Role;
            c.animatorType = look.AnimatorType;
            c.playerSide = look.Side;
        });
        root.Add<DrawGroup>();

        var torso = drawing.Part("torso");
        var hip = torso.Pivot + torso.Mount("hip").Position;
        var waist = Child(root, StickmanRigPaths.Waist, Mirror(hip - drawing.Mount("ground").Position), look);

        var objects = new SceneObject[Limbs.Length];
        var bodies = new Body[Limbs.Length];
        for (var i = 0; i < Limbs.Length; i++)
        {
            var limb = Limbs[i];
            var part = drawing.Part(limb.Art);
            var (parent, parentPivot) = limb.Parent >= 0
                ? (objects[limb.Parent], drawing.Part(Limbs[limb.Parent].Art).Pivot)
                : limb.OnWaist ? (waist, hip) : (root, drawing.Mount("ground").Position);
            var o = objects[i] = Child(parent, limb.Name, Mirror(part.Pivot - parentPivot), look);
            bodies[i] = o.Add<Body>(b =>
            {
                b.Type = BodyType.Kinematic;
                b.Mass = Density * Outlines.Area(part.Outlines);
                b.AngularDrag = LimbAngularDrag;
            });
            Outlines.AddColliders(o, part.Outlines, Mirror);
            Sprite(o, art, limb.Art, limb.Order, look.Facing);
            o.Add<CharacterPart>(p =>
            {
                p._character = logic;
                p.isHead = limb.Art == "head";
                p.isHands = limb.Art == "arm-lower";
            });
            if (i == 0) continue;
            // The trunk anchors the legs as well as the arms: the waist has no body of its own.
            var anchorBody = limb.Parent >= 0 ? bodies[limb.Parent] : bodies[0];
            o.Add<HingeJoint>(h =>
            {
                h.ConnectedBody = anchorBody;
                h.UseLimits = true;
                h.LowerAngle = -limb.Limit;
                h.UpperAngle = limb.Limit;
            });
        }

        Dress(drawing, art, objects[0], torso, "sash", look.Sash, 5, look);
        var head = drawing.Part("head");
        Dress(drawing, art, objects[1], head, "face", look.Face, 9, look);
        if (look.Tag == Utilities.TAGS.ENEMY) HatSpawner(drawing, objects[1], head, look);
        else Dress(drawing, art, objects[1], head, "hat", look.Hat, 10, look);
        Dress(drawing, art, objects[6], drawing.Part("arm-lower"), "prop", look.Prop, 12, look);
        if (look.WearsArmour)
        {
            logic._armour = Armour(root, objects, look);
            root.Add<PlayerStickman>();
        }

        logic.kinematicParts = bodies;
        logic._face = root.Find(StickmanRigPaths.Face)?.Get<SpriteVisual>();
        if (drawing.TryGetPart(DeadFace, out _)) logic._deadFace = art.Sprite($"{Drawing}/{DeadFace}");
        root.Add<LimbsKeptApart>();
        root.Add<StateAnimator>(a => a.Controller = StickmanClips.For(look));
        // An enemy decides when to leave its post; its ship tells it what it is.
        if (look.Tag == Utilities.TAGS.ENEMY) logic.stickmanAnimationController = root.Add<StickmanAnimationController>();
        return logic;
    }

    // A pirate's hat is a thing of its own that flies off when a shot kills him; it is put on as he starts.
    static void HatSpawner(Engine.Drawing drawing, SceneObject head, DrawingPart on, StickmanLook look)
    {
        if (look.Hat is not { } hat || !drawing.TryGetPart(hat, out var piece)) return;
        var sign = (float)look.Facing;
        var o = Child(head, "hat", new Vector2((piece.Pivot.X - on.Pivot.X) * sign, piece.Pivot.Y - on.Pivot.Y), look);
        o.Transform.LocalAngle = (piece.Angle - on.Angle) * sign;
        o.Add<StickmanHatSpawner>(s => s._hatsPrefabs = [.. HatsOfRank(drawing, piece).Select(h => Hats.Of(h, look.Facing))]);
    }

    // The hat a look names and the others the drawing gives the same side and rank, to draw one from.
    static IEnumerable<string> HatsOfRank(Engine.Drawing drawing, DrawingPart named) =>
        drawing.Parts.Where(p => p.Name.StartsWith("hat-", StringComparison.Ordinal) && p.Data.GetValueOrDefault("side") == named.Data.GetValueOrDefault("side")
            && p.Data.GetValueOrDefault("rank") == named.Data.GetValueOrDefault("rank")).Select(p => p.Name);

    // The slots the worn helmet, mail and shoulders show in, on the limbs' pivots, where the gear is drawn.
    static ArmourEquiper Armour(SceneObject root, SceneObject[] limbs, StickmanLook look)
    {
        ArmourPart Slot(int limb, string name, int order)
        {
            var o = Child(limbs[limb], name, Vector2.Zero, look);
            o.Add<SpriteVisual>(s => { s.Order = order; s.FlipX = look.Facing == Facing.Left; });
            return o.Add<ArmourPart>();
        }
        // Facing right, the back arm is the left one.
        return root.Add<ArmourEquiper>(a =>
        {
            a._helmet = Slot(1, "helmet", 10);
            a._mail = Slot(0, "mail", 6);
            a._leftShoulder = Slot(5, "shoulder-back", 1);
            a._righrShoulder = Slot(2, "shoulder-front", 12);
        });
    }

    static SceneObject Child(SceneObject parent, string name, Vector2 local, StickmanLook look)
    {
        var o = new SceneObject(name, parent.Transform) { Layer = look.Layer, Tag = look.Tag };
        o.Transform.LocalPosition = new Vector3(local, 0f);
        return o;
    }

    static void Sprite(SceneObject o, ArtLibrary art, string part, int order, Facing facing) =>
        o.Add<SpriteVisual>(s =>
        {
            s.Sprite = art.Sprite($"{Drawing}/{part}");
            s.Order = order;
            s.FlipX = facing == Facing.Left;
        });

    // A worn or held piece, drawn where the drawing puts it on the limb it belongs to; absent art is left off.
    static void Dress(Engine.Drawing drawing, ArtLibrary art, SceneObject limb, DrawingPart on, string role, string? name, int order, StickmanLook look)
    {
        if (name is null || !drawing.TryGetPart(name, out var piece)) return;
        var sign = (float)look.Facing;
        // Named by its role, so clips reach the face whichever face a stickman wears.
        var o = Child(limb, role, new Vector2((piece.Pivot.X - on.Pivot.X) * sign, piece.Pivot.Y - on.Pivot.Y), look);
        o.Transform.LocalAngle = (piece.Angle - on.Angle) * sign;
        // A face is drawn looking one way: it is flipped only for a stickman facing the other.
        var flip = piece.Data.TryGetValue("facing", out var facing)
            ? (facing == "left" ? Facing.Left : Facing.Right) != look.Facing
            : look.Facing == Facing.Left;
        Sprite(o, art, name, order, flip ? Facing.Left : Facing.Right);
    }
}
