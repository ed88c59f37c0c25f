using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One trigger column of the water, between two of its surface points. It lists the bodies inside
/// it, splashes its own point when one falls in or climbs out, and each physics step pushes the
/// bodies up or down with its point's speed.
/// </summary>
public sealed class VornelWater2DCollider : Component
{
    /// <summary>The column's number, which is also its surface point's.</summary>
    public int index;
    /// <summary>The column's surface speed, as its point had it at the end of the water's last step.</summary>
    public float WaveForce => _listedIn?.WaveForceAt(_slot) ?? 0f;
    /// <summary>Part of a hole in the water: bodies and random splashes pass it by.</summary>
    public bool isWaterHole;
    /// <summary>The column was in view when it started; only such columns notice bodies while the water is off screen.</summary>
    public bool isVisible;
    public VornelWater2D? water;
    Collider? _collider2D;
    readonly List<Body> _bodiesInWaterCollider = [];
    /// <summary>The water that lists this column, and the column's place in its list, to be told when a body falls in.</summary>
    VornelWater2D? _listedIn;
    int _slot = -1;

    /// <summary>The bodies in this column now.</summary>
    public IReadOnlyList<Body> BodiesInWaterCollider => _bodiesInWaterCollider;

    protected override void OnWake() => water ??= GetInParent<VornelWater2D>();

    // Columns outside the view when the battle starts keep their trigger off.
    protected override void OnBegin()
    {
        _collider2D = Get<Collider>();
        if (_collider2D is null) return;
        isVisible = water?.ViewCamera is { } camera && Utilities.IsVisibleFrom(_collider2D, camera);
        _collider2D.Enabled = isVisible;
    }

    internal void SetTrigger(bool isOn)
    {
        _collider2D ??= Get<Collider>();
        if (_collider2D is not null) _collider2D.Enabled = isOn;
    }

    public void ToggleCollidersOutOfCamera(bool isOn) => SetTrigger(isOn);

    public bool IsVisible() => isVisible;

    internal void Number(VornelWater2D listedIn, int slot)
    {
        _listedIn = listedIn;
        _slot = slot;
        if (_bodiesInWaterCollider.Count > 0) listedIn.ColumnHolds(slot);
    }

    public void ToggleWaterHole(bool _isWaterHole) => isWaterHole = _isWaterHole;

    public void Splash(float velocity, float forceMagnitude, float minMagnitude, bool canRandomSplash)
    {
        if (water.IsAlive()) water.Splash(index, velocity, forceMagnitude, minMagnitude, canRandomSplash);
    }

    public void ForceDownWater(float velocity, float velocityMultiplier)
    {
        if (water.IsAlive()) water.ForceWaterDown(index, velocity, velocityMultiplier);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (water is not { } w || Ignores(other, w) || other.AttachedBody is not { } body) return;
        if (body.Position.Y > Transform.Position.Y)
            w.Splash(index, Math.Clamp(body.Velocity.Y * body.Mass, -w.maxForce, w.maxForce), body.Velocity.Length(), 1f, false);
        if (_bodiesInWaterCollider.Contains(body)) return;
        _bodiesInWaterCollider.Add(body);
        _listedIn?.ColumnHolds(_slot);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (water is not { } w || !w.enabledOutsideScreen || Ignores(other, w)) return;
        if (other.AttachedBody is { } body)
        {
            if (body.Position.Y > Transform.Position.Y)
            {
                var rise = body.Velocity.Y;
                w.Splash(index, Math.Clamp(rise, -w.maxForce, w.maxForce), body.Velocity.Length(), 2f, false);
                var push = WaveForce * w.wavePower * rise;
                body.AddForce(new Vector2(push * Rand.Range(-0.1f, 0.1f), 0f));
                body.AddTorque(push * Rand.Range(-0.1f, 0.1f));
            }
            _bodiesInWaterCollider.Remove(body);
        }
    }

    bool Ignores(Collider other, VornelWater2D w) =>
        (!w.enabledOutsideScreen && !isVisible) || DisableCollisionsWith(other) || isWaterHole;

    /// <summary>
    /// What the columns leave alone: airship parts, parts still on their ship, the crews' active and
    /// scare triggers, and floating things that are not to float.
    /// </summary>
    public bool DisableCollisionsWith(Collider hit)
    {
        var o = hit.Object;
        if (o.HasTag(Utilities.TAGS.SCRAP_PART_AIR)) return true;
        if (o.HasTag(Utilities.TAGS.SCRAP_PART) && (o.Get<ShipScrap>() is not { } part || !part.isPartDestroyed)) return true;
        if (o.HasTag(Utilities.TAGS.ACTIVE_COLLIDERS) || o.HasTag(Utilities.TAGS.STICKMAN_SCARE_TRIGGER)) return true;
        return o.Get<IFloatable>() is { CanFloat: false };
    }

    /// <summary>
    /// Pushes each listed body not pushed yet this step with the column's speed: full force up, a tenth
    /// down; ships and level blocks get the ship push on top.
    /// </summary>
    public void AddForcesToObjectInWater(HashSet<Body> forcedBodies)
    {
        // Most columns hold nothing: the sea has hundreds and a ship spans a few.
        if (_bodiesInWaterCollider.Count == 0) return;
        // Bodies seldom die in the water: the list is only rebuilt when one has.
        for (var i = 0; i < _bodiesInWaterCollider.Count; i++)
            if (!_bodiesInWaterCollider[i].IsAlive())
            {
                _bodiesInWaterCollider.RemoveAll(static b => !b.IsAlive());
                break;
            }
        if (water is not { } w) return;
        var force = WaveForce;
        foreach (var body in _bodiesInWaterCollider)
        {
            if (!forcedBodies.Add(body)) continue;
            var lift = force * w.wavePower;
            body.AddForce(new Vector2(0f, force <= 0f ? lift * 0.1f : lift));
            if (w.waveTorque != 0f) body.AddTorque(lift * Rand.Range(0f, w.waveTorque));
            if (body.Object.HasTag(Utilities.TAGS.WATER_SHIP) || body.Object.HasTag(Utilities.TAGS.LEVEL_BLOCK))
            {
                var shipLift = force * w.wavePowerOnShip;
                body.AddForce(new Vector2(0f, shipLift));
                body.AddTorque(shipLift * Rand.Range(0f, w.waveTorque));
            }
        }
    }
}
