using System.Numerics;

namespace Brinehold.Playtest;

/// <summary>
/// Follows each shot after it is let go and notes how close it came to the point it was aimed at,
/// until it is gone (it hit something, sank or went back to its pool) or has flown well past: the
/// careful player's own check that its reading of the shot matches the game. Shots overlap in the air,
/// so each is followed on its own.
/// </summary>
sealed class AimCheck
{
    // World units past the aimed point after which a shot is not followed further.
    const float Beyond = 3f;

    sealed class Followed(object shot, Vector2 aimed)
    {
        public readonly object Shot = shot;
        public readonly Vector2 Aimed = aimed;
        public float Closest = float.MaxValue;
    }

    readonly List<float> misses = [];
    readonly List<Followed> followed = [];

    /// <summary>The closest approach of each followed shot to its aimed point, in world units.</summary>
    public IReadOnlyList<float> Misses => misses;

    /// <summary>The loaded shot, about to be let go, aims at <paramref name="point"/>.</summary>
    public void Aimed(object? loaded, Vector2 point)
    {
        if (loaded is null) return;
        followed.RemoveAll(f => ReferenceEquals(f.Shot, loaded));
        followed.Add(new Followed(loaded, point));
    }

    public void Follow()
    {
        for (var i = followed.Count - 1; i >= 0; i--)
        {
            var f = followed[i];
            if (Battlefield.Flying(f.Shot) is not { } now)
            {
                // Not launched yet, or gone: hit something, sank, or back in its pool (then it may fly again, for another aim).
                if (f.Closest < float.MaxValue) Done(i);
                continue;
            }
            f.Closest = MathF.Min(f.Closest, Vector2.Distance(now, f.Aimed));
            if (now.X - f.Aimed.X > Beyond || now.Y < f.Aimed.Y - Beyond) Done(i);
        }
    }

    void Done(int index)
    {
        misses.Add(followed[index].Closest);
        followed.RemoveAt(index);
    }
}
