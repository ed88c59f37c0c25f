using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Aims well: takes the nearest ship, reads how the shot flies, leads the ship by the flight time
/// and drags exactly the length that puts the path through it. Pulls briskly and shoots again as
/// soon as the catapult will take a shot.
/// </summary>
sealed class CarefulPlayer : IPlayer
{
    const float PullSeconds = 0.25f;
    const float HoldSeconds = 0.05f;

    DragGesture? gesture;

    public void Act(Battlefield field, Pointer pointer, Camera camera, float time)
    {
        if (gesture is { IsDone: false })
        {
            gesture.Advance(pointer);
            return;
        }
        gesture = null;
        if (!field.ReadyToShoot || field.Shot is not { } shot || Aim(field, shot) is not { } swipe) return;
        gesture = Aiming.Pull(field, camera, shot, swipe, PullSeconds, HoldSeconds);
        gesture.Advance(pointer);
    }

    /// <summary>The drag for the nearest ship, led by where it will be when the shot arrives.</summary>
    static float? Aim(Battlefield field, ShotModel shot)
    {
        var target = field.Targets.OrderBy(t => MathF.Abs(t.Point.X - shot.Start.X)).Cast<Target?>().FirstOrDefault();
        if (target is not { } ship) return null;
        var point = ship.Point;
        float? swipe = null;
        // The flight time depends on the point aimed at; a few rounds settle it.
        for (var round = 0; round < 3; round++)
        {
            swipe = shot.SwipeFor(point, field.Lowest);
            if (swipe is not { } s || shot.Crossing(s, point.X, field.Lowest) is not { } crossing) break;
            point = ship.Point + ship.Velocity * (crossing.Seconds + PullSeconds + HoldSeconds);
        }
        return swipe;
    }
}

/// <summary>Turning a chosen drag into a gesture on the screen.</summary>
static class Aiming
{
    /// <summary>Where a pull starts: the open sky above the catapult's side, clear of the item bar and the edges.</summary>
    public static Vector2 Anchor(Vector2 catapultOnScreen) =>
        new(catapultOnScreen.X < Camera.ReferenceWidth / 2f ? Camera.ReferenceWidth * 0.45f : Camera.ReferenceWidth * 0.55f, Camera.ReferenceHeight * 0.3f);

    public static DragGesture Pull(Battlefield field, Camera camera, ShotModel shot, float swipe, float pullSeconds, float holdSeconds)
    {
        var onScreen = camera.WorldToScreen(shot.Start);
        var length = field.DragMin + Math.Clamp(swipe, 0f, 1f) * (field.DragMax - field.DragMin);
        return DragGesture.Pull(camera, Anchor(onScreen), onScreen, length, pullSeconds, holdSeconds);
    }
}
