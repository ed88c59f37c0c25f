using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Aims well: presses once the catapult will take a shot, which loads the spoon; then reads how
/// that shot flies, takes the nearest ship, leads it by the flight time and pulls exactly the length
/// that puts the path through it, briskly, and lets go. It taps its best shot's button in the item
/// bar first, while that slot has shots, and drops each skill on the nearest ship as soon as it is
/// ready, each in turn, led by the time the skill takes to land. It raises the shield against shots
/// coming in and pours the resin on boarders at the tower's foot at once.
/// </summary>
sealed class CarefulPlayer : IPlayer, IAims, IDefends
{
    const float PullSeconds = 0.25f;
    const float HoldSeconds = 0.05f;
    // A press that loaded nothing in this long is let go, as a person gives up on a stuck spoon.
    const float LoadPatience = 0.5f;

    // Taps on a button that never takes the selection are given up after this many.
    const int TapsAtMost = 3;

    /// <summary>Seconds from a rain's drop until its projectiles are on the water: the mean launch delay and the flight.</summary>
    const float SkillLead = 2.75f;

    readonly Pull pull = new();
    readonly AimCheck check = new();
    readonly SkillHand skills = new();
    readonly Defence defence = new();
    bool tapping;
    bool homing;
    int taps;
    int turns;

    public IReadOnlyList<float> Misses => check.Misses;

    public Defence Defence => defence;

    public void Act(Battlefield field, Pointer pointer, Camera camera, float time)
    {
        check.Follow();
        if (tapping)
        {
            // Let go over the button, which is what clicks it: a release already moved away is no tap.
            pointer.Release();
            tapping = false;
            homing = true;
            return;
        }
        if (homing)
        {
            // Then the hand comes back over the sea, where the next pull begins.
            if (field.CatapultPosition is { } at) pointer.MoveTo(Pull.Anchor(camera.WorldToScreen(at)));
            homing = false;
            return;
        }
        if (skills.Busy)
        {
            skills.Go(pointer);
            return;
        }
        if (pull.Busy)
        {
            pull.Go(field, pointer, time, LoadPatience, shot => Aim(field, shot, check), PullSeconds, HoldSeconds);
            return;
        }
        if (defence.Act(field, pointer, camera, time)) return;
        if (field.CatapultPosition is not { } catapult) return;
        // The ships are looked for only once something is ready to use on them: most frames wait on the catapult.
        IReadOnlyList<Target>? targets = null;
        if (field.ReadySkills(camera) is { Count: > 0 } ready && (targets = field.Targets).Count > 0)
        {
            // Each skill in turn: they come ready together.
            var ship = Nearest(targets, catapult.X)!.Value;
            skills.Use(ready[turns++ % ready.Count], camera, ship.Point.X + ship.Velocity.X * SkillLead, pointer);
            return;
        }
        if (!field.ReadyToShoot || (targets ?? field.Targets).Count == 0) return;
        if (taps < TapsAtMost && field.BestShotButton(camera) is { } button)
        {
            pointer.MoveTo(button);
            pointer.Press();
            tapping = true;
            taps++;
            return;
        }
        pull.Press(camera, catapult, pointer, time);
    }

    /// <summary>The target nearest across the sea to a point, the first of equals; null for none.</summary>
    static Target? Nearest(IReadOnlyList<Target> targets, float x)
    {
        Target? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < targets.Count; i++)
        {
            var away = MathF.Abs(targets[i].Point.X - x);
            if (nearest is null || away < best)
            {
                nearest = targets[i];
                best = away;
            }
        }
        return nearest;
    }

    /// <summary>The drag for the nearest ship, led by where it will be when the shot arrives.</summary>
    static float? Aim(Battlefield field, ShotModel shot, AimCheck check)
    {
        if (Nearest(field.Targets, shot.Start.X) is not { } ship) return null;
        var point = ship.Point;
        float? swipe = null;
        // The flight time depends on the point aimed at; a few rounds settle it.
        for (var round = 0; round < 3; round++)
        {
            swipe = shot.SwipeFor(point, field.Lowest);
            if (swipe is not { } s || shot.Crossing(s, point.X, field.Lowest) is not { } crossing) break;
            point = ship.Point + ship.Velocity * (crossing.Seconds + PullSeconds + HoldSeconds);
        }
        if (swipe is not null) check.Aimed(field.LoadedShot, point);
        return swipe;
    }
}
