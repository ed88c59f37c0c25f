namespace Logic;

/// <summary>How the endless mode cuts the campaign's scenarios into stages.</summary>
public sealed class EndlessModeBalance
{
    public BalanceSettings _settings = BalanceSettings.Default;

    public BalanceSettings Settings => _settings;

    public struct BalanceSettings
    {
        /// <summary>Consecutive level scenarios in one endless stage.</summary>
        public int _stageSize;
        /// <summary>Added to the last unlocked level when the first stage is chosen.</summary>
        public int _initialStageAdditionalLevel;
        /// <summary>Score points per stage.</summary>
        public int _stageScoreDuration;

        public readonly int StageSize => _stageSize;

        public readonly int InitialStageAdditionalLevel => _initialStageAdditionalLevel;

        public readonly int StageScoreDuration => _stageScoreDuration;

        public static BalanceSettings Default => new() { _stageSize = 10, _initialStageAdditionalLevel = -5, _stageScoreDuration = 50 };
    }
}
