using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The projectile that does its harm by exploding: the player's bombs, the boss's shell, the tower's
/// water mine and the kamikaze boat's charge. It refuses to go off once it has been in the water
/// unless its template allows it, and an unseen bomb below the top of the view stays quiet. When it
/// goes off it starts a pooled explosion effect where it is, raises <see cref="OnExplosion"/> and
/// goes back to its pool. So far it holds what the water mine needs of it: the gates, the blast
/// itself, the water marks and the whirlpool's collider switch.
/// </summary>
public sealed class ProjectileBomb : Projectile
{
    public bool _canExplodeInWater;
    public AEffect? _defaultExplosionEffectTemplate;
    /// <summary>The effect of a blast against the tower.</summary>
    public AEffect? _groundExplosionEffectTemplate;

    /// <summary>The second collider, on which a water mine floats; the whirlpool switches it off with the main one.</summary>
    public Collider? _waterCollider;

    /// <summary>A water mine caught by the whirlpool; the mine clears it when the whirlpool closes.</summary>
    public bool hitByWhirlpool;

    /// <summary>The explosion has started; every path to it checks this.</summary>
    public bool isExploding;

    bool _itWasInWater;
    Camera? _camera;

    /// <summary>Raised once per explosion, after the effect has started.</summary>
    public event Action<ProjectileBomb>? OnExplosion;

    /// <summary>The bomb has been in the water since it was launched (a placed mine from the start).</summary>
    public bool ItWasInWater => _itWasInWater;

    public override bool IsInWater
    {
        get => base.IsInWater;
        set
        {
            base.IsInWater = value;
            if (value && IsLaunched) _itWasInWater = true;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        _camera = Camera.Main;
    }

    /// <summary>Marks the bomb as having been under water, unless it is a missile's warhead.</summary>
    public void ToggleIsUnderWater(bool _isUnderWater)
    {
        if (!IsHommingMissile()) _itWasInWater = _isUnderWater;
    }

    public bool IsHommingMissile() => Get<IMissile>() is not null;

    /// <summary>The main collider and the water collider on or off together.</summary>
    public void ToggleCollidersForWhirlpool(bool isActvie)
    {
        if (MainCollider is { } main) main.Enabled = isActvie;
        if (_waterCollider is { } water) water.Enabled = isActvie;
    }

    /// <summary>A water mine not caught yet is caught: its colliders go off.</summary>
    public void OnWhirlpoolHit()
    {
        if (projectileType != ProjectileType.WaterMine || hitByWhirlpool) return;
        hitByWhirlpool = true;
        ToggleCollidersForWhirlpool(false);
    }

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
        CreateExplosion(onTowerHit);
        OnExplosion?.Invoke(this);
    }

    // The effect goes back to its pool when it completes. An effect that carries no blast of its own
    // is only seen.
    void CreateExplosion(bool onTowerHit)
    {
        var template = onTowerHit ? _groundExplosionEffectTemplate : _defaultExplosionEffectTemplate;
        if (template is not null)
        {
            var effect = template.GetOrCreateFromPool(true);
            effect.Transform.SetParent(null);
            effect.Transform.SetPose(new Vector3(Transform.Position2, 0f), 0f);
        }
        ResetBomb();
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
