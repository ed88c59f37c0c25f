using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// When the bomb may go off, and the blast it leaves.
public sealed partial class ProjectileBomb
{
    /// <summary>
    /// Goes off now, unless it already is, or it is unseen below the top of the view. A water mine always
    /// makes its plain blast; any other bomb goes off only when it has kept dry or may explode in water.
    /// </summary>
    public void Explode(bool onTowerHit, bool isFromKamikadze)
    {
        if (isExploding) return;
        if (!SeenOrAbove()) return;
        if (projectileType == ProjectileType.WaterMine)
        {
            ExplodeItself(false, false);
            return;
        }
        if (_canExplodeInWater || !_itWasInWater) ExplodeItself(onTowerHit, isFromKamikadze);
    }

    /// <summary>Goes off after its short delay; a warhead, or a bomb without a delay, at once.</summary>
    public void ExplodeDelayed()
    {
        if (isExploding || !Object.IsOnInTree) return;
        if (IsHommingMissile() || _explosionDelay <= 0f)
        {
            Explode(false, false);
            return;
        }
        Utilities.InvokeDelayed(this, () => Explode(false, false), _explosionDelay);
    }

    public void ExplodeDefault() => Explode(false, false);

    /// <summary>Hides the bomb and sends it back to its pool; a kamikaze charge or a boss shell is switched off too.</summary>
    public void ResetBomb()
    {
        ToggleSpriteRenderer(false);
        if (projectileType is ProjectileType.KamikadzeBomb or ProjectileType.BossProjectile) Object.SetOn(false);
        ReturnToPool();
    }

    void ExplodeItself(bool onTowerHit, bool isFromKamikadze)
    {
        if ((_itWasInWater && !_canExplodeInWater) || isExploding) return;
        isExploding = true;
        CreateExplosion(onTowerHit, isFromKamikadze);
        OnExplosion?.Invoke(this);
    }

    // The effect goes back to its pool when it completes. An effect that carries no blast of its own
    // is only seen.
    void CreateExplosion(bool onTowerHit, bool isFromKamikadze)
    {
        var template = onTowerHit ? _groundExplosionEffectTemplate : _defaultExplosionEffectTemplate;
        if (template is not null)
        {
            var effect = template.GetOrCreateFromPool(true);
            effect.Transform.SetParent(null);
            effect.Transform.SetPose(new Vector3(Transform.Position2, 0f), 0f);
            if (effect.Get<ProjectileExplosion>() is { } blast)
            {
                blast.DamageScaler = DamageScaler;
                blast.AddCustomAffectedColliders(AffectedColliders());
                blast.Init(this, isFromKamikadze, _isreflected);
            }
        }
        else Log.Warning($"The bomb '{Object.Name}' has no {(onTowerHit ? "ground" : "default")} explosion to go off with.");
        ResetBomb();
    }

    // A kamikaze charge that only destroys its own boat reaches that boat's parts and the tower, besides
    // what it was given.
    List<Collider> AffectedColliders()
    {
        if (projectileType != ProjectileType.KamikadzeBomb || DamageScaler <= 0f || !DRU_ScenesLoader.InGameScene)
            return _customAffectedColliders;
        if (GetInParent<IKamikaze>(includeInactive: true) is not { DestroyOnlySelf: true }
            || GetInParent<ShipMain>(includeInactive: true) is not { shipHealthSystem: { } health })
            return _customAffectedColliders;
        var list = new List<Collider>();
        foreach (var module in health.shipModules)
        {
            if (!module.IsAlive()) continue;
            foreach (var part in module.scrapParts)
                if (part.IsAlive() && part.collider is { } c && c.IsAlive()) list.Add(c);
        }
        if (UpgradesControl.instance?.towerInGame is { } tower && tower.IsAlive()) list.AddRange(tower.GetAllInChildren<Collider>(includeInactive: true));
        list.AddRange(_customAffectedColliders);
        return list;
    }

    // An unseen bomb below the top of the view does not go off; one above it does.
    bool SeenOrAbove()
    {
        if (_spriteRenderer is { IsVisible: true }) return true;
        var camera = _camera.IsAlive() ? _camera : Camera.Main;
        if (camera is null) return true;
        var view = camera.GetBounds();
        return Transform.Position.Y >= view.Max.Y;
    }
}
