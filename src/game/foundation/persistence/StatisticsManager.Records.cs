namespace Logic;

public sealed partial class StatisticsManager
{
    /// <summary>Shots fired of one projectile kind, named by the kind's synonym.</summary>
    public struct ProjectileStatistics
    {
        public string projectileName;
        public int projectilesFired;
    }

    /// <summary>The lifetime totals; also the statistics part of the cloud save, without the name table.</summary>
    public sealed class SavedStatistics
    {
        public int killedShips;
        public int playerDeathsCount;
        public int towerDestroyedCount;
        public int crowKillsCount;

        /// <summary>Whole coins.</summary>
        public float earnedMoney;

        public float spendedMoney;
        public int totalShots;
        public int totalHits;

        /// <summary>Hits per 100 shots, truncated.</summary>
        public int accuracy;

        /// <summary>One element per projectile index of the loadout, in its order.</summary>
        public ProjectileStatistics[] projectilesStatistics = [];

        // Synonym name to element index; not part of the cloud save.
        readonly Dictionary<string, int> projectilesDict = new(StringComparer.Ordinal);

        /// <summary>One element per projectile index, named by its kind's synonym, and the name table.</summary>
        public void InitProjectiles(IReadOnlyList<ProjectileType> kinds)
        {
            projectilesStatistics = new ProjectileStatistics[kinds.Count];
            projectilesDict.Clear();
            for (var i = 0; i < kinds.Count; i++)
            {
                var name = kinds[i].GetSynonymName();
                projectilesStatistics[i] = new ProjectileStatistics { projectileName = name };
                projectilesDict.TryAdd(name, i);
            }
        }

        /// <summary>The element index of a synonym name; -1 for a name not in the table.</summary>
        public int GetProjectileIndex(string name) => name is not null && projectilesDict.TryGetValue(name, out var index) ? index : -1;

        /// <summary>The synonym names in table order; none while the table is empty.</summary>
        public string[]? GetProjectilesNames()
        {
            if (projectilesStatistics.Length == 0) return null;
            return Array.ConvertAll(projectilesStatistics, static p => p.projectileName);
        }
    }

    /// <summary>The counts of the battle being played, for the end-of-level panel.</summary>
    public sealed class OneGameStats
    {
        public int totalShots;
        public int kills;
        public int shotsHit;

        /// <summary>Hits per 100 shots, truncated.</summary>
        public int accuracy;

        public void IncrementTotalShots()
        {
            totalShots++;
            CalculateAccuracy();
        }

        public void IncrementKills() => kills++;

        /// <summary>Hits never exceed shots.</summary>
        public void IncrementShipHit()
        {
            shotsHit = Math.Min(shotsHit + 1, totalShots);
            if (totalShots > 0) CalculateAccuracy();
        }

        public void CalculateAccuracy()
        {
            if (totalShots > 0) accuracy = shotsHit * 100 / totalShots;
        }
    }
}
