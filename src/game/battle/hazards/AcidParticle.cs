using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An acid drop: it poisons the stickmen it touches and vanishes on the ground, the walls and the water.
/// A drop that strikes a wall goes itself and leaves the wall standing.
/// </summary>
public sealed class AcidParticle : Component
{
    /// <summary>The acid effect put on a poisoned stickman.</summary>
    public Template? playerHit;

    protected override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.GROUND) || o.HasTag(Utilities.TAGS.WALL) || o.HasTag(Utilities.TAGS.WATER) || o.HasTag(Utilities.TAGS.WATER_TRIGGER))
        {
            Object.SetOn(false);
            return;
        }
        if ((o.HasTag(Utilities.TAGS.PLAYER) || o.HasTag(Utilities.TAGS.ENEMY)) && o.Get<CharacterPart>()?.Character is { } stickman)
            stickman.PoisonStickman(playerHit?.SpecimenObject);
    }

    // A drop that strikes a solid wall goes, and the wall stands.
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherObject.HasTag(Utilities.TAGS.WALL)) Object.SetOn(false);
    }
}
