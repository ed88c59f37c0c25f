using Brinehold.Engine;

namespace Logic;

// Entering and leaving the water: a floating projectile turns draggy at its floating mass, a
// sinking one turns heavy and, once nearly still, loses its solid collider.
public abstract partial class Projectile
{
    /// <summary>Speed above which entering the water splashes audibly.</summary>
    const float SplashSpeed = 5f;

    void SetInWater(bool value)
    {
        if (value == _isInWater || IgnoreWater) return;
        _isInWater = value;
        if (value)
        {
            if (Speed > SplashSpeed) SoundMgr.instance?.FallInWater(0.2f);
            if (Body is { IsDynamic: true }) DrownProjectile();
        }
        else
        {
            RestoreDrowning();
            SetGroundedDrag();
        }
        if (value) _becameInWater.Raise();
        else _becameOutOfWater.Raise();
    }

    /// <summary>Gives the body its drowning or floating settings; missiles call it when they are dropped.</summary>
    public void DrownProjectile()
    {
        if (!_isDrowningSettingsEnabled || Body is not { } body) return;
        body.Drag = _floatingDrag;
        if (_canFloat)
            Utilities.InvokeDelayed(this, () =>
            {
                body.Mass = _floatingMass;
                body.Drag = _floatingDrag_2;
            }, 0.025f);
        else
            Utilities.InvokeDelayed(this, () =>
            {
                if (body.IsAlive()) body.Mass = _drowningMass;
            }, 0.01f);
        body.AngularDrag = 5f;
        _waterHitDragTween.Stop();
        _waterHitDragTween = Tween.Value(body.Drag, _floatingDrag_2, _floatingDragInterpolationDuration, d =>
        {
            if (body.IsAlive()) body.Drag = d;
        }).OwnedBy(this);
        if (_canFloat) _waterHitDragTween.OnDone(() => body.Drag = _floatingDrag_2);
        else Utilities.InvokeDelayed(this, WatchSinking, 0.2f);
    }

    // Once a sinking projectile has nearly stopped in the water it no longer blocks anything.
    void WatchSinking()
    {
        RemoveVelocityMonitor();
        var monitor = Object.Add<Rigidbody2DVelocityMonitor>(m =>
        {
            m.ToMonitor = Body;
            m.Monitors.Add(new Rigidbody2DVelocityMonitor.MonitorSettings { _minMagnitude = 0f, _maxMagnitude = 1f, _callOnce = true });
        });
        _velocityMonitor = monitor;
        monitor.Monitors[0].OnInRange.Add(() =>
        {
            if (!this.IsAlive() || !Object.IsOnInTree || !IsInWater || IsOnGround) return;
            if (MainCollider is { } main) main.Enabled = false;
            RemoveVelocityMonitor();
        });
    }

    /// <summary>Back to the dry settings; every init runs it.</summary>
    public void RestoreDrowning()
    {
        _waterHitDragTween.Stop();
        RemoveVelocityMonitor();
        if (!_isDrowningSettingsEnabled || Body is not { } body) return;
        body.Drag = _restoredDrag;
        body.AngularDrag = 0.05f;
        body.Mass = _restoredMass;
    }

    void RemoveVelocityMonitor()
    {
        if (_velocityMonitor.IsAlive()) _velocityMonitor.Destroy();
        _velocityMonitor = null;
    }
}
