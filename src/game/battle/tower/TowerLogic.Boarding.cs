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
}
