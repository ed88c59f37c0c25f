using Brinehold.Engine;

namespace Logic;

/// <summary>The holder of a hand-placed shop screen's slots. It has no behaviour of its own.</summary>
public sealed class PlayerShop : Component
{
    public List<ShopSlot> slots = [];
}
