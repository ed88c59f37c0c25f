using Brinehold.Engine;

namespace Logic;

// The water mine: a bomb that the tower's upgrade floats in front of the shore instead of launching.
public abstract partial class Projectile
{
    /// <summary>
    /// Readies the projectile to float as a water mine: it passes the mines already afloat, stands
    /// upright, still and kinematic on the player's shot layer, dry and off the ground, with no ship
    /// sunk yet. The mine makes its body dynamic again afterwards.
    /// </summary>
    public void InitWaterMine()
    {
        if (_mainCollider is { } main && UpgradesControl.instance.IsAlive())
            foreach (var mine in UpgradesControl.instance.waterMinesInGame)
                if (mine.IsAlive() && mine._bomb?.MainCollider is { } other && other != main) main.IgnoreCollision(other);
        Enabled = true;
        SetSortingLayer(0);
        Transform.Angle = 0f;
        isDestroyed = false;
        Object.SetOn(true);
        IsInWater = false;
        IsOnGround = false;
        if (Body is { } body) body.Type = BodyType.Kinematic;
        Object.Layer = PlayerLayer;
        killedShips = [];
        rotateAllowed = false;
    }
}
