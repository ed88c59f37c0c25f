using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The trail a submarine leaves up through the sea above one of its hull sections: a trigger rising
/// from the section to the surface, which only the player's shots meet. It reaches a tower's water mine
/// only while the section lies deeper than the mine can feel a hull itself (the section's top below the
/// mine's lowest reach). Then the mine counts the trail among the colliders its blast affects and goes
/// off on it as on a hull, so the blast breaks the section below however deep the boat hides. A boat
/// nearer the surface meets the mine with its hull, and the whole blast takes it as it would any ship.
/// The trail lies only while its section holds and the boat is afloat; while the section is under
/// water it shows as a stream of bubbles rising to the surface.
/// </summary>
public sealed class WaterMinesTrail : Component
{
    /// <summary>Bubbles show while the section's top is this far under the surface, units.</summary>
    const float BubblesDepth = 0.4f;
    /// <summary>A boat rising faster than this, units a second, comes up to meet a mine over it with its hull.</summary>
    const float Rising = 0.5f;
    /// <summary>Seconds a trail a mine's blast has torn up takes to lie again.</summary>
    const float ScatteredSeconds = 2f;

    public Collider? _collider;

    /// <summary>The hull section the trail rises from: the one a mine's blast on it breaks.</summary>
    public ShipScrap? part;

    /// <summary>The bubbles rising from the section, born at this object's place.</summary>
    public ParticleEmitter? bubbles;

    /// <summary>Fastest a bubble rises, units a second: a bubble lives no longer than it takes to reach the surface.</summary>
    public float bubbleSpeed = 2.6f;

    // Each collider of a mine the trail overlaps now, and the mines whose blast counts the trail.
    readonly List<(ProjectileBomb Bomb, Collider Touch)> _touching = [];
    readonly List<ProjectileBomb> _listed = [];
    float _scattered;

    /// <summary>
    /// Whether the trail lies: its section is whole on a boat that is neither sinking nor sunk, and no
    /// mine's blast has torn it up in the last moments.
    /// </summary>
    public bool IsLaid =>
        _scattered <= 0f && part is { isPartDestroyed: false, shipMain: { } ship } && part.IsAlive() && ship.IsAlive() && !ship.IsDrowned && ship is not DrownShip { drown: true };

    /// <summary>
    /// Whether the trail reaches <paramref name="mine"/>: it lies, and the boat can meet the mine with no
    /// part of its own. Every part under the mine lies lower than anything of the mine reaches down, and
    /// the boat is not coming up to it.
    /// </summary>
    public bool Reaches(ProjectileBomb mine)
    {
        if (!IsLaid || !mine.IsAlive() || part?.shipMain is not { } ship || ship.rigidBody2D is { Velocity.Y: > Rising }) return false;
        var reach = Bounds.Empty;
        if (mine.MainCollider is { Enabled: true } hit) reach = reach.Encapsulate(hit.Bounds);
        if (mine._waterCollider is { Enabled: true } afloat) reach = reach.Encapsulate(afloat.Bounds);
        if (reach.IsEmpty || ship.shipHealthSystem is not { } health) return false;
        foreach (var module in health.shipModules)
        {
            if (!module.IsAlive()) continue;
            foreach (var p in module.scrapParts)
            {
                if (!p.IsAlive() || p.isPartDestroyed || p.collider is not { Enabled: true } c) continue;
                var b = c.Bounds;
                if (b.Max.X >= reach.Min.X && b.Min.X <= reach.Max.X && b.Max.Y >= reach.Min.Y) return false;
            }
        }
        return true;
    }

    /// <summary>A mine's blast has struck the boat: the trail lies again after a moment.</summary>
    public void Scatter() => _scattered = ScatteredSeconds;

    protected override void OnWake()
    {
        _collider ??= Get<Collider>();
        part ??= GetInParent<ShipScrap>(includeInactive: true);
    }

    protected override void OnTriggerBegin(Collider other) => CollisionHandler(other);

    protected override void OnContactBegin(Contact contact) => CollisionHandler(contact.OtherCollider);

    protected override void OnTriggerEnd(Collider other) => Left(other);

    protected override void OnContactEnd(Contact contact) => Left(contact.OtherCollider);

    protected override void OnDisable() => ReleaseAll();

    protected override void OnRemove() => ReleaseAll();

    /// <summary>A mine that <paramref name="other"/> belongs to counts the trail among what its blast affects, once the trail reaches it.</summary>
    public void CollisionHandler(Collider other)
    {
        if (_collider is null || other.Get<UpgradeWaterMine>() is not { _bomb: { } bomb }) return;
        if (!_touching.Contains((bomb, other))) _touching.Add((bomb, other));
        Settle(bomb);
    }

    // A mine the trail has left no longer counts it: a later blast of that mine, set off by another
    // ship, must not be kept to a trail that has gone.
    void Left(Collider other)
    {
        if (other.Get<UpgradeWaterMine>() is not { _bomb: { } bomb }) return;
        _touching.Remove((bomb, other));
        Settle(bomb);
    }

    // Puts the trail on the mine's list while it overlaps and reaches the mine, and takes it off
    // otherwise; true when it has just been put on.
    bool Settle(ProjectileBomb bomb)
    {
        if (_collider is not { } trail) return false;
        var listed = _listed.Contains(bomb);
        var wanted = bomb.IsAlive() && Overlaps(bomb) && Reaches(bomb);
        if (wanted == listed) return false;
        if (wanted)
        {
            _listed.Add(bomb);
            bomb.AddCustomAffectedColliders(trail);
            return true;
        }
        _listed.Remove(bomb);
        if (bomb.IsAlive()) bomb.RemoveCustomAffectedColliders(trail);
        return false;
    }

    bool Overlaps(ProjectileBomb bomb)
    {
        foreach (var (b, touch) in _touching)
            if (b == bomb && touch.IsAlive() && touch.Enabled) return true;
        return false;
    }

    void ReleaseAll()
    {
        if (_collider is { } trail)
            foreach (var bomb in _listed)
                if (bomb.IsAlive()) bomb.RemoveCustomAffectedColliders(trail);
        _listed.Clear();
        _touching.Clear();
    }

    // A broken section or a sinking boat takes its trail away. A boat that rises towards a mine it lies
    // under leaves the mine to its hull; one that sinks out of the mine's own reach under it is found by the trail.
    protected override void OnStep()
    {
        if (_collider is not { } trail) return;
        var laid = IsLaid;
        if (trail.Enabled != laid)
        {
            trail.Enabled = laid;
            if (!laid) ReleaseAll();
        }
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            if (i >= _touching.Count) continue;
            var (bomb, touch) = _touching[i];
            if (!bomb.IsAlive() || !touch.IsAlive())
            {
                _touching.RemoveAt(i);
                Settle(bomb);
            }
            else if (Settle(bomb)) bomb.OnTrailReached(this);
        }
    }

    protected override void OnTick()
    {
        if (_scattered > 0f) _scattered -= Runtime.Require.Clock.Delta;
        if (bubbles is not { } stream) return;
        var depth = IsLaid && ReferencesHolder.Instance?.waterChanger?.GetCurrentWater() is { } water
            ? water.SurfaceAt(stream.Transform.Position.X) - stream.Transform.Position.Y
            : 0f;
        if (depth > BubblesDepth)
        {
            var life = depth / bubbleSpeed;
            stream.Lifetime = new FloatRange(life * 0.6f, life);
            if (!stream.IsEmitting) stream.Play();
        }
        else if (stream.IsEmitting) stream.Stop();
    }
}
