namespace Brinehold.Engine;

/// <summary>
/// How a surface grips and bounces, authored once and shared by every collider made of it (wood,
/// stone, metal). Applying copies the values: changing the material later changes no collider.
/// </summary>
public sealed record SurfaceMaterial(string Name, float Friction, float Bounciness)
{
    public void ApplyTo(Collider collider)
    {
        collider.Friction = Friction;
        collider.Bounciness = Bounciness;
    }
}
