using System.Numerics;
using Brinehold.Engine;
using static Brinehold.Content.Characters.StickmanRigPaths;

namespace Brinehold.Content.Characters;

/// <summary>
/// The stickman's clips. Angles are degrees from hanging straight down, anticlockwise, for a stickman
/// facing right; a left-facing one plays them mirrored. One controller per facing and first clip.
/// </summary>
static partial class StickmanClips
{
    public const string Idle = "Idle";

    /// <summary>The crew's haul on the rope; the catapult holds it still at the pose of its power.</summary>
    public const string Haul = Logic.CharacterLogic.AimingState;

    public const string Throw = "Throw";
    public const string Win1 = "Win1";
    public const string Win2 = "Win2";
    public const string Row = "Row";
    public const string Aim = "Aim";
    public const string Cannon = "Cannon";
    public const string Swim = "Swim";
    public const string Jump = "Jump";
    public const string Writhe = "Writhe";
    public const string Ready = "Ready";

    // A winner's hop; a swimmer's hips lifted so the body shows 4 above its root at the sea floor's side, bobbing.
    static readonly Vector2 Hop = new(0f, 0.35f);
    static readonly Vector2 Afloat = new(0f, 2.6f);
    static readonly Vector2 Bob = new(0f, 0.2f);

    static readonly Dictionary<(Facing, string, bool, string, bool), StateController> made = [];

    public static StateController For(StickmanLook look)
    {
        // Enemies' clips also tell their decisions when the body leaves the deck and nears the water.
        var enemy = look.Tag == Logic.Utilities.TAGS.ENEMY;
        var key = (look.Facing, look.DefaultState, enemy, look.Face, look.Boards);
        if (made.TryGetValue(key, out var controller)) return controller;
        var faces = Faces.Of(look);
        var s = (float)look.Facing;
        var hip = HipPosition();
        // An enemy's jump and swim hold its root where they began while its limbs move.
        Action<ClipState>? held = enemy ? static state => state.Behaviour<Logic.StickmanAnimatorBehaviour>() : null;
        controller = new StateController($"stickman {look.Facing} {look.DefaultState}")
            .Bool("space_pressed", true)
            .Float("time")
            .Bool("Escape")
            .Int("Win")
            // What the enemy behaviour and the cannons set: swimming, rowing or steering, a jump's
            // kind, the resin's death, the gun firing and how fast.
            .Bool(Logic.AnimationsNames.anim_swim)
            .Bool(Logic.AnimationsNames.anim_rowing)
            .Bool(Logic.AnimationsNames.anim_control_engine)
            .Int(Logic.AnimationsNames.anim_jump_low)
            .Int(Logic.AnimationsNames.anim_jump_high)
            .Bool(Logic.AnimationsNames.anim_oil_dead)
            .Int(Logic.AnimationsNames.anim_random_oil_dead)
            .Trigger(Logic.AnimationsNames.anim_warrior_idle)
            .Bool(Logic.AnimationsNames.anim_is_shooting)
            .Bool(Logic.AnimationsNames.anim_cannonier_entrance)
            .Float("ShootingSpeedMultiplier", 1f)
            .State(Idle, IdleClip(s).Sprite(Face, (0f, faces.Worn)))
            .State(Haul, HaulClip(s).Sprite(Face, (0f, faces.Strain), (0.55f, faces.Worn)))
            .State(Throw, ThrowClip(s).Sprite(Face, (0f, faces.Worn)))
            .State(Win1, CheerClip(s, hip, "win1", 0.6f).Sprite(Face, (0f, faces.Win)))
            .State(Win2, CheerClip(s, hip, "win2", 0.45f).Sprite(Face, (0f, faces.Win)))
            .State(Row, RowClip(s))
            .State(Aim, AimClip(s))
            .State(Cannon, CannonClip(s))
            .State(Swim, SwimClip(s, hip), held)
            .State(Jump, look.Boards ? Overboard(DiveClip(s, hip), 0.55f) : enemy ? Overboard(LeapClip(s, hip), 0.35f) : JumpClip(s), held)
            .State(Writhe, WritheClip(s))
            .State(Ready, ReadyClip(s))
            .Transition(Haul, Throw, t => t.When("space_pressed"))
            .Transition(Throw, Idle, t => t.ExitAt(1f).Blend(0.15f))
            .FromAny(Swim, t => t.When(Logic.AnimationsNames.anim_swim))
            .FromAny(Writhe, t => t.When(Logic.AnimationsNames.anim_oil_dead))
            .FromAny(Jump, t => t.WhenGreater(Logic.AnimationsNames.anim_jump_low, 0f).Blend(0.1f))
            .FromAny(Jump, t => t.WhenGreater(Logic.AnimationsNames.anim_jump_high, 0f).Blend(0.1f))
            .Transition(Idle, Row, t => t.When(Logic.AnimationsNames.anim_rowing).Blend(0.2f))
            .Transition(Idle, Row, t => t.When(Logic.AnimationsNames.anim_control_engine).Blend(0.2f))
            .Transition(Row, Idle, t => t.WhenNot(Logic.AnimationsNames.anim_rowing).WhenNot(Logic.AnimationsNames.anim_control_engine).Blend(0.3f))
            .Transition(Ready, Cannon, t => t.When(Logic.AnimationsNames.anim_is_shooting).Blend(0.1f))
            .Transition(Cannon, Ready, t => t.WhenNot(Logic.AnimationsNames.anim_is_shooting).Blend(0.3f))
            .FromAny(Win1, t => t.WhenEqual("Win", 1))
            .FromAny(Win2, t => t.WhenEqual("Win", 2))
            .DefaultState(look.DefaultState);
        if (look.Boards) controller.Boarding(s);
        // A cannon puts its gunner at the aim under the cannon's own state name.
        if (enemy) controller.State(Logic.AnimationsNames.anim_cannon_aiming, CannonClip(s));
        made[key] = controller;
        return controller;
    }

    /// <summary>The face sprites a look's clips show: its own, straining and cheering (its own where the drawing lacks one).</summary>
    readonly record struct Faces(Sprite? Worn, Sprite? Strain, Sprite? Win)
    {
        public static Faces Of(StickmanLook look)
        {
            var art = Runtime.Require.Art;
            var drawing = art.Drawing("stickman");
            Sprite? Find(string? name) => name is not null && drawing.TryGetPart(name, out _) ? art.Sprite($"stickman/{name}") : null;
            var worn = Find(look.Face);
            return new Faces(worn, Find(look.StrainFace) ?? worn, Find(look.WinFace) ?? worn);
        }
    }

    // The hip's place above the stickman's root, where the waist and the thighs hang.
    static Vector2 HipPosition()
    {
        var drawing = Runtime.Require.Art.Drawing("stickman");
        var torso = drawing.Part("torso");
        return torso.Pivot + torso.Mount("hip").Position - drawing.Mount("ground").Position;
    }

    // Standing at ease, breathing.
    static Clip IdleClip(float s) => new Clip("idle", 2f, looping: true)
        .Angle(Waist, (0f, 0f), (1f, 2f * s), (2f, 0f))
        .Angle(ArmFront, (0f, 8f * s), (1f, 12f * s), (2f, 8f * s))
        .Angle(ForearmFront, (0f, 10f * s), (2f, 10f * s))
        .Angle(ArmBack, (0f, -6f * s), (1f, -9f * s), (2f, -6f * s))
        .Angle(ForearmBack, (0f, 12f * s), (2f, 12f * s))
        .Angle(ThighFront, (0f, 6f * s), (2f, 6f * s))
        .Angle(ThighBack, (0f, -6f * s), (2f, -6f * s));

    // Normalised 0.1 (hauled hardest) to 0.9 (arms out to the rope): leaning back, hands drawn in, front foot braced.
    static Clip HaulClip(float s) => new Clip("haul", 1f)
        .Angle(Waist, (0f, 28f * s), (1f, -6f * s))
        .Angle(Head, (0f, -12f * s), (1f, 0f))
        .Angle(ArmFront, (0f, 35f * s), (1f, 85f * s))
        .Angle(ForearmFront, (0f, 95f * s), (1f, 10f * s))
        .Angle(ArmBack, (0f, 25f * s), (1f, 75f * s))
        .Angle(ForearmBack, (0f, 100f * s), (1f, 15f * s))
        .Angle(ThighFront, (0f, 32f * s), (1f, 10f * s))
        .Angle(ShinFront, (0f, -4f * s), (1f, -4f * s))
        .Angle(ThighBack, (0f, -18f * s), (1f, -6f * s))
        .Angle(ShinBack, (0f, -14f * s), (1f, -2f * s));

    // The rope let go: the body snaps forward after the spoon and settles.
    static Clip ThrowClip(float s) => new Clip("throw", 0.5f)
        .Angle(Waist, (0f, 20f * s), (0.15f, -14f * s), (0.5f, 0f))
        .Angle(ArmFront, (0f, 40f * s), (0.15f, 120f * s), (0.5f, 10f * s))
        .Angle(ForearmFront, (0f, 80f * s), (0.15f, 5f * s), (0.5f, 10f * s))
        .Angle(ArmBack, (0f, 30f * s), (0.15f, 100f * s), (0.5f, -6f * s))
        .Angle(ForearmBack, (0f, 90f * s), (0.15f, 10f * s), (0.5f, 12f * s))
        .Angle(ThighFront, (0f, 25f * s), (0.5f, 6f * s))
        .Angle(ThighBack, (0f, -15f * s), (0.5f, -6f * s));

    // Arms up and a hop: the battle is won.
    static Clip CheerClip(float s, Vector2 hip, string name, float beat) => new Clip(name, beat * 2f, looping: true)
        .Position(Waist, (0f, hip), (beat, hip + Hop), (beat * 2f, hip))
        .Angle(ArmFront, (0f, 150f * s), (beat, 170f * s), (beat * 2f, 150f * s))
        .Angle(ForearmFront, (0f, 20f * s), (beat * 2f, 20f * s))
        .Angle(ArmBack, (0f, -150f * s), (beat, -170f * s), (beat * 2f, -150f * s))
        .Angle(ForearmBack, (0f, -20f * s), (beat * 2f, -20f * s))
        .Angle(ThighFront, (0f, 10f * s), (beat, 25f * s), (beat * 2f, 10f * s))
        .Angle(ShinFront, (0f, -10f * s), (beat, -30f * s), (beat * 2f, -10f * s));

    // Seated on a thwart, pulling the oar to the chest and reaching again.
    static Clip RowClip(float s) => new Clip("row", 1.4f, looping: true)
        .Angle(Waist, (0f, -14f * s), (0.7f, 18f * s), (1.4f, -14f * s))
        .Angle(ArmFront, (0f, 95f * s), (0.7f, 45f * s), (1.4f, 95f * s))
        .Angle(ForearmFront, (0f, 5f * s), (0.7f, 80f * s), (1.4f, 5f * s))
        .Angle(ArmBack, (0f, 85f * s), (0.7f, 40f * s), (1.4f, 85f * s))
        .Angle(ForearmBack, (0f, 10f * s), (0.7f, 85f * s), (1.4f, 10f * s))
        .Angle(ThighFront, (0f, 85f * s), (1.4f, 85f * s))
        .Angle(ShinFront, (0f, -85f * s), (1.4f, -85f * s))
        .Angle(ThighBack, (0f, 80f * s), (1.4f, 80f * s))
        .Angle(ShinBack, (0f, -80f * s), (1.4f, -80f * s));

    // The bow held out, the string drawn back to the cheek, held, loosed.
    static Clip AimClip(float s) => new Clip("aim", 2.4f, looping: true)
        .Angle(ArmFront, (0f, 80f * s), (2.4f, 80f * s))
        .Angle(ForearmFront, (0f, 10f * s), (2.4f, 10f * s))
        .Angle(ArmBack, (0f, 70f * s), (1.2f, 95f * s), (1.9f, 95f * s), (2f, 70f * s), (2.4f, 70f * s))
        .Angle(ForearmBack, (0f, 20f * s), (1.2f, 130f * s), (1.9f, 130f * s), (2f, 20f * s), (2.4f, 20f * s))
        .Angle(Waist, (0f, 0f), (1.2f, 6f * s), (2f, -3f * s), (2.4f, 0f))
        .Angle(ThighFront, (0f, 14f * s), (2.4f, 14f * s))
        .Angle(ThighBack, (0f, -14f * s), (2.4f, -14f * s));

    // The gunner waits by the breech, leans in with the linstock and springs back from the shot.
    static Clip CannonClip(float s) => new Clip("cannon", 3f, looping: true)
        .Angle(Waist, (0f, 0f), (1.8f, -16f * s), (2.1f, -16f * s), (2.3f, 10f * s), (3f, 0f))
        .Angle(ArmFront, (0f, 30f * s), (1.8f, 75f * s), (2.1f, 75f * s), (2.3f, 20f * s), (3f, 30f * s))
        .Angle(ForearmFront, (0f, 40f * s), (1.8f, 15f * s), (2.3f, 50f * s), (3f, 40f * s))
        .Angle(ArmBack, (0f, -10f * s), (2.3f, -40f * s), (3f, -10f * s))
        .Angle(ThighFront, (0f, 12f * s), (3f, 12f * s))
        .Angle(ThighBack, (0f, -12f * s), (3f, -12f * s));

    // A leap off the deck: arms flung up, knees drawn in.
    static Clip JumpClip(float s) => new Clip("jump", 0.6f)
        .Angle(Waist, (0f, 0f), (0.6f, -20f * s))
        .Angle(ArmFront, (0f, 60f * s), (0.3f, 170f * s), (0.6f, 150f * s))
        .Angle(ArmBack, (0f, -60f * s), (0.3f, -170f * s), (0.6f, -150f * s))
        .Angle(ThighFront, (0f, 10f * s), (0.3f, 70f * s), (0.6f, 40f * s))
        .Angle(ShinFront, (0f, 0f), (0.3f, -90f * s), (0.6f, -40f * s))
        .Angle(ThighBack, (0f, -10f * s), (0.3f, 50f * s), (0.6f, 20f * s))
        .Angle(ShinBack, (0f, 0f), (0.3f, -80f * s), (0.6f, -30f * s));

    // A leap off a ship's side: up and over the rail, then down feet first into the sea, 7 below the
    // deck, so the body meets the water wherever the crewman stood; it starts down at 0.3 s.
    static Clip LeapClip(float s, Vector2 hip)
    {
        var top = hip + new Vector2(0.8f * s, 1.2f);
        var sea = hip + new Vector2(1.8f * s, -7f);
        return JumpClip(s)
            .Position(Waist, (0f, hip), (0.3f, top), (0.6f, sea))
            .Position(ThighFront, (0f, hip), (0.3f, top), (0.6f, sea))
            .Position(ThighBack, (0f, hip), (0.3f, top), (0.6f, sea));
    }

    // The jump as an enemy's decision sees it: off the deck at the top of the leap, near the water at
    // nearWater seconds, before the body can meet it (a touch before that counts for nothing).
    static Clip Overboard(Clip jump, float nearWater) => jump
        .Event(0.3f, nameof(Logic.StickmanAnimationController.Animator__OnAnumationJumpEvent))
        .Event(nearWater, nameof(Logic.StickmanAnimationController.ActivateCloseToWater));

    // Scalded by the resin: doubled over, arms flailing.
    static Clip WritheClip(float s) => new Clip("writhe", 0.5f, looping: true)
        .Angle(Waist, (0f, -30f * s), (0.25f, -40f * s), (0.5f, -30f * s))
        .Angle(ArmFront, (0f, 120f * s), (0.25f, 60f * s), (0.5f, 120f * s))
        .Angle(ArmBack, (0f, -100f * s), (0.25f, -150f * s), (0.5f, -100f * s))
        .Angle(ThighFront, (0f, 20f * s), (0.5f, 20f * s));

    // A gunner at the breech, linstock raised, waiting for the order.
    static Clip ReadyClip(float s) => new Clip("ready", 2f, looping: true)
        .Angle(Waist, (0f, -4f * s), (1f, -6f * s), (2f, -4f * s))
        .Angle(ArmFront, (0f, 40f * s), (1f, 44f * s), (2f, 40f * s))
        .Angle(ForearmFront, (0f, 50f * s), (2f, 50f * s))
        .Angle(ArmBack, (0f, -10f * s), (2f, -10f * s))
        .Angle(ThighFront, (0f, 12f * s), (2f, 12f * s))
        .Angle(ThighBack, (0f, -12f * s), (2f, -12f * s));

    // Overboard: head above the water, arms churning, legs kicking; the root lies 4 below the waist.
    static Clip SwimClip(float s, Vector2 hip) => new Clip("swim", 1.2f, looping: true)
        .Position(Waist, (0f, hip + Afloat), (0.6f, hip + Afloat + Bob), (1.2f, hip + Afloat))
        .Position(ThighFront, (0f, hip + Afloat), (0.6f, hip + Afloat + Bob), (1.2f, hip + Afloat))
        .Position(ThighBack, (0f, hip + Afloat), (0.6f, hip + Afloat + Bob), (1.2f, hip + Afloat))
        .Angle(Waist, (0f, -60f * s), (1.2f, -60f * s))
        .Angle(ArmFront, (0f, 0f), (0.6f, 180f * s), (1.2f, 360f * s))
        .Angle(ArmBack, (0f, 180f * s), (0.6f, 360f * s), (1.2f, 540f * s))
        .Angle(ThighFront, (0f, -20f * s), (0.3f, -60f * s), (0.6f, -20f * s), (0.9f, -60f * s), (1.2f, -20f * s))
        .Angle(ThighBack, (0f, -60f * s), (0.3f, -20f * s), (0.6f, -60f * s), (0.9f, -20f * s), (1.2f, -60f * s));
}
