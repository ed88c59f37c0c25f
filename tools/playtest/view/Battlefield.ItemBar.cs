using System.Numerics;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Playtest;

// The item bar's projectile buttons, as a player finds them on the screen.
sealed partial class Battlefield
{
    /// <summary>
    /// Where on the screen the button of the first weapon slot is, while that slot has shots and is
    /// not the selected one; null otherwise. The outfit puts the best shot there.
    /// </summary>
    public Vector2? BestShotButton(Camera camera)
    {
        if (Battle is not { } battle || battle._currentProjectileSlot == 0 || !IngameShop.instance.IsAlive()) return null;
        if (!ProjectileControl.instance.IsAlive() || ProjectileControl.instance.GetProjectileCount(0) <= 0) return null;
        foreach (var button in IngameShop.instance._controls)
        {
            if (button is not { buttonType: InGameButtonType.Projectile, slotIndex: 0 } || !button.IsEnabledAndOn) continue;
            return button.Get<UiRect>() is { } rect ? camera.WorldToScreen(rect.WorldCenter) : null;
        }
        return null;
    }
}
