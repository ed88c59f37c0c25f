using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The engine and the wake, the drop, the reflection and the pool.
public sealed partial class Torpedo
{
    /// <summary>Seconds a reflected torpedo flies back before it drops.</summary>
    const float ReflectedFlight = 0.25f;

    protected override void OnStep()
    {
        if (_isDropped || !_isLaunched || _bomb is not { } bomb || bomb.Body is not { } body) return;
        if (bomb.IsInWater)
        {
            _enableEngine = true;
            if (_rotator is { } rotator) rotator.Enabled = false;
        }
        if (!_enableEngine) return;
        var local = Transform.VectorToWorld(new Vector3(_moveDirectionInLocalSpace, 0f));
        var d = new Vector2(local.X, local.Y);
        if (d.LengthSquared() > 1e-12f) d = Vector2.Normalize(d);
        body.AddForce(d * _speed);
        var attitude = (d.X >= 0f ? -90f : 90f) + _rotationAdjustment;
        var r = body.Rotation;
        Heading.TurnDuringStep(body, r + (attitude - r) * Math.Clamp(Runtime.Require.Clock.Delta, 0f, 1f));
    }

    protected override void OnTick()
    {
        if (_particles is not { } wake) return;
        var wet = _bomb is { IsInWater: true };
        if (wet && !wake.IsEmitting) wake.Play();
        else if (!wet && wake.IsEmitting) wake.Stop();
    }

    /// <summary>Falls as a harmless body that sinks; a launched torpedo falls only when <paramref name="forced"/>.</summary>
    public void Drop(bool forced)
    {
        if (_isLaunched && !forced) return;
        _isDropped = true;
        if (_rotator is { } rotator) rotator.Enabled = true;
        if (_bomb is not { } bomb) return;
        bomb.CanFloat = false;
        MissileDrop.Fall(bomb.Body, bomb);
        OnDropped?.Invoke(this);
    }

    /// <summary>Turned by half a circle and sent back, then dropped a moment later; the sender does not matter.</summary>
    public void Reflect(Vector2 direction, GameSides sender)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X, Y = -scale.Y };
        Velocity = -Velocity + direction;
        Reflected?.Invoke(this);
        Utilities.InvokeDelayed(this, () => Drop(true), ReflectedFlight);
    }

    // A torpedo used again starts dry: engine off until it is in water again, floating as made.
    public void InitOnGotFromPool()
    {
        _health = FreshHealth;
        _isDropped = false;
        _isLaunched = false;
        _enableEngine = false;
        if (_rotator is { } rotator) rotator.Enabled = false;
        if (_bomb is { } bomb)
        {
            bomb.CanFloat = _templateCanFloat;
            bomb.EnablingCollidersDelayInFrames = 0;
        }
        Got?.Invoke();
    }

    public void DisposeOnReturnedToPool()
    {
        foreach (var poolable in GetAllInChildren<IPoolable>(includeInactive: true))
            poolable.Releace();
        Returned?.Invoke();
    }
}
