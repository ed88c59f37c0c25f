using Brinehold.Engine;

namespace Logic;

public sealed partial class TowerLogic
{
    /// <summary>Pours the resin from the tower's resin box; nothing once the tower has fallen.</summary>
    public void EnableResin(Template resinPrefab)
    {
        if (isTowerDestroyed || resinPosition is null) return;
        var copy = resinPrefab.SpawnComponent();
        copy.Transform.SetPose(resinPosition.Position, resinPosition.Angle);
        currentResinParticle = copy.Object;
        if (copy.Object.Get<TowerResin>() is { } resin)
        {
            resin.SetStreamPositions(leftStreamPosition?.Position ?? resinPosition.Position, rightStreamPosition?.Position ?? resinPosition.Position);
            resin.GetCollider(resinCollider);
        }
    }

    public void DestroyCurrentResinObject()
    {
        if (currentResinParticle.IsAlive()) currentResinParticle.Destroy();
    }

    /// <summary>A warrior who came through the broken door stands on the tower: on the crew's layer, on everyone's side.</summary>
    public void SetWorriorStickmanOnTower(CharacterLogic stickman)
    {
        warriorStickman = stickman;
        stickman.ChangeLayerToPlayerLayer();
        stickman.playerSide = GameSides.HitAll;
        stickman.SetNoCollisionWithMe();
        GlobalLogic.instance?.AddWarriorStickmanInTower(stickman);
    }

    /// <summary>
    /// After <paramref name="delay"/> s the hidden warrior comes out on top of the tower, facing the
    /// second crewman when the first is dead; not once the catapult or the tower has fallen, a lone
    /// crewman is dead, or no warrior waits.
    /// </summary>
    public void ClimbOnTower(float delay, EnemyMeleeAttack? melee) => Utilities.InvokeDelayed(this, () =>
    {
        if (catapultLogic is not { IsCatapultDestroyed: false } catapult || !catapult.IsAlive() || isTowerDestroyed) return;
        var crew = catapult._stickmans;
        if (crew.Length == 1 && crew[0] is { isKilled: true }) return;
        if (warriorStickman is not { } warrior || !warrior.IsAlive()) return;
        if (melee.IsAlive()) melee.ClimbOnTower();
        warrior.Object.SetOn(true);
        if (crew.Length > 0 && crew[0] is { isKilled: true }) warrior.stickmanAnimationController?.FlipStickman();
    }, delay);
}
