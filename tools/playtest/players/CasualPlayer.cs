using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Aims as a person does: takes a while to react, mostly goes for the nearest ship but sometimes
/// another, does not lead a moving ship, misjudges the drag by a few per cent and pulls at varying
/// speed. Now and then, when a skill is ready, it drops it on a ship instead, a few units off and
/// without leading. It raises the shield and pours the resin too, a little late. Its randomness is
/// seeded, so a seed still gives one battle.
/// </summary>
sealed class CasualPlayer(int seed) : IPlayer, IDefends
{
    readonly Random random = new(seed);
    /// <summary>The share of its turns in which a ready skill is used rather than the catapult.</summary>
    const float SkillChance = 0.25f;

    readonly Pull pull = new();
    readonly SkillHand skills = new();
    readonly Defence defence = new(reaction: 0.5f, seed: seed);
    float readyAt = float.NaN;
    float pullSeconds;
    float holdSeconds;

    public Defence Defence => defence;

    public void Act(Battlefield field, Pointer pointer, Camera camera, float time)
    {
        if (skills.Busy)
        {
            skills.Go(pointer);
            return;
        }
        if (pull.Busy)
        {
            pull.Go(field, pointer, time, 1f, Aim, pullSeconds, holdSeconds);
            return;
        }
        if (defence.Act(field, pointer, camera, time)) return;
        if (!field.ReadyToShoot || field.Targets.Count == 0 || field.CatapultPosition is not { } catapult)
        {
            readyAt = float.NaN;
            return;
        }
        // A reaction time of 0.4 to 1.4 s from the moment a shot could be taken.
        if (float.IsNaN(readyAt)) readyAt = time + 0.4f + random.NextSingle();
        if (time < readyAt) return;
        readyAt = float.NaN;
        if (field.ReadySkills(camera) is { Count: > 0 } ready && random.NextSingle() < SkillChance)
        {
            var skill = ready[random.Next(ready.Count)];
            var ships = field.Targets.OrderBy(t => MathF.Abs(t.Point.X - catapult.X)).ToList();
            var ship = random.NextSingle() < 0.75f ? ships[0] : ships[random.Next(ships.Count)];
            skills.Use(skill, camera, ship.Point.X + Gaussian() * 3f, pointer);
            return;
        }
        pullSeconds = 0.3f + random.NextSingle() * 0.5f;
        holdSeconds = 0.05f + random.NextSingle() * 0.3f;
        pull.Press(camera, catapult, pointer, time);

        float? Aim(ShotModel shot)
        {
            var ships = field.Targets.OrderBy(t => MathF.Abs(t.Point.X - shot.Start.X)).ToList();
            if (ships.Count == 0) return null;
            var ship = random.NextSingle() < 0.75f ? ships[0] : ships[random.Next(ships.Count)];
            return shot.SwipeFor(ship.Point, field.Lowest) is { } swipe ? swipe + Gaussian() * 0.05f : null;
        }
    }

    float Gaussian()
    {
        var u = 1f - random.NextSingle();
        var v = random.NextSingle();
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(MathF.Tau * v);
    }
}
