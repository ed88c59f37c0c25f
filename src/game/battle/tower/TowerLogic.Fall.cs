using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class TowerLogic
{
    // Seconds after a collapsing blast before the untouched parts fly and everything breaks.
    const float CollapseDelay = 0.1f;

    /// <summary>
    /// The tower falls, once: the battle learns of it, the resin goes, the battle's end is decided and
    /// its input closed. The critical part that called goes on to kill the crew.
    /// </summary>
    public void TowerDestroyed()
    {
        if (isTowerDestroyed) return;
        EventManager.OnTowerDestroy();
        isTowerDestroyed = true;
        DestroyCurrentResinObject();
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.willEndGame = true;
        GameMenuControl.instance?.ToggleUI_Interaction(false);
        GameMenuControl.HideSkillArea();
        StatisticsManager.instance?.SaveTowerDestroyedCount();
    }

    /// <summary>A boarding axe's blow on the door; at no health the door and its parts break.</summary>
    public void DamageOnTowerDoor(float dmg)
    {
        if (isDoorDestroyed) return;
        var next = Math.Clamp(doorCurrentHP - dmg, 0f, doorMaxHP);
        if (next <= 0f && IsImmortal) next = 1f;
        doorCurrentHP = next;
        if (doorParts is [{ } first, ..] && first.IsAlive())
            OnHitParticle(first.towerPartType, first.Transform.Parent?.Position ?? first.Transform.Position);
        SoundMgr.instance?.TreeChopSound();
        if (doorCurrentHP <= 0f) DestroyTowerDoor();
    }

    public void DestroyTowerDoor()
    {
        isDoorDestroyed = true;
        foreach (var part in doorParts)
        {
            if (!part.IsAlive()) continue;
            part.currentHp = 0f;
            part.DestroyPart(true, true);
        }
    }

    /// <summary>Subtracts a kamikaze blast's factor from the blast resistance, no shield asked.</summary>
    public void DamageByExplosion(float kamikadzeExplosionFactor)
    {
        var next = kamikadzeExplosionHoldFactor - kamikadzeExplosionFactor;
        if (IsImmortal && next <= 0f) next = 1f;
        kamikadzeExplosionHoldFactor = next;
    }

    /// <summary>A kamikaze blast that reached the tower: through the shield if there is one; at no resistance left the tower collapses.</summary>
    public void DestroyTowerByExplosion(float kamikadzeExplosionFactor, float explosionPenetration)
    {
        var amount = kamikadzeExplosionFactor;
        if (ActiveShield is { } shield)
        {
            if (shield.CanBlockExplosion(explosionPenetration))
            {
                shield.OnHitShield();
                return;
            }
            amount = shield.DampExplosionDamage(amount);
        }
        DamageByExplosion(amount);
        if (kamikadzeExplosionHoldFactor > 0f) return;
        destroyedByExplosion = true;
        ForceUpperPartsFromExplosion();
        catapultLogic?.SetMassOnExlpode();
        Utilities.InvokeDelayed(this, Collapse, CollapseDelay);
    }

    /// <summary>0.1 s from now every part the blast did not touch is thrown upward.</summary>
    public void ForceUpperPartsFromExplosion() => Utilities.InvokeDelayed(this, ThrowUntouchedParts, CollapseDelay);

    void ThrowUntouchedParts()
    {
        foreach (var part in towerParts)
            if (part.IsAlive() && !part.hitByExplosion) part.ForceUpUpperPartsFromExplosion();
    }

    void Collapse()
    {
        DestroyCurrentResinObject();
        foreach (var part in towerParts)
            if (part.IsAlive()) part.DestroyPart(false, false);
    }

    /// <summary>The warrior standing on the tower dies and leaves the battle's list.</summary>
    public void KillStickmanWarriorOnTower(Component? damageDealler)
    {
        if (!warriorStickman.IsAlive() || warriorStickman.isKilled) return;
        warriorStickman.StickmanDeath(damageDealler);
        GlobalLogic.instance?.RemoveWarriorStickmanFromTower(warriorStickman);
    }

    /// <summary>
    /// A point of the tower's front line for a missile: the first tower part a line from the camera
    /// meets. After the fall there is no target, and the asking object is removed.
    /// </summary>
    public TowerComponent? GetFirstLineTowerTarget(SceneObject? destroyObject)
    {
        if (linePoints.Length < 2) return null;
        var a = linePoints[0].Position;
        var b = linePoints[1].Position;
        targetLinePoint = new Vector3(a.X, Rand.Range(MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)), 0f);
        var from = (GlobalLogic.instance?.mainCamera ?? Camera.Main)?.Transform.Position2 ?? Vector2.Zero;
        var hits = new List<RayHit>();
        Runtime.Require.Physics.CastLineAll(from, new Vector2(targetLinePoint.X, targetLinePoint.Y), hits);
        foreach (var hit in hits)
        {
            if (!hit.Collider.Object.HasTag(Utilities.TAGS.TOWER_PART)) continue;
            if (!isTowerDestroyed) return hit.Collider.Object.Get<TowerComponent>();
            destroyObject?.Destroy();
            return null;
        }
        return null;
    }

    /// <summary>Repairs up to <paramref name="maxPartsToRecover"/> broken parts; from level 5 the door and every part's health too.</summary>
    public void RecoverTower(int maxPartsToRecover, int upgradeLevel)
    {
        if (brokenParts.Count == 0) return;
        List<TowerComponent> chosen;
        if (upgradeLevel >= 5)
        {
            chosen = GetBrokenParts(maxPartsToRecover, true);
            RecoverDoorHealth();
            HealAllTowerParts();
        }
        else
        {
            chosen = GetBrokenParts(maxPartsToRecover, false);
            if (!isDoorDestroyed) doorCurrentHP = doorMaxHP;
        }
        foreach (var part in chosen) part.RecoverPart();
    }

    public List<TowerComponent> GetBrokenParts(int maxBrokenParts, bool includeDoor)
    {
        var parts = brokenParts.FindAll(p => includeDoor || !p.isDoor);
        Utilities.Shuffle(parts);
        return parts.Count > maxBrokenParts ? parts.GetRange(0, maxBrokenParts) : parts;
    }

    // The debug tools' operations; the last part is never chosen (the integer draw excludes its top).
    public void HIT_RANDOM_PART()
    {
        if (towerParts.Length == 0) return;
        var part = towerParts[Rand.Range(0, towerParts.Length - 1)];
        if (!part.isCriticalPart) part.DealDamage(Rand.Range(10f, 150f), Vector3.Zero, true);
    }

    public void DestroyCriticalPartCheat()
    {
        var critical = Array.FindAll(towerParts, static p => p.IsAlive() && p.isCriticalPart && !p.isPartDestroyed);
        if (critical.Length == 0) return;
        critical[Rand.Range(0, critical.Length - 1)].DealDamage(10000f, Vector3.Zero, true);
    }
}
