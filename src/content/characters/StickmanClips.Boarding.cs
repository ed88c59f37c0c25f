using Brinehold.Engine;
using static Brinehold.Content.Characters.StickmanRigPaths;
using Names = Logic.AnimationsNames;
using Warrior = Logic.StickmanAnimationController;

namespace Brinehold.Content.Characters;

// The boarding warrior's clips: out of the water up the shore, hacking at the spike wall and the
// door, walking in, and on top of the tower chopping at the crew. The blows' events land at the
// bottom of each swing.
static partial class StickmanClips
{
    public const string Run = "Run";
    public const string HackSpikes = "HackSpikes";
    public const string ToDoor = "ToDoor";
    public const string HackDoor = "HackDoor";
    public const string WalkInside = "WalkInside";
    public const string Chop = "Chop";
    public const string Gloat = "Gloat";

    // The swing: seconds of one blow, and when the axe comes down.
    const float SwingSeconds = 0.9f;
    const float BlowAt = 0.5f;

    static readonly Dictionary<Facing, StateController> onTower = [];

    /// <summary>The warrior's parameters and its states on the way in; every stickman's controller has them, only warriors set them.</summary>
    static StateController Boarding(this StateController c, float s) => c.Boarding(s, HipPosition());

    static StateController Boarding(this StateController c, float s, System.Numerics.Vector2 hip) => c
        .Params()
        .State(Run, RunClip(s, hip, 0.55f, "run"))
        .State(HackSpikes, Hack(s, hip).Event(SwingSeconds - 0.05f, nameof(Warrior.WarriorAttackSpikes)).Event(SwingSeconds - 0.05f, nameof(Warrior.MoveOnDoorOrInTower)))
        .State(ToDoor, RunClip(s, hip, 0.8f, "to-door"))
        .State(HackDoor, Hack(s, hip).Event(SwingSeconds - 0.05f, nameof(Warrior.MoveOnDoorOrInTower)))
        .State(WalkInside, RunClip(s, hip, 0.9f, "walk-inside"))
        .Transition(Swim, Run, t => t.When(Names.anim_run).WhenNot(Names.anim_swim).Blend(0.2f))
        .Transition(Run, HackSpikes, t => t.When(Names.anim_AttackSpike).Blend(0.1f))
        .Transition(Run, ToDoor, t => t.When(Names.anim_SpikesToDoor).Blend(0.1f))
        .Transition(HackSpikes, ToDoor, t => t.When(Names.anim_AttackSpikeToDoor).Blend(0.15f))
        .Transition(ToDoor, HackDoor, t => t.When(Names.anim_AttackDoor).Blend(0.1f))
        .Transition(ToDoor, WalkInside, t => t.When(Names.anim_RunToWalkInside).Blend(0.15f))
        .Transition(HackDoor, WalkInside, t => t.When(Names.anim_AttackDoorToWalkInside).Blend(0.15f));

    static StateController Params(this StateController c) => c
        .Bool(Names.anim_run)
        .Bool(Names.anim_AttackSpike)
        .Bool(Names.anim_AttackSpikeToDoor)
        .Bool(Names.anim_SpikesToDoor)
        .Bool(Names.anim_AttackDoor)
        .Bool(Names.anim_RunToWalkInside)
        .Bool(Names.anim_AttackDoorToWalkInside)
        .Bool(Names.anim_WarriorAttackPlayer)
        .Bool(Names.anim_WarriorPlayerKilled);

    /// <summary>The controller a warrior gets on top of the tower: chopping at the crew until none is left, then gloating.</summary>
    public static StateController OnTower(StickmanLook look)
    {
        if (onTower.TryGetValue(look.Facing, out var controller)) return controller;
        var s = (float)look.Facing;
        controller = new StateController($"warrior on tower {look.Facing}")
            .Params()
            .Bool(Names.anim_swim)
            .Bool(Names.anim_oil_dead)
            .Int(Names.anim_random_oil_dead)
            .Int(Names.anim_jump_low)
            .Int(Names.anim_jump_high)
            .Trigger(Names.anim_warrior_idle)
            .State(Chop, Hack(s, HipPosition()))
            .State(Gloat, CheerClip(s, HipPosition(), "gloat", 0.5f))
            .FromAny(Gloat, t => t.When(Names.anim_WarriorPlayerKilled).Blend(0.2f))
            .DefaultState(Chop);
        onTower[look.Facing] = controller;
        return controller;
    }

    // Over the side: a spring up and out, then head first down past the hull into the sea.
    static Clip DiveClip(float s, System.Numerics.Vector2 hip) => new Clip("dive", 0.9f)
        .Position(Waist, (0f, hip), (0.3f, hip + new System.Numerics.Vector2(0.8f * s, 1.2f)), (0.9f, hip + new System.Numerics.Vector2(1.6f * s, -7f)))
        .Angle(Waist, (0f, 0f), (0.3f, -30f * s), (0.9f, -150f * s))
        .Angle(ArmFront, (0f, 60f * s), (0.3f, 170f * s), (0.9f, 175f * s))
        .Angle(ArmBack, (0f, -60f * s), (0.3f, 170f * s), (0.9f, 175f * s))
        .Angle(ThighFront, (0f, 10f * s), (0.3f, 40f * s), (0.9f, 0f))
        .Angle(ThighBack, (0f, -10f * s), (0.3f, 30f * s), (0.9f, 0f));

    // Striding: legs scissoring, the axe held high in the front hand. The hips stand where they
    // belong again after the swim lifted them.
    static Clip RunClip(float s, System.Numerics.Vector2 hip, float stride, string name) => new Clip(name, stride, looping: true)
        .Position(Waist, (0f, hip), (stride, hip))
        .Position(ThighFront, (0f, hip), (stride, hip))
        .Position(ThighBack, (0f, hip), (stride, hip))
        .Angle(Waist, (0f, 8f * s), (stride, 8f * s))
        .Angle(ArmFront, (0f, 120f * s), (stride / 2f, 135f * s), (stride, 120f * s))
        .Angle(ForearmFront, (0f, 40f * s), (stride, 40f * s))
        .Angle(ArmBack, (0f, -40f * s), (stride / 2f, 40f * s), (stride, -40f * s))
        .Angle(ThighFront, (0f, 35f * s), (stride / 2f, -30f * s), (stride, 35f * s))
        .Angle(ShinFront, (0f, -10f * s), (stride / 4f, -60f * s), (stride / 2f, -10f * s), (stride, -10f * s))
        .Angle(ThighBack, (0f, -30f * s), (stride / 2f, 35f * s), (stride, -30f * s))
        .Angle(ShinBack, (0f, -10f * s), (stride * 0.75f, -60f * s), (stride, -10f * s));

    // One blow: the axe raised over the head, brought down hard, drawn back.
    static Clip Hack(float s, System.Numerics.Vector2 hip) => new Clip("hack", SwingSeconds, looping: true)
        .Position(Waist, (0f, hip), (SwingSeconds, hip))
        .Position(ThighFront, (0f, hip), (SwingSeconds, hip))
        .Position(ThighBack, (0f, hip), (SwingSeconds, hip))
        .Angle(Waist, (0f, -6f * s), (BlowAt - 0.15f, -14f * s), (BlowAt, 22f * s), (SwingSeconds, -6f * s))
        .Angle(ArmFront, (0f, 100f * s), (BlowAt - 0.15f, 175f * s), (BlowAt, 55f * s), (SwingSeconds, 100f * s))
        .Angle(ForearmFront, (0f, 30f * s), (BlowAt - 0.15f, 50f * s), (BlowAt, 5f * s), (SwingSeconds, 30f * s))
        .Angle(ArmBack, (0f, 60f * s), (BlowAt, 30f * s), (SwingSeconds, 60f * s))
        .Angle(ThighFront, (0f, 25f * s), (SwingSeconds, 25f * s))
        .Angle(ThighBack, (0f, -20f * s), (SwingSeconds, -20f * s))
        .Event(BlowAt, nameof(Warrior.OnWorriorAttack));
}
