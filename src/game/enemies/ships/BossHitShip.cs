using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>The ram at a water boss's bow: a water ship it runs into from behind is drowned a quarter of a second later.</summary>
public sealed class BossHitShip : Component
{
    public ShipMain? shipMain;
    /// <summary>Seconds between the contact and the kill.</summary>
    public float killDelayTime = 0.25f;
    public ShipMain? shipToKill;
    CircleCollider? _collider2D;
    PointEffector? _pointEffector2D;

    protected override void OnWake()
    {
        _collider2D = Get<CircleCollider>();
        _pointEffector2D = Get<PointEffector>();
    }

    /// <summary>The boundary wall switches the ram's push on when the boss's bow reaches the screen.</summary>
    public void EnablePointEffactor()
    {
        if (_pointEffector2D.IsAlive()) _pointEffector2D.Enabled = true;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (shipMain is not { isBoss: true } || !other.Object.HasTag(Utilities.TAGS.WATER_SHIP)) return;
        var ship = other.Object.Get<ShipMain>();
        if (ship is null || other.Object.Get<PolygonCollider>() is not { } hull) return;
        var ram = Transform.Position2;
        var bounds = hull.Bounds;
        var p = Vector2.Clamp(ram, bounds.Min, bounds.Max);
        var d = p - ship.Transform.Position2;
        var angle = (MathF.Atan2(d.X, d.Y) * (-180f / MathF.PI) + 360f) % 360f;
        if (angle < 180f)
        {
            if (_collider2D is { } ramCollider) ramCollider.IgnoreCollision(hull);
            return;
        }
        if (ship.shipMovementController is not { hasBeenSeenByCamera: true }) return;
        shipToKill = ship;
        Utilities.InvokeDelayed(this, KillShip, killDelayTime);
    }

    void KillShip()
    {
        if (shipToKill is { isDrowned: false } ship && ship.IsAlive() && shipMain.IsAlive()) shipMain.WaterBossDestroyShip(ship);
    }
}
