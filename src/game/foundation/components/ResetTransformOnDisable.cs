using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Puts its object back at the world turn it had when it woke, whenever it is disabled.</summary>
public sealed class ResetTransformOnDisable : Component
{
    /// <summary>World turns in degrees about x, y and z.</summary>
    public Vector3 cachedRotation;

    protected override void OnWake() => cachedRotation = EulerAngles.World(Transform);

    protected override void OnDisable() => EulerAngles.SetWorld(Transform, cachedRotation);
}
