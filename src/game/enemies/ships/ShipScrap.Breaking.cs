using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class ShipScrap
{
    // Seconds between two tests of whether a broken part has left the camera's view.
    const float VisibilityCheckInterval = 0.1f;

    /// <summary>Breaks the part off, once: it turns into spinning debris and takes its crew, weapons and sails with it.</summary>
    public void DestroyPart()
    {
        if (_isDestroyed) return;
        _isDestroyed = true;
        if (animator is { } a) a.Enabled = false;
        if (rigidbody is { } body)
        {
            body.Type = BodyType.Dynamic;
            body.WakeUp();
        }
        StopAllRoutines();
        if (isAnimatedObject)
        {
            if (collider is { } c) c.Enabled = false;
            foreach (var r in _allRenderers) if (r.IsAlive()) r.Enabled = true;
        }
        foreach (var character in characters)
            if (character.IsAlive() && character.stickmanAnimationController is not { hasLeftShip: true }) character.StickmanDeath(this);
        foreach (var weapon in specialWeapons) if (weapon.IsAlive()) weapon.CannonDestroyed();
        foreach (var weapon in weapons) if (weapon.IsAlive()) weapon.CannonDestroyed();
        foreach (var launcher in _launchers) if (launcher.IsAlive()) launcher.Destroy();
        foreach (var launcher in _projectileLaunchers) if (launcher.IsAlive()) launcher.Destroy();
        foreach (var o in _iShootersToDisallowShoot)
        {
            if (!o.IsAlive()) continue;
            if (o.Get<IShooter>() is { } shooter) shooter.CanShoot = false;
            o.Get<IngameShipSpawner>()?.Destroy();
        }
        foreach (var sail in sails) if (sail.IsAlive()) sail.ActivateClothSail();
        foreach (var joint in joints) if (joint.IsAlive()) joint.Enabled = false;
        // A lost section no longer holds its end of the hull up, so the ship tips toward it, nor shields what stood behind it.
        if (hullOutline.IsAlive()) hullOutline.Enabled = false;
        Object.Layer = DebrisLayer();
        AddSpin();
        if (!_isInWater && rigidbody is { } b)
        {
            b.Mass = isHeavyPart ? Rand.Range(1.25f, 1.75f) : Rand.Range(1f, 1.25f);
            b.GravityScale = 3f;
            b.Drag = 0f;
            b.AngularDrag = 0.05f;
        }
        if (pointEffector is { } effector) Utilities.InvokeDelayed(this, () => TogglePointEffector(false), disablePointEffactorTime);
        if (Object.IsOnInTree && spriteRenderer is not null)
            Utilities.InvokeDelayed(this, () => FadeScrapPart(disablePartTime, DisablePart), fadePartTime);
        foreach (var part in dependantParts)
        {
            if (!part.IsAlive() || part._isDestroyed) continue;
            if (part.spriteRenderer is { } sprite) sprite.Enabled = true;
            foreach (var r in _allRenderers) if (r.IsAlive()) r.Enabled = true;
            part.DestroyPart();
        }
        if (scrapPartType == ScrapPartType.Critical && healthModule.IsAlive()) healthModule.SetModuleDestroyed();
        OnDeath?.Invoke(this);
        OnDeathEngineEvent.Raise();
        ShipDestroyedHandler();
    }

    int DebrisLayer()
    {
        var r = Rand.Range(0, 100);
        var chance = GameBalance.data?.SHIP_PARTS_COLLISION_CHANCE ?? 0;
        var shield = scrapPartType is ScrapPartType.LightShield or ScrapPartType.MediumShield or ScrapPartType.StrongShield;
        var ship = shipMain;
        return ship is { isFlyingShip: true } || r >= chance || _disableCollisionWhenDestroyed || shield
            ? Utilities.Layers.NO_COLLISION_LAYER
            : Utilities.Layers.COLLISION_LAYER;
    }

    void AddSpin() => rigidbody?.AddTorque(GetTorqueByShipType());

    /// <summary>The spin a broken part is given; big ships' parts turn less.</summary>
    public float GetTorqueByShipType()
    {
        if (shipMain is { isFlyingShip: true }) return isHeavyPart ? Rand.Range(-200f, 200f) : Rand.Range(-50f, 50f);
        if (shipMain is { shipType: ShipMovementController.ShipType.Ship_4_Blocks or ShipMovementController.ShipType.Ship_5_Blocks })
            return Rand.Range(-50f, 100f);
        return Rand.Range(-150f, 250f);
    }

    public void TogglePointEffector(bool isActive)
    {
        if (pointEffector.IsAlive()) pointEffector.Enabled = isActive;
    }

    /// <summary>Starts the repeating test that switches a broken part off once it has left the view.</summary>
    public void ShipDestroyedHandler()
    {
        if (!Object.IsOnInTree) return;
        _partDisabler = Utilities.InvokeDelayedRepeating(this, DisablePartIfItOutOfCamera, 0f, VisibilityCheckInterval);
        DisablePartIfItOutOfCamera();
    }

    public void DisablePartIfItOutOfCamera()
    {
        if (spriteRenderer is null || _isDisabled) return;
        var camera = _camera.IsAlive() ? _camera : Camera.Main;
        if (camera is null) return;
        var view = camera.GetBounds().To2D();
        foreach (var r in _allRenderers)
            if (r.IsAlive() && r.WorldBounds.To2D().Intersects(view)) return;
        StopRoutine(_partDisabler);
        DisablePart();
    }

    /// <summary>Fades every renderer of the part out over <paramref name="duration"/>, then calls back.</summary>
    public void FadeScrapPart(float duration, Action? callback)
    {
        if (!Object.IsOnInTree)
        {
            callback?.Invoke();
            return;
        }
        DisableFire();
        var renderers = _allRenderers.ToArray();
        Tween.Value(0f, 1f, duration, t =>
        {
            foreach (var r in renderers)
                if (r.IsAlive()) r.Color = r.Color with { A = 1f - t };
        }).OnDone(() => callback?.Invoke());
    }

    /// <summary>Switches the broken part off, once: static, unseen, without collider; what stuck in it is released.</summary>
    public void DisablePart()
    {
        if (_isDisabled) return;
        _isDisabled = true;
        StopRoutine(_colorPulsing);
        if (Object.IsOnInTree)
        {
            Utilities.InvokeSkipOneFrame(this, ReleaseStuckObjects);
            DisableFire();
        }
        else if (MainThreadDispatcher.Instance is { } dispatcher)
            Utilities.InvokeSkipOneFrame(dispatcher, () =>
            {
                ReleaseStuckObjects();
                DisableFire();
            });
        // A part switched off with its object is out of the physics already.
        if (rigidbody is { } body && Object.IsOnInTree) body.Type = BodyType.Static;
        foreach (var r in _allRenderers) if (r.IsAlive()) r.Enabled = false;
        if (collider is { } c) c.Enabled = false;
        ScrapDisabled.Raise();
    }

    /// <summary>Gives back every object stuck in the part; one put back in its pool takes itself off the list, so a copy is walked.</summary>
    public void ReleaseStuckObjects()
    {
        var stuck = _stuckObjects.ToArray();
        _stuckObjects.Clear();
        foreach (var o in stuck)
        {
            if (!o.IsAlive()) continue;
            if (o.Get<IPoolable>() is { } pooled) pooled.Releace();
            else o.Destroy();
        }
    }

    /// <summary>Breaks this part once every part it depends on has broken; a missing one counts as broken.</summary>
    void BindingPartBreakHandler(IHealth _)
    {
        foreach (var part in _dependsOf)
            if (part.IsAlive() && !part._isDestroyed) return;
        DestroyPart();
    }

    protected override void OnDisable()
    {
        if (_isDestroyed) DisablePart();
    }
}
