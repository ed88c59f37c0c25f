using Brinehold.Engine;

namespace Logic;

// The water mines at their anchors, and what the whirlpool does to them.
public sealed partial class UpgradesControl
{
    // The registry's upgrade template of the water mine.
    const int WaterMineTemplate = 1;

    /// <summary>The live mines, each once.</summary>
    public readonly List<UpgradeWaterMine> waterMinesInGame = [];

    /// <summary>The mines of anchors 0 to the bought level (one to five); an anchor that still holds its mine keeps it.</summary>
    public void SetWaterMine()
    {
        var level = Data?.GetUpgradeLevel(UpgradeType.Watermine) ?? -1;
        if (Anchors().Mines is not { } anchors) return;
        for (var i = 0; i <= level && i < anchors.ChildCount; i++) SpawnWaterMine(anchors.GetChild(i));
    }

    void SpawnWaterMine(Transform anchor)
    {
        if (anchor.ChildCount > 0 || InitController.instance?.GetUpgradePrefab(WaterMineTemplate) is not { } template) return;
        var copy = template.SpawnComponent(anchor);
        copy.Transform.SetPose(anchor.Position, 0f);
        if (copy.Object.GetInChildren<UpgradeWaterMine>() is not { } mine) return;
        mine.Init();
        mine.upgradeType = UpgradeType.Watermine;
        if (!waterMinesInGame.Contains(mine)) waterMinesInGame.Add(mine);
    }

    /// <summary>Every live mine that no whirlpool has caught takes <paramref name="drag"/>.</summary>
    public void SetWaterMinesDrag(float drag)
    {
        foreach (var mine in waterMinesInGame)
            if (mine.IsAlive() && mine._bomb is not { hitByWhirlpool: true } && mine._bombBody is { } body) body.Drag = drag;
    }

    /// <summary>The same, <paramref name="timeDelay"/> s from now (scaled time).</summary>
    public void SetWaterMinesDrag(float drag, float timeDelay) => Utilities.InvokeDelayed(this, () => SetWaterMinesDrag(drag), timeDelay);

    /// <summary>Every live mine floats again once the whirlpool has closed.</summary>
    public void EnableWaterMines(float timeToCLoseWhirlpool)
    {
        foreach (var mine in waterMinesInGame)
            if (mine.IsAlive()) mine.EnableMineAfterWhirlpool(timeToCLoseWhirlpool);
    }

    public void RemoveMineToList(UpgradeWaterMine mine) => waterMinesInGame.Remove(mine);
}
