using Brinehold.Engine;

namespace Logic;

/// <summary>Marks an object whose colliders a scene builder wants outlined; the game draws nothing of it.</summary>
public sealed class Collider2DGizmosDrawer : Component
{
}
