namespace Brinehold.Engine;

/// <summary>Where a ray or line met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Body? Body => Collider.AttachedBody;

    public SceneObject Object => Collider.Object;
}
