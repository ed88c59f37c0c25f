using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The oar a rower throws when it dies. The water tells it when it enters or leaves: entering, it
/// becomes heavy and draggy and its drag then eases down to <see cref="_drowinngDrag"/> over
/// <see cref="_hitDragDuration"/> seconds, so it sinks slowly; leaving, it gets its own drag and mass
/// back. The water never floats it.
/// </summary>
public sealed class Paddle : Component, IFloatable
{
    public float _hitWaterDrag = 15f;
    public float _drowinngDrag = 1f;
    public float _hitDragDuration = 1f;
    public float _waterMass = 22f;

    Collider? _collider;
    Body? _body;
    float _initialDrag;
    float _initialMass;
    Tween _drownTween;
    bool _isInWater;
    Action<float>? setDrag;

    public Collider? Collider => _collider;

    public Body? Body => _body;

    public bool CanFloat { get; set; }

    /// <summary>Set by the water; a repeat of the same value, or any value while <see cref="IgnoreWater"/>, is ignored.</summary>
    public bool IsInWater
    {
        get => _isInWater;
        set
        {
            if (_isInWater == value || IgnoreWater) return;
            _isInWater = value;
            if (!_body.IsAlive()) return;
            if (value) Drown(_body);
            else Surface(_body);
        }
    }

    public bool IgnoreWater { get; set; }

    protected override void OnWake()
    {
        _collider = Get<Collider>();
        _body = Get<Body>();
        if (!_body.IsAlive()) return;
        _initialDrag = _body.Drag;
        _initialMass = _body.Mass;
    }

    /// <summary>Stops the easing of the drag; drag and mass stay as they are.</summary>
    public void StopDrowning() => _drownTween.Stop();

    void Drown(Body body)
    {
        body.Drag = _hitWaterDrag;
        body.Mass = _waterMass;
        _drownTween.Stop();
        setDrag ??= drag => { if (_body.IsAlive()) _body.Drag = drag; };
        _drownTween = Tween.Value(body.Drag, _drowinngDrag, _hitDragDuration, setDrag).OwnedBy(body);
    }

    void Surface(Body body)
    {
        _drownTween.Stop();
        body.Drag = _initialDrag;
        body.Mass = _initialMass;
    }
}
