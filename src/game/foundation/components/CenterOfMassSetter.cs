using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Moves a body's centre of mass to a marked point, when its object wakes (as set) or on request.</summary>
public sealed class CenterOfMassSetter : Component
{
    public Transform? _newSenterOfMass;
    /// <summary>By default the body on the same object.</summary>
    public Body? _body;
    public bool _setOnAwake;

    protected override void OnWake()
    {
        _body ??= Get<Body>();
        if (_setOnAwake) SetCachedCenterOfMass();
    }

    public void SetCachedCenterOfMass() => SetNewCenterOfMass(_newSenterOfMass);

    /// <summary>The centre of mass becomes the point's world position, in the body's own frame.</summary>
    public void SetNewCenterOfMass(Transform? point)
    {
        if (point is null || !_body.IsAlive()) return;
        var offset = point.Position2 - _body.Position;
        var turn = -_body.Rotation * MathF.PI / 180f;
        _body.CenterOfMass = Vector2.Transform(offset, Matrix3x2.CreateRotation(turn));
    }
}
