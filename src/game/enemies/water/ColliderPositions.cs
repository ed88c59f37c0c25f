using System.Numerics;

namespace Logic;

/// <summary>A collider's shape as the water made it, so it can be put back after the whirlpool reshaped it.</summary>
public sealed class ColliderPositions(Vector2 offset, Vector2 size)
{
    public Vector2 offset = offset;
    public Vector2 size = size;
}
