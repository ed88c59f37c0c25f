using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Follows the mouse's left button from its press to its release.</summary>
public sealed class UserMouseInput : IUserInput
{
    readonly IInputPositionProvider _posProvider;
    Vector2 _startSwipePosition;
    Vector2 _pointerPosition;
    InputState _inputState = InputState.UNSET;
    float _swipeDistance;
    readonly bool _canBeBlockedByUI;
    readonly float _clicktreshold;
    readonly InputState _allovedBeginState;

    /// <param name="canBeBlockedByUI">Give up, outside a drag, while a text field has the interface's focus.</param>
    /// <param name="allovedBeginState">The states in which a press may begin.</param>
    /// <param name="posProvider">The space positions are measured in; world units through the main camera when null.</param>
    /// <param name="clicktreshold">A release whose normalised distance is below this is a click.</param>
    public UserMouseInput(bool canBeBlockedByUI, InputState allovedBeginState, IInputPositionProvider? posProvider, float clicktreshold)
    {
        _canBeBlockedByUI = canBeBlockedByUI;
        _allovedBeginState = allovedBeginState;
        _posProvider = posProvider ?? new WorldInputPositionProvider();
        _clicktreshold = clicktreshold;
    }

    public InputState State => _inputState;

    public float SwipeDistance => _swipeDistance;

    public Vector2 SwipeDelta => _pointerPosition - _startSwipePosition;

    public Vector2 ClickPosition => _startSwipePosition;

    public Vector2 PointerPosition => _pointerPosition;

    /// <summary>
    /// Outside a drag, gives up while the interface delivers no pointer events
    /// (<see cref="Ui.InputEnabled"/> off), or, when blockable, while a text field has the focus, the
    /// one element the interface keeps selected. A drag in progress goes on.
    /// </summary>
    public bool Proceed()
    {
        var outsideDrag = (_inputState & (InputState.UNSET | InputState.PRESSED | InputState.RELEACED)) != 0;
        if (outsideDrag && (!Ui.InputEnabled || (_canBeBlockedByUI && Ui.Focused.IsAlive())))
        {
            _inputState = InputState.UNSET;
            return false;
        }
        (_inputState, _swipeDistance, _startSwipePosition) = ProcessMouseInput(_inputState, _startSwipePosition);
        return true;
    }

    public void Reset()
    {
        _inputState = InputState.UNSET;
        _startSwipePosition = Vector2.Zero;
        _pointerPosition = Vector2.Zero;
        _swipeDistance = 0f;
    }

    (InputState State, float Distance, Vector2 Start) ProcessMouseInput(InputState state, Vector2 start)
    {
        var pos = _posProvider.GetPosition(Input.MousePosition);
        _pointerPosition = pos;
        if (Input.MouseDown(MouseButton.Left) && (state & ~_allovedBeginState) == 0) return (InputState.PRESSED, 0f, pos);
        if (Input.MouseUp(MouseButton.Left))
        {
            var distance = Swipe.Normalized(_posProvider, start, pos);
            return (distance < _clicktreshold ? InputState.RELEACED | InputState.CLICK : InputState.RELEACED, distance, start);
        }
        if (Input.MouseHeld(MouseButton.Left) && (state & (InputState.PRESSED | InputState.SWIPE)) != 0)
            return (InputState.SWIPE, Swipe.Normalized(_posProvider, start, pos), start);
        return (InputState.UNSET, 0f, start);
    }
}
