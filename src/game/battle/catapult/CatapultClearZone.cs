using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A trigger around a catapult: enemy projectiles and debris that come to rest in it are marked to be
/// cleared away after a short while, so nothing piles up on the deck.
/// </summary>
public sealed class CatapultClearZone : Component
{
    public CatapultLogic? _protectedCatapult;
    public GameSides _protectedSide = GameSides.Player1;

    protected override void OnBegin()
    {
        if (_protectedCatapult is { menuCatapult: false } catapult && NewDataController.instance?.GetGameMode() == GameMode.Single)
            _protectedSide = catapult.playerSide;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (_protectedCatapult is null or { menuCatapult: true }) return;
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.PROJECTILE))
        {
            if (o.Get<Projectile>() is { } projectile && projectile.launchFrom != _protectedSide && o.Get<GroundedDetail>() is null)
                o.Add<GroundedDetail>().Init(1, true);
        }
        else if (o.HasTag(Utilities.TAGS.CATAPULT_PARTICLE) || o.HasTag(Utilities.TAGS.PROJECTILE_PARTICLE))
        {
            o.Add<GroundedDetail>().Init(2, true);
        }
    }
}
