using Brinehold.Engine;

namespace Logic;

// Enemy arrows and the tower: wood holds them, stone and metal send them back.
public sealed partial class TowerComponent
{
    const float StoneReflect = -0.5f;
    const float MetalReflect = -0.7f;

    /// <summary>Arrows never damage the tower: they stick in it or bounce off it.</summary>
    static bool IsArrow(Component? damageDealler) =>
        damageDealler is ArrowLogic || damageDealler?.Get<ArrowLogic>() is not null;

    /// <summary>An enemy arrow touched this part: a wooden part holds it, a stone or metal one turns it back with a clank.</summary>
    public void ArrowHit(ArrowLogic arrowLogic, Collider collision)
    {
        switch (towerPartType)
        {
            case TowerPartType.Wood:
                arrowLogic.SetKinematicArrow(collision, false);
                break;
            case TowerPartType.Stone:
                SoundMgr.instance?.HelmetHit();
                arrowLogic.Reflect(Transform.Position, StoneReflect);
                break;
            case TowerPartType.Metal:
                SoundMgr.instance?.HelmetHit();
                arrowLogic.Reflect(Transform.Position, MetalReflect);
                break;
        }
    }

    /// <summary>Every arrow stuck in the part goes back to its owner.</summary>
    public void RemoveArrows() => ReleaseStuckArrows();

    void ReleaseStuckArrows()
    {
        foreach (var arrow in GetAllInChildren<ArrowControllerD>(includeInactive: true)) arrow.Releace();
    }
}
