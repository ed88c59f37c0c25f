using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Pulses its object for as long as it is enabled: a second after enabling it swells to
/// <see cref="toScale"/> and back, each way in <see cref="repeatSpeed"/> seconds of real time, and
/// moves to <see cref="toPosition"/> and back alongside in game time, so a paused game keeps the
/// swelling and stops the moving.
/// </summary>
public sealed class Scaler : Component
{
    /// <summary>Seconds of each half cycle.</summary>
    public float repeatSpeed = 1f;
    public Vector3 toPosition;
    public Vector3 toScale;
    public bool canMove;
    public bool canScale;
    public Ease scaleEaseType;
    public Ease moveEaseType;
    public Vector3 cachedScale;
    public Vector3 cachedPosition;

    Tween _startTween;

    protected override void OnEnable()
    {
        cachedScale = Transform.LocalScale;
        cachedPosition = Transform.LocalPosition;
        _startTween = Tween.Call(1f, ScaleUp).Unscaled().OwnedBy(this);
    }

    protected override void OnDisable()
    {
        Transform.StopTweens();
        _startTween.Stop();
        Transform.LocalScale = cachedScale;
    }

    public void ScaleUp()
    {
        if (!canScale) return;
        Transform.ScaleTo(toScale, repeatSpeed).Eased(scaleEaseType).Unscaled().OnBegin(MoverIn).OnDone(ScaleDown);
    }

    public void ScaleDown()
    {
        if (!canScale) return;
        Transform.ScaleTo(cachedScale, repeatSpeed).Eased(scaleEaseType).Unscaled().OnBegin(MoveBack).OnDone(() =>
        {
            ScaleUp();
            Transform.LocalPosition = cachedPosition;
        });
    }

    public void MoverIn()
    {
        if (canMove) Transform.MoveLocalTo(toPosition, repeatSpeed).Eased(moveEaseType);
    }

    public void MoveBack()
    {
        if (canMove) Transform.MoveLocalTo(cachedPosition, repeatSpeed).Eased(moveEaseType);
    }

    /// <summary>Ends the loop where it is and switches the component off.</summary>
    public void StopScale()
    {
        toPosition = Transform.LocalPosition;
        toScale = Transform.LocalScale;
        canMove = canScale = false;
        Transform.StopTweens();
        Enabled = false;
    }
}
