using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A periscope rising out of the sea ahead of its submarine: it pops up, stays a moment, sinks back
/// to where it was made, then removes itself and calls whoever waits for it to hide.
/// </summary>
public sealed class Periscope : Component
{
    public float _stayDuration = 2f;
    public float _popUpDuration = 1.2f;
    public float _popDownDuration = 0.45f;
    public Vector3 toPosition;
    public Vector3 cachedPosition;
    public Action? onHideComplete;
    Routine? _mover;
    Tween _move;

    protected override void OnWake() => cachedPosition = Transform.Position;

    public void StartMoving(Vector3 position)
    {
        toPosition = position;
        MoveUp();
    }

    public void SetPosition(Vector3 position) => toPosition = position;

    void MoveUp()
    {
        _move.Stop();
        _move = Transform.MoveTo(toPosition, _popUpDuration).Eased(Ease.OutSine).OwnedBy(this)
            .OnDone(() => _mover = Utilities.InvokeDelayed(this, MoveDown, _stayDuration));
    }

    void MoveDown()
    {
        _mover = null;
        _move = Transform.MoveTo(cachedPosition, _popDownDuration).Eased(Ease.OutSine).OwnedBy(this)
            .OnDone(() =>
            {
                Object.Destroy();
                onHideComplete?.Invoke();
            });
    }

    protected override void OnRemove()
    {
        StopRoutine(_mover);
        _move.Stop();
    }
}
