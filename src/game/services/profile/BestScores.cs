using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>One line of the best scores: the score and when it was made (universal time).</summary>
public readonly record struct BestScore(long Score, DateTime MadeAtUtc);

/// <summary>
/// The local leaderboard: the best scores of this profile, highest first, at most <see cref="Kept"/> of
/// them, kept in the store under "BestScores_" + the leaderboard's id as "score@ticks" pairs. An
/// entry that does not read as one is dropped; an equal score keeps the earlier one above it.
/// </summary>
public static class BestScores
{
    public const int Kept = 10;
    const string KeyPrefix = "BestScores_";

    public static IReadOnlyList<BestScore> Of(KeyValueStore store, string leaderboardId)
    {
        var scores = new List<BestScore>();
        foreach (var entry in store.GetString(KeyPrefix + leaderboardId).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('@');
            if (parts.Length == 2
                && long.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
                && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
                && ticks <= DateTime.MaxValue.Ticks)
                scores.Add(new BestScore(score, new DateTime(ticks, DateTimeKind.Utc)));
        }
        return [.. scores.OrderByDescending(s => s.Score).ThenBy(s => s.MadeAtUtc).Take(Kept)];
    }

    /// <summary>Adds a score; true when it made the list.</summary>
    public static bool Add(KeyValueStore store, string leaderboardId, long score, DateTime madeAtUtc)
    {
        var scores = Of(store, leaderboardId).ToList();
        var made = new BestScore(score, madeAtUtc);
        scores.Add(made);
        var kept = scores.OrderByDescending(s => s.Score).ThenBy(s => s.MadeAtUtc).Take(Kept).ToList();
        store.SetString(KeyPrefix + leaderboardId, string.Join(';', kept.Select(s =>
            s.Score.ToString(CultureInfo.InvariantCulture) + "@" + s.MadeAtUtc.Ticks.ToString(CultureInfo.InvariantCulture))));
        return kept.Contains(made);
    }
}
