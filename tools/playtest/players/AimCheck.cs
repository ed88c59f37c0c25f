using System.Numerics;

namespace Brinehold.Playtest;

/// <summary>
/// Follows each shot after it is let go and notes how far above or below the aimed point it passed the
/// point's x: the careful player's own check that its reading of the shot matches the game.
/// </summary>
sealed class AimCheck
{
    readonly List<float> misses = [];
    Vector2? aimed;
    Vector2? last;
    bool launched;

    /// <summary>Misses in world units, signed: positive passed above the aimed point.</summary>
    public IReadOnlyList<float> Misses => misses;

    /// <summary>The shot about to be let go aims at <paramref name="point"/>; a shot still followed is dropped.</summary>
    public void Aimed(Vector2 point)
    {
        aimed = point;
        last = null;
        launched = false;
    }

    public void Follow(Vector2? flying)
    {
        if (aimed is not { } target) return;
        if (flying is not { } now)
        {
            // Gone before it got there (it hit something on the way, or never flew).
            if (launched) aimed = null;
            return;
        }
        launched = true;
        if (last is { } before && (now.X - target.X) * (before.X - target.X) <= 0f && now.X != before.X)
        {
            var t = (target.X - before.X) / (now.X - before.X);
            misses.Add(before.Y + (now.Y - before.Y) * t - target.Y);
            aimed = null;
        }
        last = now;
    }
}
