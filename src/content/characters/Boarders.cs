using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Characters;

/// <summary>
/// What makes a stickman a boarding warrior: a body that carries it through the water and over the
/// shore, its swim to the tower, its axe and its blows, and the controller it gets on the tower's top.
/// </summary>
static class Boarders
{
    // Units a second in the water.
    const float SwimSpeed = 3f;

    public static CharacterLogic Fit(CharacterLogic character, StickmanLook look)
    {
        var o = character.Object;
        // Kinematic: it is moved, and the limbs ride on it until they fall as a ragdoll.
        var body = o.Add<Body>(b => b.Type = BodyType.Kinematic);
        var controller = character.stickmanAnimationController ??= o.Add<StickmanAnimationController>();
        controller.stickmanType = StickmanAnimationController.StickmanType.Warrior;
        controller.swimRb = body;
        controller.AniamtorControllerWarriorOnTower = StickmanClips.OnTower(look);
        // The body goes into the sea first; the swimmer is set where it went in.
        controller.swimBodyTransform = o.Find(StickmanRigPaths.Waist)?.Transform;
        character.warriorWeapon = o.Find($"{StickmanRigPaths.ForearmFront}/prop");
        o.Add<StickmanSwimController>(s =>
        {
            s.state = StickmanSwimController.State.Attack;
            s.swimSpeed = SwimSpeed;
        });
        o.Add<EnemyMeleeAttack>();
        o.Add<WarriorShoreRun>();
        return character;
    }
}
