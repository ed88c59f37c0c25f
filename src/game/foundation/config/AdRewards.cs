using ZEM.Utils;

namespace Logic;

/// <summary>
/// The coins a rewarded video pays, rising with the player's progress: each row pays from its
/// level of the last unlocked level on, until a later row takes over.
/// </summary>
public sealed class AdRewards
{
    public sealed class RewardByLevel
    {
        public int _minimumUnlockedLevel;
        public int _adReward;
    }

    public sealed class RewardByLevelComparer : IComparer<RewardByLevel>
    {
        public static readonly RewardByLevelComparer Instance = new();

        public int Compare(RewardByLevel? x, RewardByLevel? y) =>
            (x?._minimumUnlockedLevel ?? int.MinValue).CompareTo(y?._minimumUnlockedLevel ?? int.MinValue);
    }

    /// <summary>Paid below the first row's level, and by an empty table.</summary>
    public int _defaultReward = 100;

    /// <summary>The rows, sorted in place by their level whenever the table is set.</summary>
    public RewardByLevel[] _rewards
    {
        get;
        set
        {
            field = value ?? [];
            Algorithm.QuickSort(ref field, RewardByLevelComparer.Instance);
        }
    } = [];

    /// <summary>The reward of the last row whose level the player has reached; the default when none.</summary>
    public int GetRewardByLevel(int unlockedLevel)
    {
        for (var i = _rewards.Length - 1; i >= 0; i--)
            if (_rewards[i]._minimumUnlockedLevel <= unlockedLevel) return _rewards[i]._adReward;
        return _defaultReward;
    }
}
