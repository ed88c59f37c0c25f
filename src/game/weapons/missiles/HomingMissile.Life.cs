using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Taken from and given back to the pool, dropped, sent back by a shield.
public sealed partial class HomingMissile
{
    public void InitOnGotFromPool()
    {
        hasReflected = false;
        missileDropped = false;
        startClock = false;
        canLaunchMissile = false;
        goToMainTarget = false;
        canMoveMissile = false;
        time = 0f;
        currentMoveSpeed = 0f;
        currentTargetIndex = 0;
        timeToChangeRotationSpeed = baseTime;
        rotationSpeed = baseRotationSpeed;
        DisableParticle();
        Got?.Invoke();
    }

    public void DisposeOnReturnedToPool() => Returned?.Invoke();

    protected override void OnDisable() => _bomb?.ToggleSpriteRenderer(false);

    /// <summary>Falls as a harmless body; a flying missile falls only when <paramref name="forced"/>.</summary>
    public void Drop(bool forced)
    {
        if (missileDropped || (canLaunchMissile && !forced)) return;
        missileDropped = true;
        DisableParticle();
        _bomb?.UnregisterBombSound();
        canLaunchMissile = false;
        MissileDrop.Fall(_rb, _bomb);
        OnDropped?.Invoke(this);
    }

    /// <summary>A shield sends it back as a heavy falling body; the warhead keeps its side.</summary>
    public void Reflect(Vector2 direction, GameSides sender)
    {
        canLaunchMissile = false;
        hasReflected = true;
        if (_rb is { } body)
        {
            body.Velocity = -body.Velocity + direction;
            body.Mass = 10f;
            body.Drag = 0.01f;
            body.GravityScale = 3.5f;
            body.Type = BodyType.Dynamic;
        }
        Reflected?.Invoke(this);
    }
}
