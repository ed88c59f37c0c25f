using Brinehold.Engine;

namespace Logic;

public sealed partial class DrownShip
{
    // Area of the hull and of a part against which the sinking masses below are measured.
    const float HullReferenceArea = 39.63334f;
    const float PartReferenceArea = 11.48f;

    public void LeftBoat(float destroyDelayTime) => SinkFrom(destroyDelayTime, mid: false, right: false);

    public void CenterBoat(float destroyDelayTime) => SinkFrom(destroyDelayTime, mid: true, right: false);

    public void RightBoat(float destroyDelayTime) => SinkFrom(destroyDelayTime, mid: false, right: true);

    /// <summary>Stops the ship, frees its hull and sinks it, once, from the side given.</summary>
    void SinkFrom(float delay, bool mid, bool right)
    {
        if (drown) return;
        if (shipMovementController.IsAlive()) shipMovementController.StopShipMoving();
        if (rb is { } hull)
        {
            hull.Type = BodyType.Dynamic;
            hull.Constraints &= ~BodyConstraints.FreezeRotation;
        }
        rotateTowardsMid = mid;
        rotateToRight = right;
        IsDrown = true;
        ShipDrown(delay);
    }

    /// <summary>Marks the ship sinking and runs the sinking sequence without stopping it or freeing the hull.</summary>
    public void DrownOnly(float destroyDelayTime)
    {
        IsDrown = true;
        ShipDrown(destroyDelayTime);
    }

    /// <summary>The sinking sequence: the ship is scored and its crew dies; it is removed after the delay (0: the ship's own).</summary>
    public void ShipDrown(float destroyTimeDelay)
    {
        OnShipDrowning?.Invoke();
        OnShipStartDrowning.Raise();
        Runtime.Current?.Tweens.StopAllOf(Transform);
        var delay = destroyTimeDelay == 0f ? destroyTime : destroyTimeDelay;
        if (boundsCollider is { } bounds) bounds.Enabled = false;
        Utilities.InvokeDelayed(this, ShipDrowned, delay);
    }

    void SetUpFloating()
    {
        if (rotateTowardsMid)
        {
            // The hull's outline goes: its parts float apart on their own.
            foreach (var own in Object.GetAll<PolygonCollider>()) own.Enabled = false;
            if (Get<Rigidbody2DAngleMonitor>() is { } monitor) monitor.Enabled = false;
            for (var i = 0; i < partsRb.Length; i++)
            {
                if (!partsRb[i].IsAlive() || partsRb[i].Get<Floatable>() is not { } floatable) continue;
                partsRb[i].Type = BodyType.Dynamic;
                var area = floatable.ColliderSquare;
                Sink(floatable, 3f, area / PartReferenceArea * 100f, area / PartReferenceArea * 200f, i < partsRb.Length / 2 ? -17f : 17f);
            }
            return;
        }
        if (rb is { } hull && hull.Get<Floatable>() is { } hullFloat)
        {
            hull.Type = BodyType.Dynamic;
            var area = hullFloat.ColliderSquare;
            Sink(hullFloat, 2f, area / HullReferenceArea * 200f, area / HullReferenceArea * 300f, rotateToRight ? -13f : 13f);
        }
    }

    static void Sink(Floatable floatable, float drowningDrag, float initialMass, float waterMass, float spin)
    {
        floatable.InitialDrag = 0f;
        floatable.HitWaterDrag = 15f;
        floatable.DrowinngDrag = drowningDrag;
        floatable.HitDragDuration = 0.5f;
        floatable.InitialMass = initialMass;
        floatable.WaterMass = waterMass;
        floatable.AngularVelocity = spin;
        floatable.ResetToInitState();
        floatable.IgnoreWater = false;
    }
}
