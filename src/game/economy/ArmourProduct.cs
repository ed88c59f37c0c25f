using Logic;

namespace ZEM.Shop;

/// <summary>A product the crew wears: helmets and mail. Each equipped one adds its health to every crew member.</summary>
public abstract class ArmourProduct : WornProduct
{
    /// <summary>What wearing the product adds to a crew member.</summary>
    public sealed class ArmourStats
    {
        public float _additionalHealth;

        public float AdditionalHealth => _additionalHealth;
    }

    public ArmourSet _armourSet = new();
    public ArmourStats _stats = new();

    public ArmourStats Stats => _stats;

    public virtual ArmourSet ArmourSet => _armourSet;

    /// <summary>Armour is never taken off: a worn piece is only replaced by another.</summary>
    public override bool TryUnequipProductInternal() => false;
}
