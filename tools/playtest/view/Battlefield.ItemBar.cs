using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Engine;
using Logic;
using View;
using ZEM.Shop;

namespace Brinehold.Playtest;

// The item bar's projectile buttons, as a player finds them on the screen.
sealed partial class Battlefield
{
    /// <summary>
    /// Where on the screen the button of the best shot in the weapon slots is, while it has shots and
    /// is not the selected one; null otherwise. The best is the kind that opens latest in the campaign,
    /// as the shop opens the stronger shots later; between two of a kind the first slot. The battle's outfits put their
    /// best shot in the first slot; a campaign's purchases may stand either way.
    /// </summary>
    public Vector2? BestShotButton(Camera camera)
    {
        if (Battle is not { } battle || !IngameShop.instance.IsAlive() || ProjectileControl.instance is not { } shots) return null;
        var best = -1;
        var rank = -1;
        for (var slot = 0; slot < shots.projectilesIndexes.Length; slot++)
        {
            if (shots.projectilesIndexes[slot] < 0 || shots.GetProjectileCount(slot) <= 0) continue;
            var kind = Rank(shots.ProjectileTypeByIndex(shots.projectilesIndexes[slot]));
            if (kind <= rank) continue;
            (best, rank) = (slot, kind);
        }
        if (best < 0 || battle._currentProjectileSlot == best) return null;
        foreach (var button in IngameShop.instance._controls)
        {
            if (button is not { buttonType: InGameButtonType.Projectile } || button.slotIndex != best || !button.IsEnabledAndOn) continue;
            return button.Get<UiRect>() is { } rect ? camera.WorldToScreen(rect.WorldCenter) : null;
        }
        return null;
    }

    // The later a kind opens, the stronger; of two opening together, the one listed later.
    static int Rank(ProjectileType kind)
    {
        var i = 0;
        foreach (var product in ShopCatalogue.Products.GetProducts<ProjectileProduct>())
        {
            if (product.Type == kind) return product.LevelToFreeUnlock * 1000 + i;
            i++;
        }
        return -1;
    }
}
