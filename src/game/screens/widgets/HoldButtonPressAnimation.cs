/*
 * Records the local scale on waking, multiplies it on press and writes it back on release,
 * enabling or disabling.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Grows a control by <see cref="_pressedScaleMultiplier"/> while a finger holds it down.</summary>
public sealed class HoldButtonPressAnimation : Component, IUiPointerDown, IUiPointerUp
{
    public float _pressedScaleMultiplier = 2f;

    Vector3 _startScale;
    Transform? _transform;

    protected override void OnWake()
    {
        _transform = Transform;
        _startScale = Transform.LocalScale;
    }

    protected override void OnEnable() => Release();

    protected override void OnDisable() => Release();

    /// <summary>
    /// Starting from the recorded scale keeps repeated presses from compounding: with scale 1 and
    /// multiplier 2, a second press still gives 2.
    /// </summary>
    public void OnPointerDown(UiPointer pointer) => (_transform ?? Transform).LocalScale = _startScale * _pressedScaleMultiplier;

    public void OnPointerUp(UiPointer pointer) => Release();

    void Release() => (_transform ?? Transform).LocalScale = _startScale;
}
