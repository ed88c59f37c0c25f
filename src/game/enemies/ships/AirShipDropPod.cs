using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A pod an airship lets go: it falls fast, and each time it meets the water its drag jumps to the
/// drop force and eases back over the landing time, after which it reports that it has landed.
/// </summary>
public sealed class AirShipDropPod : Component
{
    /// <summary>Seconds of the easing after a water contact.</summary>
    public float _landingDuration = 2f;
    /// <summary>The downward speed of the drop, and the drag on meeting the water.</summary>
    public float _dropForce = 10f;
    public BoundEvent Landed { get; } = new();
    Body? _body;
    float _cachedDrag;

    protected override void OnWake() => _body = Get<Body>();

    /// <summary>Detaches the pod where it is and sends it down.</summary>
    public void Drop()
    {
        Transform.SetParent(null, keepWorldPose: true);
        if (!_body.IsAlive()) return;
        _cachedDrag = _body.Drag;
        _body.Drag = 0f;
        _body.Type = BodyType.Dynamic;
        _body.Velocity = _body.Velocity with { Y = -_dropForce };
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Get<VornelWater2D>() is not null || other.Get<VornelWater2DCollider>() is not null) WaterHitHandler();
    }

    public void WaterHitHandler()
    {
        ZEMExtensions.DOInterpolate(t =>
        {
            if (_body.IsAlive()) _body.Drag = _dropForce + Math.Clamp(t, 0f, 1f) * (_cachedDrag - _dropForce);
        }, _landingDuration);
        Utilities.InvokeDelayed(this, Landed.Raise, _landingDuration);
    }
}
