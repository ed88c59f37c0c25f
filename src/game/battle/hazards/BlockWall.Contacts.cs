using Brinehold.Engine;

namespace Logic;

// What a wall does to what touches it.
public sealed partial class BlockWall
{
    /// <summary>Seconds a shot or arrow that lost its colliders past the view still falls before it is put away.</summary>
    public const float ReturnAfterStripping = 1f;

    /// <summary>The hit that breaks a catapult part flying out of the field.</summary>
    public const float CatapultPartBreakingHit = 100000f;

    protected override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        if (wallPosition == WallPosition.BlockWall) return;
        if (wallPosition == WallPosition.ColliderDisabler)
        {
            StripLeavingView(o);
            return;
        }
        if (o.HasTag(Utilities.TAGS.E_ARROW)) ReleaseArrow(o);
        else if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.GetInParent<Projectile>() is { } projectile) projectile.ReturnToPoolDeleayed();
        else if (IsScrap(o)) o.Destroy();
    }

    // Past the view's right edge: shots and arrows fall through everything until they are put away, a
    // shot going out as the water puts it out, burning debris ends at once, and a boss ram that comes
    // this far pushes with its effector.
    void StripLeavingView(SceneObject o)
    {
        if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.GetInParent<Projectile>() is { } shot && shot.projectileType != ProjectileType.KamikadzeBomb)
        {
            Utilities.ToggleColliders(shot.Object, false);
            shot.PutOut();
            shot.returnDelayed = true;
        }
        else if (o.HasTag(Utilities.TAGS.PROJECTILE_PARTICLE) && o.Get<FireDebris>() is { } debris) debris.DestroyCurrentDebris();
        else if (o.HasTag(Utilities.TAGS.E_ARROW))
        {
            var arrow = o.GetInParent<ArrowControllerD>()?.Object ?? o;
            Utilities.ToggleColliders(arrow, false);
            Utilities.InvokeDelayed(this, () => { if (arrow.IsAlive()) ReleaseArrow(arrow); }, ReturnAfterStripping);
        }
        else if (o.HasTag(Utilities.TAGS.BOSS_HIT_COLLIDER) && o.GetInParent<BossHitShip>() is { } ram) ram.EnablePointEffactor();
    }

    static void ReleaseArrow(SceneObject o)
    {
        if (o.GetInParent<ArrowControllerD>() is { } controller) controller.Releace();
        else o.GetInParent<ArrowLogic>()?.ReleaceArrow();
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other.Object.HasTag(Utilities.TAGS.ENEMY) && other.Object.Get<CharacterPart>() is { isHead: true, Character: { } stickman }) stickman.SetIsVisible();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (wallPosition == WallPosition.ColliderDisabler) return;
        var o = contact.OtherObject;
        if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.GetInParent<Projectile>() is { } shot)
        {
            shot.ReturnToPool();
            return;
        }
        if (o.HasTag(Utilities.TAGS.ENEMY) && o.Get<CharacterPart>() is { } part)
        {
            if (part.Character is { } stickman) stickman.OutOfBounds();
            else o.Destroy();
            return;
        }
        if (o.HasTag(Utilities.TAGS.CATAPULT) && o.GetInParent<CatapultComponent>() is { } catapultPart) catapultPart.ComponentHit(CatapultPartBreakingHit);
        else if (o.HasTag(Utilities.TAGS.ENEMY) && wallPosition is WallPosition.Bottom or WallPosition.Top) o.Destroy();
        else if (IsScrap(o)) o.Destroy();
    }

    static bool IsScrap(SceneObject o) => o.HasTag(Utilities.TAGS.SCRAP_PART) || o.HasTag(Utilities.TAGS.SCRAP_PART_AIR);
}
