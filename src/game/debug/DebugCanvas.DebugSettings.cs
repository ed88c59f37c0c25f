namespace Logic;

public sealed partial class DebugCanvas
{
    /// <summary>What the panel's switches and fields hold; never stored, so every run starts from these defaults.</summary>
    public sealed class DebugSettings
    {
        public int _addCoins = 5000;
        public bool _playerImmortality;
        public bool _cheatClick;
        public bool _displayHealth;
        public bool _displayDamage;
        public bool _useCustomPlyerHealth;
        public float _customPlayerHealth = 1f;
        public bool _displayFps = true;
        public bool _displayLevelTimer = true;
        public bool _disableCooldownDailyReward;
        public bool _disableCooldownFreeGift;
        public bool _disableCooldownFreeSpinner;
        public bool _disableCooldownRewardedAd;

        /// <summary>World units the camera moves for a shift of 1.</summary>
        public float _cameraPositionScale = 10f;
    }
}
