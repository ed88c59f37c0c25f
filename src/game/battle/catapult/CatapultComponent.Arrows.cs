/*
 * Filters what enters a part's trigger by part, tag and attached body before looking up the arrow.
 */
using Brinehold.Engine;

namespace Logic;

public sealed partial class CatapultComponent
{
    // The spoon turns enemy arrows back.
    protected override void OnTriggerBegin(Collider other)
    {
        if (!isSpoon || !other.Object.HasTag("e_arrow") || other.AttachedBody is null) return;
        // The tagged collider may sit below the arrow's own object, hence the parent lookup;
        // arrows not launched by the AI side are left alone.
        if (other.Object.GetInParent<ArrowLogic>() is { launchFrom: GameSides.AI } arrow) arrow.Reflect(Transform.Position2, -0.4f);
    }
}
