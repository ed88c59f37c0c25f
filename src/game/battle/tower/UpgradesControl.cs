using Brinehold.Engine;

namespace Logic;

/// <summary>The battle's builder of the tower upgrades: one per scene, reached through <see cref="instance"/>.</summary>
public sealed class UpgradesControl : Component
{
    public static UpgradesControl? instance;

    /// <summary>The tower standing in the scene; the catapult, its parts and its crew test its fall.</summary>
    public TowerLogic? towerInGame;

    // The live water mines; their bobbing tweens must stop before a scene change.
    readonly List<Transform> _waterMines = [];

    /// <summary>Stops every tween on a live mine and forgets the mines; called when a scene changes or a level reloads.</summary>
    public void ResetUpgrades()
    {
        foreach (var mine in _waterMines) mine.StopTweens();
        _waterMines.Clear();
    }

    protected override void OnWake() => instance = this;

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }
}
