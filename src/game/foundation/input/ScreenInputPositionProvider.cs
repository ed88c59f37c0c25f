using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Measures the pointer in reference-screen pixels; a drag across the screen's height is a full swipe.</summary>
public sealed class ScreenInputPositionProvider : IInputPositionProvider
{
    // Pointer positions are reference pixels whatever the window's size, so the reference
    // height is the screen's height in this space.
    public float MaxDistance => Camera.ReferenceHeight;

    public float MinDistance => 0f;

    public Vector2 GetPosition(Vector2 screenPosition) => screenPosition;
}
