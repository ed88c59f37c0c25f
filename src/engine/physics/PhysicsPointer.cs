namespace Brinehold.Engine;

// World objects with colliders can be clicked: the UI asks the physics world what lies under the pointer.
public sealed partial class PhysicsWorld : IWorldPointQuery
{
    SceneObject? IWorldPointQuery.ObjectAt(Vector2 world, uint layerMask) =>
        FindAtPoint(world, unchecked((int)layerMask))?.Object;
}
