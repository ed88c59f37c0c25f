using Brinehold.Engine;

namespace Logic;

/// <summary>Makes its object's collider stop colliding with the limbs of enemy stickmen that bump into it.</summary>
public sealed class IgnoreCollisionWith : Component
{
    public bool withCharacterPart;
    Collider? _collider2D;

    protected override void OnWake() => _collider2D = Get<Collider>();

    protected override void OnContactBegin(Contact contact)
    {
        if (!withCharacterPart || _collider2D is not { } own || !contact.OtherObject.HasTag(Utilities.TAGS.ENEMY)) return;
        if (contact.OtherObject.Get<CharacterPart>() is { _collider2D: { } limb }) own.IgnoreCollision(limb);
    }
}
