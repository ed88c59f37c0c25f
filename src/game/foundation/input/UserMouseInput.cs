using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Follows the mouse's left button from its press to its release.</summary>
public sealed class UserMouseInput : PointerInput
{
    /// <param name="canBeBlockedByUI">Give up, outside a drag, while a text field has the interface's focus.</param>
    /// <param name="allovedBeginState">The states in which a press may begin.</param>
    /// <param name="posProvider">The space positions are measured in; world units through the main camera when null.</param>
    /// <param name="clicktreshold">A release whose normalised distance is below this is a click.</param>
    public UserMouseInput(bool canBeBlockedByUI, InputState allovedBeginState, IInputPositionProvider? posProvider, float clicktreshold)
        : base(canBeBlockedByUI, allovedBeginState, posProvider, clicktreshold)
    {
    }

    /// <summary>
    /// Outside a drag, gives up while the interface delivers no pointer events
    /// (<see cref="Ui.InputEnabled"/> off), or, when blockable, while a text field has the focus, the
    /// one element the interface keeps selected. A drag in progress goes on.
    /// </summary>
    public override bool Proceed()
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

    (InputState State, float Distance, Vector2 Start) ProcessMouseInput(InputState state, Vector2 start)
    {
        var pos = _posProvider.GetPosition(Input.MousePosition);
        _pointerPosition = pos;
        if (Input.MouseDown(MouseButton.Left) && (state & ~_allovedBeginState) == 0) return (InputState.PRESSED, 0f, pos);
        if (Input.MouseUp(MouseButton.Left))
        {
            var distance = Swipe.Normalized(_posProvider, start, pos);
            return (Released(distance), distance, start);
        }
        if (Input.MouseHeld(MouseButton.Left) && (state & (InputState.PRESSED | InputState.SWIPE)) != 0)
            return (InputState.SWIPE, Swipe.Normalized(_posProvider, start, pos), start);
        return (InputState.UNSET, 0f, start);
    }
}
