using Brinehold.Engine;

namespace ZEM.Shop.UI;

public sealed partial class ShopSlotUI
{
    /// <summary>The slot's refusals, whose reactions content binds: a lock hint, an equip refused, an upgrade refused with coins enough.</summary>
    public sealed class Events
    {
        public BoundEvent _locked = new();
        public BoundEvent _canNotEquip = new();
        public BoundEvent _canNotUpgrade = new();
    }
}
