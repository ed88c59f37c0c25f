using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The trail a submarine leaves up through the sea above one of its hull sections: a trigger rising
/// from the section to the surface, which only the player's shots meet. A tower's water mine that it
/// reaches counts the trail among the colliders its blast affects, and a mine over a live boat goes
/// off on its trail as on its hull, so the blast breaks the section below however deep the boat hides.
/// The trail lies only while its section holds and the boat is afloat; while the section is under
/// water it shows as a thin stream of bubbles rising to the surface.
/// </summary>
public sealed class WaterMinesTrail : Component
{
    /// <summary>Bubbles show while the section's top is this far under the surface, units.</summary>
    const float BubblesDepth = 0.4f;

    public Collider? _collider;

    /// <summary>The hull section the trail rises from: the one a mine's blast on it breaks.</summary>
    public ShipScrap? part;

    /// <summary>The bubbles rising from the section, born at this object's place.</summary>
    public ParticleEmitter? bubbles;

    /// <summary>Fastest a bubble rises, units a second: a bubble lives no longer than it takes to reach the surface.</summary>
    public float bubbleSpeed = 2.6f;

    // The mines the trail reaches now, with how many of their colliders it overlaps.
    readonly List<(ProjectileBomb Bomb, int Touching)> _reached = [];

    /// <summary>Whether the trail lies: its section is whole on a boat that is neither sinking nor sunk.</summary>
    public bool IsLaid =>
        part is { isPartDestroyed: false, shipMain: { } ship } && part.IsAlive() && ship.IsAlive() && !ship.IsDrowned && ship is not DrownShip { drown: true };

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

    /// <summary>A mine that <paramref name="other"/> belongs to counts the trail among what its blast affects.</summary>
    public void CollisionHandler(Collider other)
    {
        if (_collider is not { } trail || !IsLaid) return;
        if (other.Get<UpgradeWaterMine>() is not { _bomb: { } bomb }) return;
        var i = IndexOf(bomb);
        if (i >= 0)
        {
            _reached[i] = (bomb, _reached[i].Touching + 1);
            return;
        }
        _reached.Add((bomb, 1));
        bomb.AddCustomAffectedColliders(trail);
    }

    // A mine the trail has left no longer counts it: a later blast of that mine, set off by another
    // ship, must not be kept to a trail that has gone.
    void Left(Collider other)
    {
        if (other.Get<UpgradeWaterMine>() is not { _bomb: { } bomb }) return;
        var i = IndexOf(bomb);
        if (i < 0) return;
        if (_reached[i].Touching > 1)
        {
            _reached[i] = (bomb, _reached[i].Touching - 1);
            return;
        }
        _reached.RemoveAt(i);
        if (_collider is { } trail && bomb.IsAlive()) bomb.RemoveCustomAffectedColliders(trail);
    }

    void ReleaseAll()
    {
        if (_collider is { } trail)
            foreach (var (bomb, _) in _reached)
                if (bomb.IsAlive()) bomb.RemoveCustomAffectedColliders(trail);
        _reached.Clear();
    }

    int IndexOf(ProjectileBomb bomb)
    {
        for (var i = 0; i < _reached.Count; i++)
            if (_reached[i].Bomb == bomb) return i;
        return -1;
    }

    // A broken section or a sinking boat takes its trail away.
    protected override void OnStep()
    {
        if (_collider is not { } trail) return;
        var laid = IsLaid;
        if (trail.Enabled == laid) return;
        trail.Enabled = laid;
        if (!laid) ReleaseAll();
    }

    protected override void OnTick()
    {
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
