using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Characters;

/// <summary>
/// What lets a ship's crewman swim away once he has jumped from a water ship: a body that carries him
/// through the water, and his swim off to the escape point, where he is gone.
/// </summary>
static class Swimmers
{
    // Units a second in the water.
    const float SwimSpeed = 3f;

    public static CharacterLogic Fit(CharacterLogic character)
    {
        var o = character.Object;
        // Kinematic: it is moved, and the limbs ride on it until they fall as a ragdoll.
        var body = o.Add<Body>(b => b.Type = BodyType.Kinematic);
        var controller = character.stickmanAnimationController ??= o.Add<StickmanAnimationController>();
        controller.swimRb = body;
        // The body goes into the sea first; the swimmer is set where it went in.
        controller.swimBodyTransform = o.Find(StickmanRigPaths.Waist)?.Transform;
        o.Add<StickmanSwimController>(s =>
        {
            s.state = StickmanSwimController.State.Flee;
            s.swimSpeed = SwimSpeed;
        });
        return character;
    }
}
