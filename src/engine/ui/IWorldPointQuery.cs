namespace Brinehold.Engine;

/// <summary>
/// Finds the clickable world object at a point, so 2D colliders can take pointer events: the
/// object whose collider contains the point (nearest the viewer first) receives the same pointer
/// handler calls as an interface element, bubbling to its ancestors. The physics world supplies it
/// through <see cref="UiSystem.WorldQuery"/>; without one, world objects are not clicked.
/// </summary>
internal interface IWorldPointQuery
{
    /// <summary>The object of the topmost collider on one of <paramref name="layerMask"/>'s layers at the point, or none.</summary>
    SceneObject? ObjectAt(Vector2 world, uint layerMask);
}
