using Brinehold.Engine;

namespace Logic;

/// <summary>Drops every set of sabot petals under it at once, as a shot leaves.</summary>
public sealed class SabotPetalsDropper : Component
{
    public void DropChilds()
    {
        foreach (var petals in Object.GetAllInChildren<SabotPetals>()) petals.Drop();
    }
}
