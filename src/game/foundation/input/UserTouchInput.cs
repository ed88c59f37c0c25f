using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Follows one finger from its press to its release. It takes up only a finger the touch manager
/// reports new and, unless it takes independent touches, one no other input has claimed; the finger
/// it takes is claimed until it lets it go.
/// </summary>
public sealed class UserTouchInput : PointerInput
{
    int _touchId = -1;
    readonly bool _intependentTouches;
    readonly InputState _allowedMidState;

    /// <param name="canBeBlockedByUI">Give up while the finger is over an interface element in a state outside <paramref name="allowedMidState"/>.</param>
    /// <param name="intependentTouches">Neither claim fingers nor respect other inputs' claims.</param>
    /// <param name="allovedBeginState">The states in which a new finger may be taken up.</param>
    /// <param name="allowedMidState">The states that go on over an interface element.</param>
    /// <param name="posProvider">The space positions are measured in; world units through the main camera when null.</param>
    /// <param name="clicktreshold">A release whose normalised distance is below this is a click.</param>
    public UserTouchInput(bool canBeBlockedByUI, bool intependentTouches, InputState allovedBeginState,
        InputState allowedMidState, IInputPositionProvider? posProvider, float clicktreshold)
        : base(canBeBlockedByUI, allovedBeginState, posProvider, clicktreshold)
    {
        _intependentTouches = intependentTouches;
        _allowedMidState = allowedMidState;
    }

    /// <summary>
    /// Gives up, letting its finger go, while the interface delivers no pointer events at all
    /// (<see cref="Ui.InputEnabled"/> off), or, when blockable, while the finger is over an element
    /// in a state outside the allowed middle states: a press on a button is the button's alone.
    /// </summary>
    public override bool Proceed()
    {
        (_inputState, _swipeDistance, _startSwipePosition, _touchId) = ProcessTouchInput(_inputState, _startSwipePosition, _touchId);
        var blocked = !Ui.InputEnabled
            || (_canBeBlockedByUI && Ui.IsPointerOverUi(_touchId) && (_inputState & ~_allowedMidState) != 0);
        if (!blocked) return true;
        _touchId = ReleaceTouch(_touchId);
        _inputState = InputState.UNSET;
        return false;
    }

    public override void Reset()
    {
        base.Reset();
        _touchId = ReleaceTouch(_touchId);
    }

    /// <summary>Un-claims the finger (unless this input takes independent touches); returns -1, the id of no finger.</summary>
    public int ReleaceTouch(int id)
    {
        if (!_intependentTouches) TouchManager.Unreserve(id);
        return -1;
    }

    (InputState State, float Distance, Vector2 Start, int TouchId) ProcessTouchInput(InputState state, Vector2 start, int touchId)
    {
        _pointerPosition = start;
        var touches = Input.Touches;
        var index = touches.IsEmpty ? -1 : touchId >= 0 ? Find(touches, touchId) : TakeNew(touches, state, ref touchId);
        if (index < 0) return (InputState.UNSET, 0f, start, ReleaceTouch(touchId));

        var touch = touches[index];
        var pos = _posProvider.GetPosition(touch.Position);
        var distance = 0f;
        switch (touch.Phase)
        {
            case FingerPhase.Down:
                state = InputState.PRESSED;
                start = pos;
                break;
            case FingerPhase.Up or FingerPhase.Lost:
                distance = Swipe.Normalized(_posProvider, start, pos);
                state = Released(distance);
                break;
            case FingerPhase.Moving or FingerPhase.Held when (state & (InputState.PRESSED | InputState.SWIPE)) != 0:
                distance = Swipe.Normalized(_posProvider, start, pos);
                state = InputState.SWIPE;
                break;
        }
        _pointerPosition = pos;
        return (state, distance, start, touchId);
    }

    static int Find(ReadOnlySpan<Touch> touches, int touchId)
    {
        for (var i = touches.Length - 1; i >= 0; i--)
            if (touches[i].FingerId == touchId) return i;
        return -1;
    }

    // The newest-listed finger first. A finger taken up after its began frame keeps the state the
    // input had (usually UNSET) until it is lifted.
    int TakeNew(ReadOnlySpan<Touch> touches, InputState state, ref int touchId)
    {
        if ((state & ~_allovedBeginState) != 0) return -1;
        var manager = TouchManager.Instance;
        for (var i = touches.Length - 1; i >= 0; i--)
        {
            var id = touches[i].FingerId;
            if (!manager.IsNewTouch(id) || (!_intependentTouches && TouchManager.IsReserved(id))) continue;
            touchId = id;
            if (!_intependentTouches) TouchManager.Reserve(id);
            return i;
        }
        return -1;
    }
}
