using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// What the mouse's and the finger's inputs share: one press followed to its release, its state, where
/// it began and where the pointer is, and how far it has swiped in the position provider's measure.
/// </summary>
public abstract class PointerInput : IUserInput
{
    protected readonly IInputPositionProvider _posProvider;
    protected Vector2 _startSwipePosition;
    protected Vector2 _pointerPosition;
    protected InputState _inputState = InputState.UNSET;
    protected float _swipeDistance;
    protected readonly bool _canBeBlockedByUI;
    protected readonly float _clicktreshold;
    protected readonly InputState _allovedBeginState;

    /// <param name="canBeBlockedByUI">Whether the interface may hold the input off (each input says when).</param>
    /// <param name="allovedBeginState">The states in which a press may begin.</param>
    /// <param name="posProvider">The space positions are measured in; world units through the main camera when null.</param>
    /// <param name="clicktreshold">A release whose normalised distance is below this is a click.</param>
    protected PointerInput(bool canBeBlockedByUI, InputState allovedBeginState, IInputPositionProvider? posProvider, float clicktreshold)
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

    public abstract bool Proceed();

    public virtual void Reset()
    {
        _inputState = InputState.UNSET;
        _startSwipePosition = Vector2.Zero;
        _pointerPosition = Vector2.Zero;
        _swipeDistance = 0f;
    }

    /// <summary>The state of a release after <paramref name="distance"/>: a click when short enough.</summary>
    protected InputState Released(float distance) =>
        distance < _clicktreshold ? InputState.RELEACED | InputState.CLICK : InputState.RELEACED;
}
