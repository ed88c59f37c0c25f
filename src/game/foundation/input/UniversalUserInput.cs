using System.Numerics;

namespace Logic;

/// <summary>
/// A mouse input and a touch input behind one face. The touch input serves: the engine shows the
/// mouse's left button as finger 0 too, so one input covers phones and desktops alike. The mouse
/// input is built alongside but never selected.
/// </summary>
public sealed class UniversalUserInput : IUserInput
{
    readonly UserMouseInput _mouseInput;
    readonly UserTouchInput _touchInput;
    IUserInput _input;

    /// <param name="canBeBlockedByUI">Passed to both inputs; the touch input goes on over the interface only in <see cref="InputState.SWIPE"/> and <see cref="InputState.RELEACED"/>.</param>
    public UniversalUserInput(bool canBeBlockedByUI, bool intependentTouches, InputState allovedBeginState,
        IInputPositionProvider? posProvider, float clicktreshold)
    {
        _mouseInput = new UserMouseInput(canBeBlockedByUI, allovedBeginState, posProvider, clicktreshold);
        _touchInput = new UserTouchInput(canBeBlockedByUI, intependentTouches, allovedBeginState,
            InputState.SWIPE | InputState.RELEACED, posProvider, clicktreshold);
        _input = _touchInput;
    }

    public InputState State => _input.State;

    public float SwipeDistance => _input.SwipeDistance;

    public Vector2 SwipeDelta => _input.SwipeDelta;

    public Vector2 ClickPosition => _input.ClickPosition;

    public Vector2 PointerPosition => _input.PointerPosition;

    public bool Proceed()
    {
        SelectInput();
        return _input.Proceed();
    }

    public void Reset()
    {
        SelectInput();
        _input.Reset();
    }

    void SelectInput() => _input = _touchInput;
}
