using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Turns a pooled projectile's nose (its up direction) along its flight, every physics step while its body is dynamic.</summary>
public sealed class PointingToMovementDirection : Component, IPoolable
{
    /// <summary>Share of the way from the nose to the velocity covered per second.</summary>
    public float _rotationSpeed = 0.2f;
    Transform? _transform;
    Body? _body;

    public event Action? Got;
    public event Action? Returned;

    protected override void OnWake()
    {
        _transform = Transform;
        _body = Get<Body>();
    }

    protected override void OnStep()
    {
        if (_body is not { IsDynamic: true } body || _transform is not { } transform) return;
        var up = new Vector2(transform.Up.X, transform.Up.Y);
        var turned = up + (body.Velocity - up) * Math.Clamp(_rotationSpeed * Runtime.Require.Clock.Delta, 0f, 1f);
        if (turned.LengthSquared() > 1e-12f) body.Rotation = Heading.AngleOfUp(turned);
    }

    public void InitOnGotFromPool()
    {
        Enabled = true;
        Got?.Invoke();
    }

    public void DisposeOnReturnedToPool()
    {
        Enabled = false;
        Returned?.Invoke();
    }

    public void Releace()
    {
    }
}
