using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The tower heal: repairs a random number of broken tower parts at once, more at higher levels, and
/// at the top level every part and the door. It shows one of its glows beside the tower and is gone
/// five seconds later. A tower with nothing broken is left as it is.
/// </summary>
public sealed class SkillTowerHeal : SkillsMain
{
    /// <summary>Seconds the heal's glow and sound outlive it.</summary>
    public const float GlowSeconds = 5f;
    /// <summary>Parts the top level repairs: all of them.</summary>
    public const int AllParts = 500;
    const float BackwardsSoundDelay = 1.3f;
    // The glow stands this far towards the sea from the tower's position.
    const float OffsetFromTower = -5f;

    public DefaultUpgradeSettings? _upgradeSettings;
    public int maxPartsToHeal;
    public SceneObject?[] particles = [];
    public TowerLogic? towerLogic;

    public override BaseSkillStats? GetCurrentStats(int upgradeLevel) => _upgradeSettings?.GetStats(upgradeLevel);

    protected override void OnBegin()
    {
        towerLogic = UpgradesControl.instance?.towerInGame;
        if (!towerLogic.IsAlive() || towerLogic.isTowerDestroyed) return;
        maxPartsToHeal = UpgradeLevel switch
        {
            0 => Rand.Range(2, 4),
            1 => Rand.Range(3, 5),
            2 => Rand.Range(4, 6),
            3 => Rand.Range(5, 7),
            4 => Rand.Range(7, 11),
            5 => AllParts,
            _ => 0,
        };
        SoundMgr.instance?.TowerHealSound();
        Utilities.InvokeDelayed(this, () => SoundMgr.instance?.TowerHealSoundBackwards(), BackwardsSoundDelay);
        var tower = GlobalLogic.instance?.towerPosition?.Position.X ?? Transform.Position.X;
        Transform.Position = new Vector3(tower + OffsetFromTower, 0f, 0f);
        towerLogic.RecoverTower(maxPartsToHeal, UpgradeLevel);
        if (particles.Length > 0 && particles[Rand.Range(0, particles.Length)] is { } glow) glow.SetOn(true);
        Object.Destroy(GlowSeconds);
    }
}
