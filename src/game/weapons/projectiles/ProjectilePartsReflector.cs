using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Sits on a scene object and bounces projectile fragments back, or lets them pass through. No scene of
/// the game has one.
/// </summary>
public sealed class ProjectilePartsReflector : Component
{
    public enum Type
    {
        Reflect = 0,
        Ignore = 1,
    }

    public Type _type;
    /// <summary>Longest speed a bounced fragment keeps.</summary>
    public float _maximumMagnitude = 5f;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherCollider.Get<PartParticle>() is null) return;
        if (_type == Type.Ignore)
        {
            contact.OtherCollider.IgnoreCollision(contact.Collider);
            return;
        }
        if (contact.OtherBody is { } body)
        {
            var v = new Vector2(0f, 2f) - body.Velocity;
            if (v.Length() > _maximumMagnitude) v = Vector2.Normalize(v) * _maximumMagnitude;
            body.Velocity = v;
        }
        contact.OtherCollider.Enabled = false;
    }
}
