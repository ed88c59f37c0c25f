/*
 * Rescales at waking if the parent ship is ready, otherwise on its Initialized event.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>Scales a hovering pod's speeds to its ship's move speed, keeping the pod's up-to-down ratio.</summary>
public sealed class PodLevitatorAsShipMover : Component
{
    PodLevitator? _pod;
    ShipMain? _ship;

    protected override void OnWake()
    {
        _pod = Get<PodLevitator>();
        _ship = GetInParent<ShipMain>(true);
        if (_ship is null) return;
        if (_ship.IsInitialized) Initialize(_ship);
        else _ship.Initialized += Initialize;
    }

    public void Initialize(ShipMain ship)
    {
        ship.Initialized -= Initialize;
        // A zero down speed has no ratio, so both speeds stay as they are. At 25 up and 10 down
        // the ratio is 2.5, and a ship speed of 20 gives 20 and 8.
        if (_pod is not { } pod || pod.DownSpeed == 0f) return;
        var ratio = pod.UpSpeed / pod.DownSpeed;
        pod.UpSpeed = ship.shipProperties.shipMoveSpeed.GetSpeed();
        pod.DownSpeed = pod.UpSpeed / ratio;
    }

    protected override void OnRemove()
    {
        if (_ship is not null) _ship.Initialized -= Initialize;
    }
}
