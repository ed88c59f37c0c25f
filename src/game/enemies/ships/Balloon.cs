/*
 * Holds its body still and kinematic from OnBegin until FlyAway makes it dynamic and raises the
 * event; from then on OnStep drives the climb.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A free balloon that, when told to, turns dynamic and rises at a fixed velocity.</summary>
public sealed class Balloon : Component
{
    public Body? _body;
    public Vector2 _flyAwayVelocity = new(0f, 10f);
    public BoundEvent OnStartFlyingAway { get; } = new();
    public bool _flyAway;

    protected override void OnWake() => _body ??= Get<Body>();

    protected override void OnBegin() => Still(BodyType.Kinematic);

    public void FlyAway()
    {
        Still(BodyType.Dynamic);
        _flyAway = true;
        OnStartFlyingAway.Raise();
    }

    protected override void OnStep()
    {
        // Set anew at each step, so gravity or a bump does not build up against the climb.
        if (_flyAway && _body.IsAlive()) _body.Velocity = _flyAwayVelocity;
    }

    void Still(BodyType type)
    {
        if (!_body.IsAlive()) return;
        _body.Type = type;
        _body.Velocity = Vector2.Zero;
        _body.AngularVelocity = 0f;
    }
}
