using Brinehold.Engine;

namespace Logic;

public sealed partial class TowerComponent
{
    /// <summary>An enemy arrow touched the part: it sticks in wood and glances off stone and metal.</summary>
    public void ArrowHit(ArrowLogic arrowLogic, Collider collision)
    {
        switch (towerPartType)
        {
            case TowerPartType.Wood:
                arrowLogic.SetKinematicArrow(collision, false);
                break;
            case TowerPartType.Stone:
                SoundMgr.instance?.HelmetHit();
                arrowLogic.Reflect(Transform.Position2, -0.5f);
                break;
            case TowerPartType.Metal:
                SoundMgr.instance?.HelmetHit();
                arrowLogic.Reflect(Transform.Position2, -0.7f);
                break;
        }
    }

    static bool IsArrow(Component? damageDealler) => damageDealler is ArrowLogic || damageDealler?.Get<ArrowLogic>() is not null;

    /// <summary>Every arrow stuck in the part goes back to its owner.</summary>
    public void RemoveArrows()
    {
        foreach (var arrow in GetAllInChildren<ArrowControllerD>(includeInactive: true)) arrow.Releace();
    }
}
