using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// A skill used as a person uses one: a skill dragged out of its button over the battlefield, or a
/// tap-type skill tapped. A drag ends over the sea, where the catapult's next pull begins.
/// </summary>
sealed class SkillHand
{
    const float DragSeconds = 0.45f;
    const float HoldSeconds = 0.15f;

    DragGesture? gesture;

    public bool Busy => gesture is { IsDone: false };

    /// <summary>
    /// Starts using <paramref name="button"/> on the world x <paramref name="atX"/>: a drag skill is
    /// let go a third of the way down the screen above that x, a tap skill is tapped where it is.
    /// </summary>
    public void Use(SkillButton button, Camera camera, float atX, Pointer pointer)
    {
        var to = button.Dragged ? new Vector2(camera.WorldToScreen(new Vector2(atX, 0f)).X, Camera.ReferenceHeight / 3f) : button.Screen;
        gesture = new DragGesture(button.Screen, to, button.Dragged ? DragSeconds : 0f, HoldSeconds);
        gesture.Advance(pointer);
    }

    public void Go(Pointer pointer) => gesture?.Advance(pointer);
}
