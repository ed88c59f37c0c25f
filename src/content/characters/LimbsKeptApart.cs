using Brinehold.Engine;

namespace Brinehold.Content.Characters;

/// <summary>
/// The hinges hold a stickman's limbs together; their shapes overlapping at the joints must not push
/// them apart. Switching an object off forgets its passing-through pairs (a pooled stone must not pass
/// through the tower for ever), so a stickman taken from the pool sets his again each time he comes on.
/// </summary>
public sealed class LimbsKeptApart : Component
{
    protected override void OnEnable()
    {
        var limbs = Object.GetAllInChildren<Collider>(includeInactive: true);
        for (var i = 0; i < limbs.Count; i++)
            for (var j = i + 1; j < limbs.Count; j++) limbs[i].IgnoreCollision(limbs[j]);
    }
}
