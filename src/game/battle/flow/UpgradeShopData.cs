using Brinehold.Engine;
using Logic;

namespace Model;

/// <summary>
/// The equipment registry: catapult sprites by type, level and part, the shield and tower-resin
/// templates with their icons and times, the upgrade and tower templates, the spike wall's sprites,
/// and the projectile damage table read from its JSON. Reached through <see cref="InitController"/>.
/// </summary>
public sealed class UpgradeShopData : Component
{
    /// <summary>One catapult upgrade level's part sprites, intact and broken, by part index.</summary>
    public sealed class CatapultsSprites
    {
        public Sprite?[] catapultSprites = [];
        public Sprite?[] brokenSprites = [];
    }

    /// <summary>The part a simple catapult of level 0 lacks: it has no sprite there.</summary>
    const int SimpleCatapultMissingPart = 7;

    public CatapultsSprites[] simpleCatapultSprites = [];
    public CatapultsSprites[] trebuchetSprites = [];
    public CatapultsSprites[] doubleCatapultSprites = [];

    public TextAsset? projectileDmgDataFile;
    public ProjectilesDamageData? projectileDamageData;
    public readonly Dictionary<string, OneProjectileDamageData> projectileDamageDict = new(StringComparer.Ordinal);

    /// <summary>Per shield index: template, item-bar icon, recharge and active seconds.</summary>
    public Template?[] shieldPrefab = [];
    public Sprite?[] shieldIcon = [];
    public float[] shieldRechargeTime = [];
    public float[] shieldActiveTime = [];

    /// <summary>Per resin index; only index 0 is used.</summary>
    public Template?[] towerResinPrefab = [];
    public Sprite?[] resinIcon = [];
    public float[] resinRechargeTime = [];
    public float[] resinActiveTime = [];

    /// <summary>The templates of the upgrades placed in a scene: 0 the spike wall, 1 the water mine.</summary>
    public Template?[] upgradesPrefab = [];

    /// <summary>The tower template per tower upgrade level 0..5.</summary>
    public Template?[] towerPrefabs = [];

    public Sprite?[] spikeUpgradeSprites = [];

    // A missing file leaves the table absent and every lookup null; an empty one leaves it empty.
    protected override void OnWake()
    {
        if (projectileDmgDataFile is null) return;
        var text = projectileDmgDataFile.Text;
        if (string.IsNullOrEmpty(text)) return;
        projectileDamageData = Json.Read<ProjectilesDamageData>(text);
        foreach (var record in projectileDamageData.projectileDamageData)
            if (!projectileDamageDict.TryAdd(record.ProjectileId, record)) Log.Error($"The projectile damage table names {record.ProjectileId} twice.");
    }

    public Sprite? AskSprite(CatapultLogic.CatapultType catapultType, int catapultLevel, int index)
    {
        if (catapultType == CatapultLogic.CatapultType.Simple && catapultLevel == 0 && index == SimpleCatapultMissingPart) return null;
        return At(Level(catapultType, catapultLevel)?.catapultSprites, index);
    }

    public Sprite? AskPlayerDestroyedSprite(CatapultLogic.CatapultType catapultType, int catapultLevel, int index) =>
        At(Level(catapultType, catapultLevel)?.brokenSprites, index);

    public OneProjectileDamageData? GetProjectileDamageData(string projectileName) =>
        projectileDamageDict.TryGetValue(projectileName, out var record) ? record : null;

    CatapultsSprites? Level(CatapultLogic.CatapultType type, int level)
    {
        var levels = type switch
        {
            CatapultLogic.CatapultType.Simple => simpleCatapultSprites,
            CatapultLogic.CatapultType.Trebuchet => trebuchetSprites,
            CatapultLogic.CatapultType.Double => doubleCatapultSprites,
            _ => null,
        };
        return levels is not null && level >= 0 && level < levels.Length ? levels[level] : null;
    }

    static Sprite? At(Sprite?[]? sprites, int index) => sprites is not null && index >= 0 && index < sprites.Length ? sprites[index] : null;
}
