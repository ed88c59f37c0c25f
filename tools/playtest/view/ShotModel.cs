using System.Numerics;

namespace Brinehold.Playtest;

/// <summary>
/// How a shot flies, as the catapult and the projectile say: for a drag, where it leaves the spoon
/// (the spoon leans further the longer the drag) and its launch velocity; then the pull of gravity and
/// the body's linear drag. The careful player solves it for the drag whose path passes through a target.
/// </summary>
sealed record ShotModel
{
    /// <summary>Where the shot is let go for a normalised drag length, 0..1; by default one point.</summary>
    public Func<float, Vector2>? StartAt { get; init; }

    public Vector2 Start { get; init; }

    /// <summary>The launch velocity for a normalised drag length, 0..1.</summary>
    public required Func<float, Vector2> Velocity { get; init; }

    /// <summary>World gravity times the body's gravity scale, units/s².</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>The body's linear drag, 1/s.</summary>
    public float Drag { get; init; }

    /// <summary>The physics step, s.</summary>
    public float Step { get; init; } = 0.02f;

    /// <summary>Where and when the path passes the target's x, or null if it never gets there going forward.</summary>
    public (float Height, float Seconds)? Crossing(float swipe, float targetX, float lowest)
    {
        var p = StartAt?.Invoke(swipe) ?? Start;
        var v = Velocity(swipe);
        // A scene whose bodies have blown up to not-a-number offers no path to solve.
        if (!float.IsFinite(p.X + p.Y + v.X + v.Y + targetX)) return null;
        var forward = MathF.Sign(v.X);
        if (forward == 0f || MathF.Sign(targetX - p.X) != forward) return null;
        for (var i = 0; i < 2000 && p.Y > lowest; i++)
        {
            // The engine steps velocity first, then damps it, then moves: a semi-implicit Euler step.
            v += Gravity * Step;
            v *= 1f / (1f + Step * Drag);
            var next = p + v * Step;
            if ((next.X - targetX) * forward >= 0f)
            {
                var t = (targetX - p.X) / (next.X - p.X);
                return (p.Y + (next.Y - p.Y) * t, (i + t) * Step);
            }
            p = next;
        }
        return null;
    }

    /// <summary>
    /// The drag, 0..1, whose path passes closest to the target, searched over the whole range and then
    /// refined; null when no drag reaches the target's x at all.
    /// </summary>
    public float? SwipeFor(Vector2 target, float lowest)
    {
        float? best = null;
        var bestMiss = float.MaxValue;
        const int Coarse = 48;
        for (var i = 0; i <= Coarse; i++) Try(i / (float)Coarse);
        if (best is not { } found) return null;
        for (var step = 0.5f / Coarse; step > 1e-4f; step *= 0.5f)
        {
            Try(Math.Clamp(found - step, 0f, 1f));
            Try(Math.Clamp(found + step, 0f, 1f));
            found = best.Value;
        }
        return best;

        void Try(float swipe)
        {
            if (Crossing(swipe, target.X, lowest) is not { } crossing) return;
            var miss = MathF.Abs(crossing.Height - target.Y);
            if (miss >= bestMiss) return;
            bestMiss = miss;
            best = swipe;
        }
    }
}
