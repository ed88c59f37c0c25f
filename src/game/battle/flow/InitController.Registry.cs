using Brinehold.Engine;
using Model;

namespace Logic;

// The front of the equipment registry: lookups forwarded to the registry on the same object.
public sealed partial class InitController
{
    /// <summary>The equipped catapult's part sprite at its level.</summary>
    public Sprite? AskCatapultSprite(int index)
    {
        var data = NewDataController.instance;
        if (upgradesData is null || !data.IsAlive()) return null;
        return upgradesData.AskSprite(data.CurrentCatapultType, data.GetCurrentCatapultLevelForSprites(), index);
    }

    public Sprite? AskPlayerDestroyerParticle(int catapult, int index, int level) =>
        upgradesData?.AskPlayerDestroyedSprite((CatapultLogic.CatapultType)catapult, level, index);

    public Template? GetShieldPrefab() => At(upgradesData?.shieldPrefab, ShieldIndex);

    public Sprite? AskShieldIcon() => At(upgradesData?.shieldIcon, ShieldIndex);

    public float GetShieldRecharge() => Time(upgradesData?.shieldRechargeTime, ShieldIndex);

    public float GetShieldActive() => Time(upgradesData?.shieldActiveTime, ShieldIndex);

    public Template? GetResinPrefab() => At(upgradesData?.towerResinPrefab, 0);

    public Sprite? AskResinIcon() => At(upgradesData?.resinIcon, 0);

    public float GetResinRecharge() => Time(upgradesData?.resinRechargeTime, 0);

    public float GetResinActive() => Time(upgradesData?.resinActiveTime, 0);

    public Template? GetUpgradePrefab(int index) => At(upgradesData?.upgradesPrefab, index);

    public Template? GetTowerPrefab(int index) => At(upgradesData?.towerPrefabs, index);

    /// <summary>The spike wall's sprite of a level; the last one past the end, none below 0.</summary>
    public Sprite? AskSpikeUpgradeSprite(int upgradeLevel)
    {
        var sprites = upgradesData?.spikeUpgradeSprites;
        if (upgradeLevel < 0 || sprites is not { Length: > 0 }) return null;
        return sprites[Math.Min(upgradeLevel, sprites.Length - 1)];
    }

    public OneProjectileDamageData? GetProjectileDamageData(string projectileName) => upgradesData?.GetProjectileDamageData(projectileName);

    static int ShieldIndex => NewDataController.instance.IsAlive() ? NewDataController.instance.GetCurrentShieldIndex() : -1;

    // A negative index answers none (-1 for times), and so does an empty table: the game offers none of
    // that item. An index past the end of a filled table is a data error, reported.
    static T? At<T>(T?[]? table, int index) where T : class
    {
        if (index < 0 || table is not { Length: > 0 }) return null;
        if (index < table.Length) return table[index];
        Log.Error($"The equipment registry has no entry {index} among {table.Length}.");
        return null;
    }

    static float Time(float[]? table, int index)
    {
        if (index < 0 || table is not { Length: > 0 }) return -1f;
        if (index < table.Length) return table[index];
        Log.Error($"The equipment registry has no time {index} among {table.Length}.");
        return -1f;
    }
}
