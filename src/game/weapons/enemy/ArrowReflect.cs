using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Sits on a scene object and turns back the enemy arrows that enter its trigger, each arrow object
/// once in the reflector's life. Thrown spikes also bounce off objects that carry one.
/// </summary>
public sealed class ArrowReflect : Component
{
    /// <summary>Factor on the arrow's velocity; negative sends it back.</summary>
    public float reduceFactor = -0.4f;
    /// <summary>Never cleared, so a pooled arrow is turned back here at most once.</summary>
    public readonly List<SceneObject> reflectedObjects = [];

    protected override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        if (!o.HasTag(Utilities.TAGS.E_ARROW) || reflectedObjects.Contains(o) || other.AttachedBody is null) return;
        if ((o.Get<ArrowLogic>() ?? o.GetInChildren<ArrowLogic>()) is not { } arrow) return;
        arrow.Reflect(Transform.Position, reduceFactor);
        reflectedObjects.Add(o);
    }
}
