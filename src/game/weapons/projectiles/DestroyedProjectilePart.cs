using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The pooled set of fragments a broken stone leaves: flung apart at the stone's velocity plus a
/// random spread each, and put back in its pool 2 s later.
/// </summary>
public sealed class DestroyedProjectilePart : Component
{
    /// <summary>Seconds a set stays out before it goes back to its pool.</summary>
    const float ActiveSeconds = 2f;

    /// <summary>The template this set came from, recorded by the item bar when it takes the set.</summary>
    public Template<DestroyedProjectilePart>? _prefab;
    /// <summary>The fragment objects, set by the template.</summary>
    public SceneObject[] allParts = [];
    /// <summary>Velocity added to each fragment, drawn per axis and per fragment.</summary>
    public RangedFloat _randomXVelocity = new(-2f, 2f);
    public RangedFloat _randomYVelocity = new(-2f, 2f);

    bool initialized;
    Vector2[] initialPartPositions = [];
    float activeTime;
    bool isActive;
    float mass, drag, angularDrag, gravity;
    Body?[] _bodies = [];
    Collider?[] _colliders = [];

    protected override void OnWake()
    {
        _bodies = new Body?[allParts.Length];
        _colliders = new Collider?[allParts.Length];
        initialPartPositions = new Vector2[allParts.Length];
        for (var i = 0; i < allParts.Length; i++)
        {
            _bodies[i] = allParts[i].Get<Body>();
            _colliders[i] = allParts[i].Get<Collider>();
        }
    }

    /// <summary>Readies the set once: inactive, fragments' places and body settings recorded.</summary>
    public void InitPart()
    {
        if (initialized) return;
        initialized = true;
        Object.SetOn(false);
        activeTime = 0f;
        for (var i = 0; i < allParts.Length; i++) initialPartPositions[i] = new Vector2(allParts[i].Transform.LocalPosition.X, allParts[i].Transform.LocalPosition.Y);
        if (_bodies.Length > 0 && _bodies[0] is { } first)
        {
            mass = first.Mass;
            drag = first.Drag;
            angularDrag = first.AngularDrag;
            gravity = first.GravityScale;
        }
    }

    /// <summary>Places the set at <paramref name="position"/> and flings every fragment at <paramref name="velocity"/> plus its own spread.</summary>
    public void ActivateDestroyedPart(Vector3 position, Vector2 velocity)
    {
        Transform.Position = position;
        Object.SetOn(true);
        activeTime = 0f;
        isActive = true;
        for (var i = 0; i < allParts.Length; i++)
        {
            var part = allParts[i];
            part.Transform.LocalPosition = new Vector3(initialPartPositions[i], 0f);
            part.SetOn(true);
            if (_bodies[i] is { } body) body.Velocity = velocity + new Vector2(_randomXVelocity.Random, _randomYVelocity.Random);
            if (_colliders[i] is { } collider) collider.Enabled = true;
        }
    }

    protected override void OnTick()
    {
        if (!isActive) return;
        activeTime += Runtime.Require.Clock.Delta;
        if (activeTime >= ActiveSeconds) DeactivateDestroyedPart();
    }

    /// <summary>Restores the fragments' body settings and puts the set back in its pool.</summary>
    public void DeactivateDestroyedPart()
    {
        isActive = false;
        foreach (var body in _bodies)
        {
            if (body is null) continue;
            body.Mass = mass;
            body.Drag = drag;
            body.AngularDrag = angularDrag;
            body.GravityScale = gravity;
        }
        Object.SetOn(false);
        ObjectPools.Return(this, _prefab);
    }
}
