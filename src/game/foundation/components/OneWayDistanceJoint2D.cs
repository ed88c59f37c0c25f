using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Hangs a body on another body: while the body is farther than <see cref="Distance"/> from the
/// anchor, each physics step moves it a share of the gap towards the anchor; within that length it
/// moves freely. It only ever pulls, and never moves the connected body. It switches itself off when
/// the connected body stops being dynamic, when the body leaves the connected collider sideways, or
/// when a break of kind <see cref="BreakType.Disable"/> happens; only <see cref="Enabled"/> switches
/// it back on.
/// </summary>
public sealed class OneWayDistanceJoint2D : Component
{
    public enum BreakType
    {
        Destroy = 0,
        Disable = 1,
        Ignore = 2,
    }

    public Body? _body;
    public Body? _connectedBody;
    /// <summary>In the connected body's own frame.</summary>
    public Vector2 _connectedAnchor;
    public float _distance;
    public bool _disableOutOfBoundsX = true;
    public bool _disableIfKinematicConnected = true;
    public bool _enabled = true;
    /// <summary>Share of the gap closed per physics step, 0.001 to 1: how fast the joint moves the body to its length.</summary>
    public float _moveFactor = 0.1f;
    public float _maxBreakDistance = 2f;
    public BreakType _breakType = BreakType.Disable;

    Transform? _bodyTransform;
    Transform? _connectedTransform;
    float _sqrDistance;
    Collider? _connectedCollider;

    /// <summary>Setting a body also takes its object's collider and transform.</summary>
    public Body? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            if (value.IsAlive()) RecacheCollider();
        }
    }

    public Vector2 ConnectedAnchor { get => _connectedAnchor; set => _connectedAnchor = value; }

    public float Distance
    {
        get => _distance;
        set
        {
            _distance = value;
            RecaheDistance();
        }
    }

    /// <summary>The joint's own switch, apart from whether the component is enabled.</summary>
    public new bool Enabled { get => _enabled; set => _enabled = value; }

    /// <summary>Takes the connected body's collider and transform again.</summary>
    public void RecacheCollider()
    {
        _connectedCollider = _connectedBody.IsAlive() ? _connectedBody.Object.Get<Collider>() : null;
        _connectedTransform = _connectedBody.IsAlive() ? _connectedBody.Transform : null;
    }

    public void RecaheDistance() => _sqrDistance = _distance * _distance;

    /// <summary>Moves the body, in the next physics step, the joint's share of the way to <paramref name="target"/>.</summary>
    public void MoveBodyToPosition(Vector3 target)
    {
        if (!_body.IsAlive()) return;
        var position = _body.Position;
        var towards = new Vector2(target.X, target.Y) - position;
        _body.SlideTo(position + towards * Math.Clamp(_moveFactor, 0f, 1f));
    }

    protected override void OnBegin()
    {
        _body ??= Get<Body>();
        if (!_body.IsAlive()) throw new InvalidOperationException("_body");
        _bodyTransform = _body.Transform;
        RecaheDistance();
        RecacheCollider();
    }

    protected override void OnStep()
    {
        if (!_connectedBody.IsAlive() || !_body.IsAlive() || _bodyTransform is null) return;
        if (_disableIfKinematicConnected && !_connectedBody.IsDynamic) _enabled = false;
        // A joint already off is not measured against the collider's outline: that is worked out afresh each time.
        if (_enabled && _disableOutOfBoundsX && _connectedCollider.IsAlive() && OutsideHorizontally()) _enabled = false;
        if (!_enabled) return;

        var anchor = AnchorInWorld(_connectedBody, _connectedTransform ?? _connectedBody.Transform);
        var sqr = Vector3.DistanceSquared(new Vector3(_body.Position, _bodyTransform.Position.Z), anchor);
        if (sqr > _maxBreakDistance * _maxBreakDistance) Break();
        else if (sqr > _sqrDistance) MoveBodyToPosition(anchor);
    }

    // Poses are read from the bodies, which the physics step has moved already; their transforms
    // follow only after the step.
    Vector3 AnchorInWorld(Body connected, Transform frame)
    {
        var scale = frame.WorldScale;
        var local = _connectedAnchor * new Vector2(scale.X, scale.Y);
        var turn = connected.Rotation * MathF.PI / 180f;
        var world = connected.Position + Vector2.Transform(local, Matrix3x2.CreateRotation(turn));
        return new Vector3(world, 0f);
    }

    bool OutsideHorizontally()
    {
        var bounds = _connectedCollider!.Bounds;
        var x = _body!.Position.X;
        return x < bounds.Min.X || x > bounds.Max.X;
    }

    void Break()
    {
        switch (_breakType)
        {
            case BreakType.Destroy: Destroy(); break;
            case BreakType.Disable: _enabled = false; break;
            case BreakType.Ignore: break;
            default: Log.Error("not implemented switch case"); break;
        }
    }
}
