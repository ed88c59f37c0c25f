namespace Logic;

/// <summary>A level's override of how missiles fly, read by the missiles themselves.</summary>
public sealed class MissileOverrideSettings
{
    public int minPathPointsCount = 3;
    public int maxPathPointsCount = 6;
    public float flyingSpeed = 1f;
    public float launchingDuration = 1f;
}
