using Brinehold.Engine;

namespace Logic;

// The revive, and clearing the field before it.
public sealed partial class GlobalLogic
{
    /// <summary>
    /// The revive: the old crew, catapult and tower go, the upgrades and the tower are built again with
    /// a new catapult, the shield is rebuilt, the warriors in the tower are removed, and play goes on.
    /// </summary>
    public void ContinueGameAfterDeath()
    {
        if (playerCatapult.IsAlive())
        {
            foreach (var stickman in playerCatapult._stickmans)
                if (stickman.IsAlive()) stickman.Object.Destroy();
        }
        willEndGame = false;
        if (playerCatapult.IsAlive())
        {
            playerCatapult._tower?.Destroy();
            playerCatapult.Object.Destroy();
        }
        playerCatapult = null;
        if (UpgradesControl.instance.IsAlive())
        {
            UpgradesControl.instance.RemoveUpgrades();
            UpgradesControl.instance.SpawnUpgrades();
        }
        if (IngameShop.instance.IsAlive()) IngameShop.instance.ReInitShield();
        foreach (var warrior in warriorsInTower)
            if (warrior.IsAlive()) (warrior.Transform.Parent?.Object ?? warrior.Object).Destroy();
        warriorsInTower.Clear();
        isGameEnded = false;
        EventManager.ZEMEvents.FirePlayerRevivedEvent();
        EventManager.ZEMEvents.FireOnPlayerRespawnEvent();
    }

    /// <summary>
    /// Before a revive: enemy arrows are put away, enemy shots are dropped and the enemy stickmen in the open die. While the tutorial
    /// teaches the resin, warriors on land are spared: only swimming ones die.
    /// </summary>
    public void ClearEnemyProjectiles()
    {
        var scene = Runtime.Require.Scenes.Active;
        foreach (var arrow in scene.FindAll<ArrowControllerD>())
            if (arrow.arrowLogic is not { isSkillArrow: true }) arrow.Releace();
        foreach (var shot in scene.FindAll<Projectile>())
            if (shot.launchFrom == GameSides.AI && shot.isEnemyProjectile) shot.Drop(true);
        var resinLesson = TutorialManager.Instance.IsAlive() && TutorialManager.Instance.currentStep == TutorialManager.TutorialSteps.UseResin;
        foreach (var stickman in StickmanAnimationController.UnparantedStickmans.ToArray())
        {
            if (!stickman.IsAlive() || stickman.characterLogic is not { } character) continue;
            if (resinLesson && stickman.stickmanType == StickmanAnimationController.StickmanType.Warrior
                && stickman.Get<StickmanSwimController>() is not { IsSwimming: true }) continue;
            character.StickmanDeath(this);
            character.CollideWithOwnerShip = false;
        }
    }

    /// <summary>Raises the hub's revived and respawned events; for designer-bound controls.</summary>
    public void PlayerRessurectedEvent()
    {
        EventManager.ZEMEvents.FirePlayerRevivedEvent();
        EventManager.ZEMEvents.FireOnPlayerRespawnEvent();
    }

    /// <summary>Wrecks every ship under the sailing ships' parent, in child order; bosses only when <paramref name="killAll"/>. For designer-bound controls.</summary>
    public void DestroyAllShips(bool killAll) => WreckShips(ship => killAll || !ship.isBoss);

    /// <summary>Wrecks the boss ships only. For designer-bound controls.</summary>
    public void KillBossOnly() => WreckShips(ship => ship.isBoss);

    void WreckShips(Func<ShipMain, bool> which)
    {
        if (referencesHolder?.shipSpawner?.shipParent is not { } parent) return;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Object.Get<ShipMain>() is { } ship && which(ship)) ship.MakeShipOnScrap(0.1f);
    }
}
