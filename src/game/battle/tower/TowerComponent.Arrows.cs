using Brinehold.Engine;

namespace Logic;

public sealed partial class TowerComponent
{
    // Arrows are the weapons' own: until they fly, nothing that hits the tower is one.
    static bool IsArrow(Component? damageDealler) => false;

    void ReleaseStuckArrows()
    {
    }
}
