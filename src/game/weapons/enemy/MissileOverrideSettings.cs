namespace Logic;

/// <summary>A level's tuning of the missiles a launcher fires.</summary>
public sealed class MissileOverrideSettings
{
    public int minPathPointsCount = 3;
    public int maxPathPointsCount = 6;
    public float flyingSpeed = 1f;
    /// <summary>Seconds.</summary>
    public float launchingDuration = 1f;

    public MissileOverrideSettings Copy() => (MissileOverrideSettings)MemberwiseClone();
}
