namespace Logic;

/// <summary>A level's override of how missiles fly, read by the missiles themselves.</summary>
public sealed class MissileOverrideSettings
{
    public int minPathPointsCount = 3;
    public int maxPathPointsCount = 6;
    public float flyingSpeed = 1f;
    public float launchingDuration = 1f;

    /// <summary>A copy for a wave's working copy, so tuning it never touches the level's record.</summary>
    public MissileOverrideSettings Copy() => (MissileOverrideSettings)MemberwiseClone();
}
