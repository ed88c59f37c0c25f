using System.Numerics;

namespace Logic;

/// <summary>
/// A pointer input its owner polls once a frame: press, drag with a normalised distance, release or
/// click. When <see cref="Proceed"/> returns true the owner reads the state and positions; after
/// acting on a release it calls <see cref="Reset"/>. Positions are in the input's provider's space.
/// </summary>
public interface IUserInput
{
    InputState State { get; }

    /// <summary>0..1: the drag from the press point, normalised by the position provider's distances.</summary>
    float SwipeDistance { get; }

    /// <summary><see cref="PointerPosition"/> minus <see cref="ClickPosition"/>.</summary>
    Vector2 SwipeDelta { get; }

    /// <summary>Where the current press began: the start of the swipe.</summary>
    Vector2 ClickPosition { get; }

    /// <summary>The followed pointer's latest position.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Advances the input by one frame; false means it gave up this frame and its state is <see cref="InputState.UNSET"/>.</summary>
    bool Proceed();

    /// <summary>Forgets the current press.</summary>
    void Reset();
}
