using Brinehold.Engine;

namespace Logic;

/// <summary>The ordinary ship cannon, whose barrel falls into the water when the cannon is destroyed.</summary>
public sealed class BigCannonLogic : CannonMain
{
    protected override void OnBegin()
    {
        base.OnBegin();
        Init(false);
    }

    /// <summary>The first time: the barrel turns heavy by its size, and the cannon stops firing.</summary>
    public override void OnWaterHit()
    {
        if (onWaterHit) return;
        OnWaterHit(barrelRb, barrel?.Object.Get<Collider>());
        StopShooting();
    }
}
