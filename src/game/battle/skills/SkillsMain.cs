using Brinehold.Engine;

namespace Logic;

/// <summary>
/// What every skill fired from the item bar shares: its kind, the upgrade level and that level's
/// stats, the count and random firing order of a rain's projectiles, and the ships it has sunk. The
/// skill loadout spawns the skill's template and calls <see cref="Init"/> before the skill's first
/// frame, so a subclass may rely on all of these when it begins.
/// </summary>
public abstract class SkillsMain : Component
{
    /// <summary>Seconds a rain's object outlives its start; every launch has happened by then.</summary>
    public const float LifetimeSeconds = 10f;

    // Projectiles per upgrade level 0..5.
    static readonly int[] ArrowsByLevel = [5, 6, 7, 8, 9, 10];
    static readonly int[] StonesByLevel = [3, 5, 7, 8, 9, 10];
    static readonly int[] BombsByLevel = [3, 4, 5, 6, 6, 6];
    static readonly int[] FireArrowsByLevel = [3, 4, 5, 7, 8, 10];

    /// <summary>The projectile template a rain takes from the pools; other skills leave it empty.</summary>
    public Template? prefab;
    public SkillUseType _useType;
    public SkillType skillType = SkillType.None;
    public SkillArea? skillArea;
    /// <summary>A rain's projectile indices not fired yet.</summary>
    public readonly List<int> allProjectiles = [];
    /// <summary>Object identities of the ships this skill has sunk.</summary>
    public List<int> killedShips = [];
    public int maxKillsBySkillForBonus = 3;
    /// <summary>Copied from the balance data when the skill is made; nothing pays it.</summary>
    public int multiKillBonusGold;

    public SkillUseType SkillUseType => _useType;

    public int UpgradeLevel { get; set; }

    /// <summary>A rain's projectiles; 0 for the other skills.</summary>
    public int ProjectilesCount { get; set; }

    public BaseSkillStats? CurrentStats { get; set; }

    /// <summary>The stats of one upgrade level, from the skill's own table.</summary>
    public abstract BaseSkillStats? GetCurrentStats(int upgradeLevel);

    /// <summary>The stats of a level, whatever level this skill holds: the item bar reads its recharge from a template.</summary>
    public BaseSkillStats? StatsByLevel(int upgradLevel) => GetCurrentStats(upgradLevel);

    public void Init(int _upgradelevel, SkillType _skillType, SkillArea? _skillArea)
    {
        skillType = _skillType;
        UpgradeLevel = _upgradelevel;
        skillArea = _skillArea;
        killedShips = [];
        multiKillBonusGold = GameBalance.data?.MULTI_KILL_BONUS_GOLD ?? 0;
        if (IsRain(skillType))
        {
            ProjectilesCount = GetProjectilesCount(skillType);
            GenerateUniqueList();
        }
        CurrentStats = GetCurrentStats(UpgradeLevel);
    }

    public static bool IsRain(SkillType type) =>
        type is SkillType.RainOfArrows or SkillType.RainOfStones or SkillType.RainOfBombs or SkillType.RainOfFireArrows;

    /// <summary>A rain's projectiles at this skill's level; 0 for other kinds and for a level outside 0..5, except bombs, 6 above level 2.</summary>
    public int GetProjectilesCount(SkillType _skillType)
    {
        var table = _skillType switch
        {
            SkillType.RainOfArrows => ArrowsByLevel,
            SkillType.RainOfStones => StonesByLevel,
            SkillType.RainOfBombs => BombsByLevel,
            SkillType.RainOfFireArrows => FireArrowsByLevel,
            _ => null,
        };
        if (table is null) return 0;
        if (UpgradeLevel >= 0 && UpgradeLevel < table.Length) return table[UpgradeLevel];
        return _skillType == SkillType.RainOfBombs && UpgradeLevel > 2 ? 6 : 0;
    }

    public void GenerateUniqueList()
    {
        for (var i = 0; i < ProjectilesCount; i++) allProjectiles.Add(i);
    }

    /// <summary>An index not fired yet, drawn at random; -1 once all are fired.</summary>
    public int GetRandomProjectile() => allProjectiles.Count == 0 ? -1 : allProjectiles[Rand.Range(0, allProjectiles.Count)];

    /// <summary>Removes the index by value, not by position.</summary>
    public void RemoveUnique(int index) => allProjectiles.Remove(index);

    /// <summary>
    /// Counts a ship this skill sank, once per ship and only in the single-player mode; the second and
    /// third ships call the multi-kill pop-up with 1 and 2.
    /// </summary>
    public void KillShip(ShipMain shipMain)
    {
        if (NewDataController.instance?.GetGameMode() != GameMode.Single) return;
        var id = shipMain.Object.Id;
        if (killedShips.Contains(id)) return;
        var n = killedShips.Count;
        if (n > 0 && n < maxKillsBySkillForBonus) GameMenuControl.instance?.PopupBonusKill(n);
        killedShips.Add(id);
    }

    /// <summary>The skill object goes away 10 s later; a whirlpool ends itself instead.</summary>
    public void DestroyDelayed()
    {
        if (skillType == SkillType.WaterWhirlpool) return;
        Object.Destroy(LifetimeSeconds);
    }
}
