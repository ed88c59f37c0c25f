using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Moves its object, when it wakes, to a random point near the water surface below (or above) it:
/// on one side or the other of the point found, outside a small forbidden box around it and inside
/// the spread box.
/// </summary>
public sealed class SpreadPositionOnStart : Component
{
    /// <summary>The outer limits of the offset from the base point.</summary>
    public Vector2 _randomSpread;

    /// <summary>The inner limits: the offset is never smaller than these.</summary>
    public Vector2 _forbiddenRange;

    public Body? _rigidbody;

    /// <summary>Its child colliders count as the water.</summary>
    public SceneObject? _waterCollidersRoot;

    public int _waterLayer = LayerMasks.All;
    public float _findingDistance = 2f;

    /// <summary>From the object's position to its bottom point.</summary>
    public Vector2 _botPos;

    /// <summary>The base point found, or the object's own position.</summary>
    public Vector2 findedpos;

    protected override void OnWake()
    {
        var allowed = _waterCollidersRoot is null ? [] : _waterCollidersRoot.GetAllInChildren<Collider>(includeInactive: true);
        Log.Info($"cols cnt {allowed.Count}");
        var from = Transform.Position2 + _botPos;
        var found = FindBase(from, -Vector2.UnitY, allowed) ?? FindBase(from, Vector2.UnitY, allowed);
        Log.Info(found is null ? "NOT finded" : "finded");
        findedpos = found ?? Transform.Position2;
        var offset = Rand.Value >= 0.5f
            ? new Vector2(Rand.Range(_forbiddenRange.X, _randomSpread.X), Rand.Range(_forbiddenRange.Y, _randomSpread.Y))
            : new Vector2(Rand.Range(-_randomSpread.X, -_forbiddenRange.X), Rand.Range(-_randomSpread.Y, -_forbiddenRange.Y));
        var target = findedpos + offset - _botPos;
        if (_rigidbody is null) Transform.Position = new Vector3(target, 0f);
        else _rigidbody.Position = target;
    }

    // The first allowed collider along the ray, triggers included for this query alone.
    Vector2? FindBase(Vector2 from, Vector2 direction, IReadOnlyList<Collider> allowed)
    {
        var physics = Runtime.Require.Physics;
        var hitTriggers = physics.HitTriggers;
        physics.HitTriggers = true;
        var hits = new List<RayHit>();
        physics.CastRayAll(from, direction, _findingDistance, hits, _waterLayer);
        physics.HitTriggers = hitTriggers;
        foreach (var hit in hits)
            if (allowed.Contains(hit.Collider)) return hit.Point;
        return null;
    }
}
