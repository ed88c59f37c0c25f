using System.Numerics;

namespace Logic;

/// <summary>The space an input measures its pointer in, and the drag lengths that count as none and as full.</summary>
public interface IInputPositionProvider
{
    /// <summary>The drag distance that counts as a full swipe.</summary>
    float MaxDistance { get; }

    /// <summary>The drag distance below which the swipe counts as none.</summary>
    float MinDistance { get; }

    /// <summary>A reference-screen position in pixels, in this provider's space.</summary>
    Vector2 GetPosition(Vector2 screenPosition);
}
