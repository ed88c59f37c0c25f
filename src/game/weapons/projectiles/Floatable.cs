using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The floating body of a part that breaks off a sinking ship. In the water it turns heavy and
/// draggy, its drag then eases down, and it keeps spinning; out of it, it gets its first drag and
/// mass back. It starts ignoring the water: the sinking ship clears <see cref="IgnoreWater"/> when
/// the part may float, and only the water's last report then counts.
/// </summary>
public sealed class Floatable : Component, IFloatable
{
    public float _hitWaterDrag = 15f;
    public float _drowinngDrag = 1f;
    /// <summary>Seconds the drag takes to ease from the hit drag to the drowning drag.</summary>
    public float _hitDragDuration = 1f;
    public float _waterMass = 22f;
    /// <summary>Spin held while in the water, in degrees a second.</summary>
    public float _angularVelocity = 22f;
    public float _initialDrag;
    public float _initialMass;

    Tween _drownTween;
    Collider? _collider;
    Body? _body;
    Transform? _transform;
    bool _ignoreWater = true;
    bool _waterHandlerDirtyFlag;
    bool _dirtyValue;
    bool _isInWater;

    public bool CanFloat { get; set; }

    public float HitWaterDrag { get => _hitWaterDrag; set => _hitWaterDrag = value; }

    public float DrowinngDrag { get => _drowinngDrag; set => _drowinngDrag = value; }

    public float HitDragDuration { get => _hitDragDuration; set => _hitDragDuration = value; }

    public float WaterMass { get => _waterMass; set => _waterMass = value; }

    public float AngularVelocity { get => _angularVelocity; set => _angularVelocity = value; }

    public float InitialDrag { get => _initialDrag; set => _initialDrag = value; }

    public float InitialMass { get => _initialMass; set => _initialMass = value; }

    public Collider? Collider => _collider;

    public Body? Body => _body;

    public new Transform? Transform => _transform;

    /// <summary>
    /// Width × height of the bounding box of the object's solid colliders, in square units: a
    /// ship's hull is drawn as several sections, each its own collider.
    /// </summary>
    public float ColliderSquare
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var c in Object.GetAll<Collider>())
                if (!c.IsTrigger) bounds = bounds.Encapsulate(c.Bounds);
            return bounds.IsEmpty ? 0f : bounds.Size.X * bounds.Size.Y;
        }
    }

    public bool IsInWater
    {
        get => _isInWater;
        set
        {
            _dirtyValue = value;
            _waterHandlerDirtyFlag = true;
            if (value == _isInWater || _ignoreWater) return;
            _isInWater = value;
            WaterChanged();
        }
    }

    public bool IgnoreWater
    {
        get => _ignoreWater;
        set
        {
            if (value == _ignoreWater) return;
            _ignoreWater = value;
            if (_waterHandlerDirtyFlag) IsInWater = _dirtyValue;
        }
    }

    protected override void OnWake()
    {
        _collider = Get<Collider>();
        _body = Get<Body>();
        _transform = base.Transform;
        if (_body is { } body)
        {
            _initialDrag = body.Drag;
            _initialMass = body.Mass;
        }
    }

    void WaterChanged()
    {
        _waterHandlerDirtyFlag = false;
        if (!_isInWater)
        {
            ResetToInitState();
            return;
        }
        if (_body is not { } body) return;
        body.Drag = _hitWaterDrag;
        body.Mass = _waterMass;
        _drownTween.Stop();
        _drownTween = Tween.Value(_hitWaterDrag, _drowinngDrag, _hitDragDuration, d =>
        {
            if (body.IsAlive()) body.Drag = d;
        }).OwnedBy(this);
    }

    /// <summary>Stops the drag easing where it is and gives the body its first drag and mass.</summary>
    public void ResetToInitState()
    {
        _drownTween.Stop();
        if (_body is not { } body) return;
        body.Drag = _initialDrag;
        body.Mass = _initialMass;
    }

    public void StopDrowning() => _drownTween.Stop();

    protected override void OnStep()
    {
        if (_isInWater && _body is { } body) body.AngularVelocity = _angularVelocity;
    }
}
