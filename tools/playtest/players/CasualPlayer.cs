using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Aims as a person does: takes a while to react, mostly goes for the nearest ship but sometimes
/// another, does not lead a moving ship, misjudges the drag by a few per cent and pulls at varying
/// speed. Its randomness is seeded, so a seed still gives one battle.
/// </summary>
sealed class CasualPlayer(int seed) : IPlayer
{
    readonly Random random = new(seed);
    DragGesture? gesture;
    float readyAt = float.NaN;

    public void Act(Battlefield field, Pointer pointer, Camera camera, float time)
    {
        if (gesture is { IsDone: false })
        {
            gesture.Advance(pointer);
            return;
        }
        gesture = null;
        if (!field.ReadyToShoot || field.Shot is not { } shot || field.Targets.Count == 0)
        {
            readyAt = float.NaN;
            return;
        }
        // A reaction time of 0.4 to 1.4 s from the moment a shot could be taken.
        if (float.IsNaN(readyAt)) readyAt = time + 0.4f + random.NextSingle();
        if (time < readyAt) return;
        readyAt = float.NaN;

        var ships = field.Targets.OrderBy(t => MathF.Abs(t.Point.X - shot.Start.X)).ToList();
        var ship = random.NextSingle() < 0.75f ? ships[0] : ships[random.Next(ships.Count)];
        if (shot.SwipeFor(ship.Point, field.Lowest) is not { } swipe) return;
        var misjudged = swipe + Gaussian() * 0.05f;
        gesture = Aiming.Pull(field, camera, shot, misjudged, 0.3f + random.NextSingle() * 0.5f, 0.05f + random.NextSingle() * 0.3f);
        gesture.Advance(pointer);
    }

    float Gaussian()
    {
        var u = 1f - random.NextSingle();
        var v = random.NextSingle();
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(MathF.Tau * v);
    }
}
