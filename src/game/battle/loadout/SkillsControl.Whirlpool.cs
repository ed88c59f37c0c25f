namespace Logic;

// The one whirlpool in play: ships sinking in it credit it with their kills.
public sealed partial class SkillsControl
{
    /// <summary>The last whirlpool made; it forgets itself when it ends.</summary>
    public WaterWhirlpool? currentWhirlpool;

    public void ClearCurrentWhirlpool() => currentWhirlpool = null;
}
