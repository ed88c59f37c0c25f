using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One spike of a shooting ball: pooled, held on the ball until fired, then a light dart with a third
/// of the ball's damage factor that sticks into what it hits and is removed a few seconds later.
/// </summary>
public sealed partial class ProjectileShootPart : Projectile
{
    const float FiredLifetime = 10f;
    const float StuckLifetime = 2f;
    const float OffScreenLifetime = 2f;
    const float FireImpulse = 200f;

    /// <summary>The ball that fired it.</summary>
    ProjectileShoot? _parent;
    /// <summary>Fired and not yet stuck.</summary>
    public bool isActive;
    public bool hasHitWater;
    /// <summary>Ship parts it stuck into, which hold its object and sprite.</summary>
    readonly LinkedList<ShipScrap> _receivers = new();

    /// <summary>The sprite's order in layer.</summary>
    public int SortingOrder
    {
        get => _spriteRenderer?.Order ?? 0;
        set
        {
            if (_spriteRenderer is { } sprite) sprite.Order = value;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Enabled = false;
        rotateAllowed = false;
        if (shipCollisions is { } hits) hits.Enabled = false;
        ResetSortingLayer(-30);
        ToggleSailColliders(false);
    }

    public override void InitOnGotFromPool()
    {
        base.InitOnGotFromPool();
        Enabled = false;
        rotateAllowed = false;
        hasHitWater = false;
        if (Body is { } body) body.Type = BodyType.Kinematic;
        if (shipCollisions is { } hits)
        {
            hits.IsEnabled = true;
            hits.Enabled = false;
        }
        ResetSortingLayer(-29);
        ToggleSailColliders(false);
    }

    public override void DisposeOnReturnedToPool()
    {
        base.DisposeOnReturnedToPool();
        _parent = null;
        foreach (var part in _receivers)
        {
            if (!part.IsAlive()) continue;
            part.RemoveReceived(Object);
            if (_spriteRenderer is { } sprite) part.RemoveReceived(sprite);
        }
        _receivers.Clear();
    }

    /// <summary>Each frame while fired the spike points its up axis along its flight; the base flight steps do not run.</summary>
    protected override void OnTick()
    {
        if (Body is not { } body || body.Velocity.LengthSquared() <= 0f) return;
        var v = body.Velocity;
        Transform.Angle = MathF.Atan2(v.Y, v.X) * (180f / MathF.PI) - 90f;
    }

    /// <summary>A fired spike out of the view goes 2 s later; one still held by its ball goes with the ball.</summary>
    public override void IsInVisible()
    {
        if (_parent is not null) Utilities.InvokeDelayed(this, ReturnToPool, OffScreenLifetime);
    }

    /// <summary>Fires the spike off its ball along its up axis; it counts as the player's whatever the ball's side.</summary>
    public void ShootPart(ProjectileShoot parent)
    {
        Enabled = true;
        _parent = parent;
        isActive = true;
        Object.Tag = Utilities.TAGS.PROJECTILE;
        Object.Layer = Layers.PlayerShots;
        killedShips = [];
        damageFactor = parent.damageFactor / 3f;
        offsetOnWaterShip = parent.offsetOnWaterShip / 3f;
        if (Body is { } body)
        {
            body.Type = BodyType.Dynamic;
            body.GravityScale = 3.5f;
            body.Mass = 3.5f;
            body.Constraints = BodyConstraints.FreezeRotation;
            body.AddImpulse(new Vector2(Transform.Up.X, Transform.Up.Y) * FireImpulse);
        }
        if (_mainCollider is { } main) main.Enabled = true;
        ToggleTrail(true);
        Transform.SetParent(null);
        if (shipCollisions is { } hits)
        {
            hits.GetComponents(Body);
            hits.Enabled = true;
        }
        projectileType = ProjectileType.ShootPart;
        launchFrom = GameSides.Player1;
        SetSortingLayer(5);
        ToggleSailColliders(true);
        Utilities.InvokeDelayed(this, ReturnToPool, FiredLifetime);
    }

    /// <summary>Once: the spike stops steering and nearly stops moving.</summary>
    public void OnWaterHit()
    {
        if (hasHitWater) return;
        hasHitWater = true;
        Enabled = false;
        if (Body is { } body) body.Velocity /= 100f;
    }

    /// <summary>The spike's first child holds its sail colliders.</summary>
    public void ToggleSailColliders(bool isActive)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).Object.SetOn(isActive);
    }

    /// <summary>Sticks into the collider it hit with <paramref name="canBeDestroyed"/> it goes 2 s later.</summary>
    void SetKinematicParticle(Collider collision, bool canBeDestroyed)
    {
        if (Body is not { } body) return;
        if (collision.Get<ArrowReflect>() is not null)
        {
            body.Velocity = new Vector2(0f, 0.5f) - 0.5f * body.Velocity;
            return;
        }
        if (body.IsKinematic) return;
        if (shipCollisions is { } hits)
        {
            hits.IsEnabled = false;
            hits.Enabled = false;
        }
        body.Type = BodyType.Kinematic;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        Transform.SetParent(collision.Object.Transform);
        ToggleTrail(false);
        _trailRenderer?.Clear();
        if (_mainCollider is { } main) main.Enabled = false;
        ToggleSailColliders(false);
        if (canBeDestroyed) Utilities.InvokeDelayed(this, ReturnToPool, StuckLifetime);
    }
}
