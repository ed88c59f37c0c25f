using System.Text.Json;
using System.Text.Json.Serialization;
using Brinehold.Engine;

namespace Logic;

public sealed partial class DailyRewardsManager
{
    /// <summary>One day of the calendar: the coins its chests draw from, the last being the day's top reward.</summary>
    public sealed class DailyRewardsData
    {
        /// <summary>The day's number; it picks the opened chest's picture.</summary>
        public int Day;

        /// <summary>Coins: the pool the chests draw from, then the day's top reward.</summary>
        public int[] DailyReward = [];

        /// <summary>The shuffled pool of the current dealing; not part of the table's text.</summary>
        [JsonIgnore]
        public List<int> uniqueRewards = [];

        /// <summary>
        /// Deals the day: the pool (every reward but the top one) in random order. The calendar deals as
        /// it wakes, in every scene, so it draws from the cosmetic generator: a battle's seeded randomness
        /// stays the same whether the calendar came up before it or not.
        /// </summary>
        public void Init()
        {
            uniqueRewards.Clear();
            for (var i = 0; i < DailyReward.Length - 1; i++) uniqueRewards.Add(DailyReward[i]);
            Utilities.Shuffle(uniqueRewards, new System.Random(Rand.Cosmetic.Next()));
        }

        /// <summary>Takes the first reward of the dealt pool, so the chests of one dealing get distinct entries.</summary>
        public int GetRandomReward()
        {
            var reward = uniqueRewards[0];
            uniqueRewards.RemoveAt(0);
            return reward;
        }

        public int GetMaxRewardPerDay() => DailyReward[^1];
    }

    static readonly JsonSerializerOptions TableOptions = new() { IncludeFields = true, PropertyNameCaseInsensitive = true, RespectNullableAnnotations = true };

    /// <summary>
    /// The table of <paramref name="text"/>, the n-th record being day n; null, reported, when the text
    /// is not a table of days (the authored table then stays).
    /// </summary>
    public static DailyRewardsData[]? ParseTable(string text)
    {
        try
        {
            var table = JsonSerializer.Deserialize<DailyRewardsData[]>(text, TableOptions);
            if (table is not null && Array.TrueForAll(table, static d => d is not null)) return table;
        }
        catch (JsonException e)
        {
            Log.Error($"The daily rewards table does not read: {e.Message}");
            return null;
        }
        Log.Error("The daily rewards table is not a list of days.");
        return null;
    }
}
