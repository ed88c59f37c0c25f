using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The video buttons' shared settings: the coins a video pays by campaign progress, and a cooldown
/// that, while <see cref="OverrideCooldown"/> is on, replaces every timed button's own. Kept across
/// scenes: the first instance stays, a later one removes itself (the component only).
/// </summary>
public sealed class RewardedAdSettings : KeptComponent<RewardedAdSettings>
{
    /// <summary>On in a new settings object, so no button waits; content turns it off.</summary>
    public bool _overrideCooldownDuration = true;

    /// <summary>Seconds every timed button waits while the override is on.</summary>
    public float _cooldownDuration = 1f;

    public AdRewards _rewards = new();

    public static RewardedAdSettings? Instance => Kept;

    protected override bool SpareRemovesObject => false;

    public static bool OverrideCooldown
    {
        get => Instance.IsAlive() && Instance._overrideCooldownDuration;
        set
        {
            if (Instance.IsAlive()) Instance._overrideCooldownDuration = value;
        }
    }

    public static float Cooldown => Instance.IsAlive() ? Instance._cooldownDuration : 1f;

    /// <summary>The coins a video pays now, by the last unlocked level; the table's default without settings.</summary>
    public static int CurrentReward => (Instance.IsAlive() ? Instance._rewards : Fallback).GetRewardByLevel(LevelManager.LastUnlockedLevel);

    static readonly AdRewards Fallback = new();

    internal static void Prepare() => ForgetKept();
}
