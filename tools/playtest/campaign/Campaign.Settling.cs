/*
 * Closes attempts and sums up the run. Settle turns the current attempt into a report line; Begin
 * calls it before replacing the attempt, and Play once more after the last frame. Report draws its
 * level and coin figures from settled, so it must follow that final call.
 */
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

sealed partial class Campaign
{
    // ---- Settling and reporting

    /// <summary>The attempt before is settled once the next begins (or the run ends): the purse then is what the shopping left.</summary>
    void Settle(bool final)
    {
        if (attempt is not { } a || settled.Any(s => s.Attempt == a.Number)) return;
        if (a.Outcome is null)
        {
            // A battle replaced before it had an outcome leaves no report, and its number goes to
            // the next attempt, because Begin counts from settled.
            if (!final) return;
            a.Outcome = Outcome.Stuck;
            a.Seconds = runtime.Clock.Time - a.Start;
            // A battle given up on still paid what its ships and birds paid before it stood still.
            if (battle.IsAlive()) a.Earned = (int)battle.oneGameCoins;
        }
        var report = new AttemptReport
        {
            Attempt = a.Number,
            Level = a.Level,
            Outcome = a.Outcome.Value,
            Seconds = Math.Round(a.Seconds, 1),
            CoinsEarned = a.Earned,
            CoinsAfterShopping = (int)Coins,
            Bought = [.. a.Bought],
        };
        settled.Add(report);
        lines.WriteLine(report.ToLine());
        // Flushed per attempt, so the lines can be followed while the run goes on.
        lines.Flush();
    }

    CampaignReport Report(double wallSeconds, ErrorWatch errors)
    {
        // Within a level the figures keep the order of play: a day lost once and then won gives
        // two attempts, two entries in each list, and Won true.
        var byLevel = settled.GroupBy(a => a.Level).OrderBy(g => g.Key)
            .Select(g => new LevelFigures(g.Key, g.Count(), [.. g.Select(a => a.Seconds)], [.. g.Select(a => a.CoinsEarned)], g.Any(a => a.Outcome == Outcome.Won)))
            .ToList();
        // 216000 frames make one hour. A run that ended before its first frame has 0 hours, and
        // the wall time per game hour is then reported as 0 instead of being divided.
        var hours = frames / 60.0 / 3600.0;
        return new CampaignReport
        {
            Seed = setup.Seed,
            Player = setup.Player.ToString().ToLowerInvariant(),
            CampaignLevels = campaignLevels,
            LastLevel = lastLevel,
            LevelsWon = byLevel.Count(l => l.Won),
            Attempts = settled.Count,
            MaxAttemptsOnOneLevel = byLevel.Count == 0 ? 0 : byLevel.Max(l => l.Attempts),
            GameHours = Math.Round(hours, 3),
            BattleHours = Math.Round(battleSeconds / 3600.0, 3),
            WallSeconds = Math.Round(wallSeconds, 1),
            WallSecondsPerGameHour = hours > 0 ? Math.Round(wallSeconds / hours, 1) : 0,
            CoinsEarned = settled.Sum(a => a.CoinsEarned),
            Coins = (int)Coins,
            Errors = errors.Count,
            FirstErrors = [.. errors.Errors.Take(10)],
            Stuck = stuck,
            Levels = byLevel,
        };
    }
}
