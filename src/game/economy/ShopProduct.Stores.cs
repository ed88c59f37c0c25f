using Logic;

namespace ZEM.Shop;

// The stores the kinds read their state from on every call. A product is only shown or granted where they exist.
public abstract partial class ShopProduct
{
    protected static NewDataController PlayerData =>
        NewDataController.instance ?? throw new InvalidOperationException("A shop product needs the player data store, and there is none.");

    protected static ProjectileControl Projectiles =>
        ProjectileControl.instance ?? throw new InvalidOperationException("A projectile product needs the projectile inventory, and there is none.");

    protected static SkillsControl Skills =>
        SkillsControl.instance ?? throw new InvalidOperationException("A skill product needs the skill inventory, and there is none.");
}
