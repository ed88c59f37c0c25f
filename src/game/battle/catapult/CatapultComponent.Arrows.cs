using Brinehold.Engine;

namespace Logic;

// The spoon turns back the enemy arrows that reach it.
public sealed partial class CatapultComponent
{
    const float SpoonReflect = -0.4f;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!isSpoon || !other.Object.HasTag(Utilities.TAGS.E_ARROW) || other.AttachedBody is null) return;
        var arrow = other.Object.Get<ArrowLogic>() ?? other.Object.GetInChildren<ArrowLogic>();
        if (arrow is { launchFrom: GameSides.AI }) arrow.Reflect(Transform.Position, SpoonReflect);
    }
}
