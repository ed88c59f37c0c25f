/*
 * Passes a collider's entry into the water on to the game components its object carries.
 * OnTriggerBegin calls Dispatch after its own checks; tags pick who is told, and one object can
 * match several steps. OnTriggerEnd later clears the scrap and floating states set here.
 */
using Brinehold.Engine;
using View;

namespace Logic;

public sealed partial class VornelWaterExtentions
{
    // Each step looks at the entering collider on its own: one object may answer several.
    void Dispatch(Collider other)
    {
        var o = other.Object;
        IgnoreShipAgainstWater(o);
        MakeSplash(other);
        // An enemy still aboard fails the whole condition, so its object goes on to the player
        // test.
        if (o.HasTag(Utilities.TAGS.ENEMY) && o.GetInParent<CharacterLogic>() is { } enemy && HasLeftItsShip(enemy)) enemy.OnWaterHit();
        else if (o.HasTag(Utilities.TAGS.PLAYER) && o.GetInParent<CharacterLogic>() is { } crew) crew.OnWaterHit();
        // The cannon may sit on the touched object or above it; its own component wins.
        if (o.HasTag(Utilities.TAGS.CANNON) || o.HasTag(Utilities.TAGS.BOSS_CANNON)) (o.Get<CannonMain>() ?? o.GetInParent<CannonMain>())?.OnWaterHit();
        if (o.HasTag(Utilities.TAGS.CATAPULT_PARTICLE)) o.Get<DestroyedCatapultParticle>()?.OnWaterHit();
        else if (o.HasTag(Utilities.TAGS.CATAPULT)) o.Get<CatapultComponent>()?.OnWaterHit();
        if (o.HasTag(Utilities.TAGS.TOWER_PART)) o.Get<TowerComponent>()?.OnWaterHit();
        if (o.HasTag(Utilities.TAGS.SCRAP_PART)) o.Get<ShipScrap>()?.ToggleWaterHit(true);
        // Needs no tag. OnTriggerEnd clears it only once this collider no longer touches the main
        // water collider.
        if (o.Get<IFloatable>() is { } floatable) floatable.IsInWater = true;
        if (o.HasTag(Utilities.TAGS.PROJECTILE)) o.Get<ProjectileShootPart>()?.OnWaterHit();
        if (o.HasTag(Utilities.TAGS.E_ARROW)) o.Get<ArrowLogic>()?.OnWaterHit();
        // Looked up apart from ProjectileShootPart, and on parents too, so a projectile with both
        // components gets both calls.
        if (o.HasTag(Utilities.TAGS.PROJECTILE)) (o.Get<Projectile>() ?? o.GetInParent<Projectile>())?.DisableParticles(other);
        if (o.HasTag(Utilities.TAGS.PROJECTILE_PARTICLE))
        {
            o.Get<PartParticle>()?.OnWaterHit();
            if (o.Get<FireDebris>() is { } debris)
            {
                debris.onWaterHit = true;
                debris.DisableFireParticle();
            }
            o.Get<FireParticle>()?.DisableFire();
        }
    }

    // A ship that sails low in the water keeps its outline from meeting the water's own colliders.
    void IgnoreShipAgainstWater(SceneObject o)
    {
        // Needs the ship's flag, its hull collider and a water; lacking one, collisions stay as
        // they were.
        if (!o.HasTag(Utilities.TAGS.WATER_SHIP) || o.Get<ShipMain>() is not { ignoreCollisionWithWater: true, waterCollider: { } hull } || Water is not { } w) return;
        if (w.mainWaterCollider is { } main) hull.IgnoreCollision(main);
        if (w.leftCollider is { } left) hull.IgnoreCollision(left);
        if (w.rightCollider is { } right) hull.IgnoreCollision(right);
    }

    // An enemy still aboard is left alone: its ship carries it.
    static bool HasLeftItsShip(CharacterLogic enemy) => enemy.isKilled || enemy.stickmanAnimationController is { hasLeftShip: true };
}
