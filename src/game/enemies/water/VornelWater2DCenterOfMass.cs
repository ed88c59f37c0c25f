using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Gives the body on its object a centre of mass of its own when the object is made, in the body's local units.</summary>
public sealed class VornelWater2DCenterOfMass : Component
{
    public Vector2 CenterOfMass;

    protected override void OnWake()
    {
        if (Get<Body>() is { } body) body.CenterOfMass = CenterOfMass;
    }
}
